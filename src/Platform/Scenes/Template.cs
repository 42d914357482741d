namespace HallMonitor.Platform.Scenes;

/// <summary>
/// A reusable hierarchy: cloning runs the builder on a fresh root object. The root is named after
/// the template; the builder adds components, sets their fields and makes children.
/// </summary>
public sealed class Template(string name, Action<SceneObject> build)
{
    public string Name { get; } = name;

    /// <summary>Runs the builder on <paramref name="root"/>: templates compose by building one into another.</summary>
    public void Build(SceneObject root) => build(root);

    public override string ToString() => Name;
}
