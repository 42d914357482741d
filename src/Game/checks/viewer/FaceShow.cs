using HallMonitor.Game.Content.Characters;
using HallMonitor.Platform.Animation;
using HallMonitor.Platform.Input;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.UI;

namespace HallMonitor.Game.Checks.Viewer;

/// <summary>
/// Puts a face preset (or, when <see cref="Shapes"/> is given, those shape weights) on a kid's face
/// at once; with keys on, Down or F steps to the next preset. The label names what is shown.
/// </summary>
public sealed class FaceShow : Component
{
    public MorphRenderer? Face;
    public UiText? Label;
    public int Preset;
    public bool Keys = true;
    public (string Name, IReadOnlyList<(string Shape, float Weight)> Weights)? Shapes;

    protected override void OnStart() => Apply();

    protected override void OnFrame()
    {
        if (Keys && (World.Input.WasPressed(Key.Down) || World.Input.WasPressed(Key.F)))
        {
            Preset = (Preset + 1) % FacePresets.All.Count;
            Apply();
        }
    }

    private void Apply()
    {
        if (Face is null)
        {
            return;
        }

        for (var i = 0; i < Face.ShapeCount; i++)
        {
            Face.SetWeight(i, 0f);
        }

        var (name, weights) = Shapes ?? FacePresets.All[Preset];
        foreach (var (shape, weight) in weights)
        {
            Face.SetWeight(Face.ShapeIndex(shape), weight);
        }

        if (Label is not null)
        {
            Label.Text = Keys ? "face: " + name + "  (Down: next)" : name;
        }
    }
}
