using System.Numerics;
using HallMonitor.Platform.Animation;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Content.Characters;

/// <summary>Turns a few timed poses into a clip that drives every bone of a rig, so no bone keeps a pose from the clip before.</summary>
internal static class PoseClip
{
    public static AnimationClip Make(string name, float length, bool loop, IReadOnlyList<(string Bone, string? Parent, Vector3 Resting)> rig, string hips, IReadOnlyList<(float Time, Pose Pose)> keys)
    {
        var clip = new AnimationClip(name, length, loop);
        foreach (var (bone, _, rest) in rig)
        {
            var track = clip.Track(bone);
            for (var i = -1; i <= keys.Count; i++)
            {
                // A looping clip also gets one key beyond each end, so its curves run through the seam without slowing.
                if ((i < 0 || i == keys.Count) && !(loop && keys.Count > 2))
                {
                    continue;
                }

                var (time, pose) = i < 0 ? (keys[^2].Time - length, keys[^2].Pose) : i == keys.Count ? (keys[1].Time + length, keys[1].Pose) : keys[i];
                track.Rotation.Add(time, Euler.ToQuaternion(pose.TurnOf(bone)));
                if (bone == hips)
                {
                    track.Position.Add(time, rest + pose.Lift);
                }
            }
        }

        return clip;
    }
}
