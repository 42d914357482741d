using System.Globalization;
using System.Numerics;

namespace HallMonitor.Game.Content.Characters;

/// <summary>
/// Bone turns in Euler degrees (pitch, yaw, roll) and a shift of the hips, written as a short line:
/// <c>"Chest 10; UpperArm* -40 0 25; lift 0 -0.05 0"</c>. A bone name ending in <c>*</c> sets the
/// right bone as written and the left one mirrored; a name ending in <c>@</c> (or <c>*@</c>) moves
/// the bone from its resting place instead of turning it; missing numbers are 0.
/// </summary>
public sealed class Pose
{
    private readonly Dictionary<string, Vector3> _turns = [];
    private readonly Dictionary<string, Vector3> _moves = [];

    public IReadOnlyDictionary<string, Vector3> Turns => _turns;

    /// <summary>Bones moved from their resting places.</summary>
    public IReadOnlyDictionary<string, Vector3> Moves => _moves;

    /// <summary>Moves the hips from their resting place, in the root's space.</summary>
    public Vector3 Lift { get; private set; }

    public static Pose Parse(string text) => new Pose().With(text);

    /// <summary>A copy with the entries of <paramref name="text"/> laid over this pose.</summary>
    public Pose With(string text)
    {
        var pose = Copy();
        foreach (var entry in text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var words = entry.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var numbers = new float[3];
            for (var i = 1; i < words.Length && i <= 3; i++)
            {
                numbers[i - 1] = float.Parse(words[i], CultureInfo.InvariantCulture);
            }

            var value = new Vector3(numbers[0], numbers[1], numbers[2]);
            var name = words[0];
            var moves = name.EndsWith('@');
            var table = moves ? pose._moves : pose._turns;
            name = moves ? name[..^1] : name;
            if (name == "lift")
            {
                pose.Lift = value;
            }
            else if (name.EndsWith('*'))
            {
                var bone = name[..^1];
                table[bone + "R"] = value;
                table[bone + "L"] = moves ? value with { X = -value.X } : MirrorTurn(value);
            }
            else
            {
                table[name] = value;
            }
        }

        return pose;
    }

    /// <summary>The same pose with left and right swapped.</summary>
    public Pose Mirrored()
    {
        var pose = new Pose { Lift = Lift with { X = -Lift.X } };
        foreach (var (bone, turn) in _turns)
        {
            pose._turns[KidBones.Mirror(bone)] = MirrorTurn(turn);
        }

        foreach (var (bone, move) in _moves)
        {
            pose._moves[KidBones.Mirror(bone)] = move with { X = -move.X };
        }

        return pose;
    }

    public Vector3 MoveOf(string bone) => _moves.TryGetValue(bone, out var move) ? move : Vector3.Zero;

    public Vector3 TurnOf(string bone) => _turns.TryGetValue(bone, out var turn) ? turn : Vector3.Zero;

    private static Vector3 MirrorTurn(Vector3 turn) => new(turn.X, -turn.Y, -turn.Z);

    private Pose Copy()
    {
        var pose = new Pose { Lift = Lift };
        foreach (var (bone, turn) in _turns)
        {
            pose._turns[bone] = turn;
        }

        foreach (var (bone, move) in _moves)
        {
            pose._moves[bone] = move;
        }

        return pose;
    }
}
