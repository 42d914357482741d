namespace HallMonitor.Platform.Scenes;

/// <summary>
/// A reference to a removed object or component counts as empty. Test references with these,
/// never with a bare null check, wherever the target may have been destroyed.
/// </summary>
public static class Liveness
{
    public static bool IsAlive([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this SceneObject? sceneObject) =>
        sceneObject is not null && !sceneObject.IsDestroyed;

    public static bool IsAlive([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this Component? component) =>
        component is not null && !component.IsDestroyed;
}
