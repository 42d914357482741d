namespace HallMonitor.Platform.Scenes;

/// <summary>
/// A reusable hierarchy: cloning runs the builder on a fresh root object. The root is named after
/// the template; the builder adds components, sets their fields and makes children.
/// </summary>
public sealed class Template(string name, Action<SceneObject> build)
{
    public string Name { get; } = name;

    internal void Build(SceneObject root) => build(root);

    public override string ToString() => Name;
}
