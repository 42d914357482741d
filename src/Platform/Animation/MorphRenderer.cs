using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Platform.Animation;

/// <summary>
/// Shows a <see cref="MorphMesh"/>: the object's <see cref="MeshRenderer"/> is given its mesh to draw, and the
/// animation step blends the shapes whose weights changed. Weights are on the 0..100 scale.
/// </summary>
public sealed class MorphRenderer : Component
{
    public MorphMesh? Morph;

    public int ShapeCount => Morph?.ShapeCount ?? 0;

    public string ShapeName(int index) => Morph?.ShapeName(index) ?? "";

    public int ShapeIndex(string name) => Morph?.ShapeIndex(name) ?? -1;

    public float GetWeight(int index) => Morph?.GetWeight(index) ?? 0f;

    public void SetWeight(int index, float weight) => Morph?.SetWeight(index, weight);

    protected internal override void OnEnable()
    {
        if (Morph is null)
        {
            Log.Warning($"'{SceneObject.Name}' has a morph renderer without a morph mesh");
            return;
        }

        World.Animation.Add(Morph);
        if (GetComponent<MeshRenderer>() is { } renderer)
        {
            renderer.Mesh = Morph.Mesh;
        }
    }

    protected internal override void OnDisable()
    {
        if (Morph is not null)
        {
            World.Animation.Remove(Morph);
        }
    }
}
