using System.Numerics;
using HallMonitor.Platform.Animation;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Content.Characters;

/// <summary>Turns a few timed poses into a clip that drives every bone of a rig, so no bone keeps a pose from the clip before.</summary>
internal static class PoseClip
{
    /// <summary>A clip from its table row: keys over the base stance, "~" keys mirrored, and the row's events.</summary>
    public static AnimationClip Make(ClipRecipe recipe, IReadOnlyList<(string Bone, string? Parent, Vector3 Resting)> rig, string hips)
    {
        var stance = Pose.Parse(recipe.Base);
        var keys = new List<(float, Pose)>();
        foreach (var (time, text) in recipe.Keys)
        {
            keys.Add((time, text.StartsWith('~') ? stance.With(text[1..]).Mirrored() : stance.With(text)));
        }

        var clip = Make(recipe.ClipName, recipe.Length, recipe.Loop, rig, hips, keys);
        foreach (var (time, method) in recipe.Events ?? [])
        {
            clip.AddEvent(time, method);
        }

        return clip;
    }

    /// <param name="hips">The bone that "lift" moves (none: "").</param>
    public static AnimationClip Make(string name, float length, bool loop, IReadOnlyList<(string Bone, string? Parent, Vector3 Resting)> rig, string hips, IReadOnlyList<(float Time, Pose Pose)> keys)
    {
        var clip = new AnimationClip(name, length, loop);
        foreach (var (bone, _, rest) in rig)
        {
            var track = clip.Track(bone);
            var moves = bone == hips || keys.Any(k => k.Pose.Moves.ContainsKey(bone));
            for (var i = -1; i <= keys.Count; i++)
            {
                // A looping clip also gets one key beyond each end, so its curves run through the seam without slowing.
                if ((i < 0 || i == keys.Count) && !(loop && keys.Count > 2))
                {
                    continue;
                }

                var (time, pose) = i < 0 ? (keys[^2].Time - length, keys[^2].Pose) : i == keys.Count ? (keys[1].Time + length, keys[1].Pose) : keys[i];
                track.Rotation.Add(time, Euler.ToQuaternion(pose.TurnOf(bone)));
                if (moves)
                {
                    track.Position.Add(time, rest + pose.MoveOf(bone) + (bone == hips ? pose.Lift : Vector3.Zero));
                }
            }
        }

        return clip;
    }
}
