namespace HallMonitor.Platform.Animation;

/// <summary>A method name called on the animated object's components when playback passes <paramref name="Time"/> seconds.</summary>
public readonly record struct ClipEvent(float Time, string MethodName);
