using System.Globalization;
using System.Numerics;

namespace HallMonitor.Game.Content.Characters;

/// <summary>
/// Bone turns in Euler degrees (pitch, yaw, roll) and a shift of the hips, written as a short line:
/// <c>"Chest 10; UpperArm* -40 0 25; lift 0 -0.05 0"</c>. A bone name ending in <c>*</c> sets the
/// right bone as written and the left one mirrored; missing numbers are 0.
/// </summary>
public sealed class Pose
{
    private readonly Dictionary<string, Vector3> _turns = [];

    public IReadOnlyDictionary<string, Vector3> Turns => _turns;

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
            if (name == "lift")
            {
                pose.Lift = value;
            }
            else if (name.EndsWith('*'))
            {
                var bone = name[..^1];
                pose._turns[bone + "R"] = value;
                pose._turns[bone + "L"] = MirrorTurn(value);
            }
            else
            {
                pose._turns[name] = value;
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

        return pose;
    }

    public Vector3 TurnOf(string bone) => _turns.TryGetValue(bone, out var turn) ? turn : Vector3.Zero;

    private static Vector3 MirrorTurn(Vector3 turn) => new(turn.X, -turn.Y, -turn.Z);

    private Pose Copy()
    {
        var pose = new Pose { Lift = Lift };
        foreach (var (bone, turn) in _turns)
        {
            pose._turns[bone] = turn;
        }

        return pose;
    }
}
