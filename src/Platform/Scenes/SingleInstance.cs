using HallMonitor.Platform.Hosting;

namespace HallMonitor.Platform.Scenes;

/// <summary>
/// Components kept once in a static <c>Instance</c>. A registered instance counts only while it
/// is alive and belongs to the asking world, so the survivor of another world (a finished test,
/// a discarded run) never stands in for this one's.
/// </summary>
public static class SingleInstance
{
    /// <summary>The instance if it is alive and in <paramref name="world"/>; otherwise none.</summary>
    public static T? In<T>(this T? instance, World world) where T : Component =>
        instance.IsAlive() && instance.World == world ? instance : null;

    /// <summary>Registers <paramref name="candidate"/> unless a live instance of its own world is there already.</summary>
    /// <returns>Whether the candidate is now the instance.</returns>
    public static bool TryClaim<T>(ref T? instance, T candidate) where T : Component
    {
        if (instance.In(candidate.World) is not null && instance != candidate)
        {
            return false;
        }

        instance = candidate;
        return true;
    }
}
