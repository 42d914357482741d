using HallMonitor.Platform.Scenes;

namespace HallMonitor.Platform.Animation;

/// <summary>
/// Raises the events a clip passes between two playback times, in playing order, once per pass
/// (a looping clip raises them on every pass). Times are unwrapped: a looping clip at 2.5 lengths
/// is half way through its third pass.
/// </summary>
internal static class ClipEvents
{
    // A frame long enough to pass a short looping clip many times still raises each event a few times at most.
    private const int MaxPasses = 4;

    /// <param name="includeStart">True on the first advance after a (re)start, so an event exactly at the start time fires.</param>
    /// <param name="isStillPlaying">Asked before each event; a receiver that switched the clip off stops the rest.</param>
    public static void Raise(AnimationClip clip, bool loop, float from, float to, bool includeStart, SceneObject owner, Func<bool> isStillPlaying)
    {
        var events = clip.Events;
        if (events.Count == 0 || (from == to && !includeStart))
        {
            return;
        }

        var length = clip.Length;
        if (!loop || length <= 0f)
        {
            from = Math.Clamp(from, 0f, length);
            to = Math.Clamp(to, 0f, length);
            RaisePass(events, 0f, from, to, includeStart, owner, isStillPlaying);
            return;
        }

        var forward = to >= from;
        var firstPass = (int)MathF.Floor((forward ? from : to) / length);
        var lastPass = (int)MathF.Floor((forward ? to : from) / length);
        if (forward)
        {
            firstPass = Math.Max(firstPass, lastPass - MaxPasses);
            for (var pass = firstPass; pass <= lastPass; pass++)
            {
                if (!RaisePass(events, pass * length, from, to, includeStart, owner, isStillPlaying))
                {
                    return;
                }
            }
        }
        else
        {
            lastPass = Math.Min(lastPass, firstPass + MaxPasses);
            for (var pass = lastPass; pass >= firstPass; pass--)
            {
                if (!RaisePass(events, pass * length, from, to, includeStart, owner, isStillPlaying))
                {
                    return;
                }
            }
        }
    }

    private static bool RaisePass(IReadOnlyList<ClipEvent> events, float offset, float from, float to, bool includeStart, SceneObject owner, Func<bool> isStillPlaying)
    {
        var forward = to >= from;
        var count = events.Count;
        for (var n = 0; n < count; n++)
        {
            var e = events[forward ? n : count - 1 - n];
            var time = offset + e.Time;
            var passed = forward
                ? (includeStart ? time >= from : time > from) && time <= to
                : (includeStart ? time <= from : time < from) && time >= to;
            if (!passed)
            {
                continue;
            }

            if (!isStillPlaying())
            {
                return false;
            }

            Deliver(owner, e.MethodName);
        }

        return true;
    }

    private static void Deliver(SceneObject owner, string methodName)
    {
        if (owner.IsDestroyed)
        {
            return;
        }

        if (owner.SendMessage(methodName) == 0)
        {
            owner.World.Log.Error($"AnimationEvent '{methodName}' on '{owner.Name}' has no receiver");
        }
    }
}
