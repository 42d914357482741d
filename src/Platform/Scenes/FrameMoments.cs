using System.Reflection;

namespace HallMonitor.Platform.Scenes;

/// <summary>Which of the per-frame moments a kind of component overrides: only those join the frame's call lists.</summary>
internal readonly record struct FrameMoments(bool EveryFrame, bool AfterFrame)
{
    public static FrameMoments Of(Type kind) =>
        new(Overrides(kind, nameof(Component.OnFrame)), Overrides(kind, nameof(Component.OnAfterFrame)));

    private static bool Overrides(Type kind, string moment)
    {
        var method = kind.GetMethod(moment, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        return method is not null && method.DeclaringType != typeof(Component);
    }
}
