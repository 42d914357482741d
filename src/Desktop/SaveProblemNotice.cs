using System.Numerics;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.Storage;
using HallMonitor.Platform.UI;

namespace HallMonitor.Desktop;

/// <summary>
/// Tells the player once per run, across the top of the screen, that progress is not being saved
/// (the save file had to be left alone, or a save failed). It stays over every scene for a few
/// seconds of real time, so a paused game still shows it, and lets taps through. It is narrow
/// enough to leave the level's corner buttons in sight.
/// </summary>
public sealed class SaveProblemNotice : Component
{
    public const float ShowSeconds = 8f;

    private FileKeyValueStore? _store;
    private UiText? _label;
    private SceneObject? _panel;
    private bool _told;
    private float _shownFor;

    /// <summary>Adds the notice, hidden until the store has a problem to tell.</summary>
    public static SaveProblemNotice Install(World world, FileKeyValueStore store)
    {
        var canvas = UiBuild.Canvas(world, "SaveProblemNotice", sortOrder: 10_000);
        world.KeepAcrossLoads(canvas.SceneObject);
        var panel = UiBuild.Image(canvas.SceneObject, "Panel", Anchors.Top, new Vector2(0, -24), new Vector2(1000, 96), color: new Color(0.1f, 0.05f, 0.05f, 0.85f));
        panel.CatchesTaps = false;
        var label = UiBuild.Text(panel.SceneObject, "Text", Anchors.Center, Vector2.Zero, new Vector2(960, 90), "", fontSize: 32, color: new Color(1f, 0.85f, 0.5f));
        panel.SceneObject.SetActive(false);
        return canvas.SceneObject.AddComponent<SaveProblemNotice>(n =>
        {
            n._store = store;
            n._label = label;
            n._panel = panel.SceneObject;
        });
    }

    /// <summary>What the player is shown; empty until then.</summary>
    public string Shown => _label?.Text ?? "";

    public bool IsShowing => _panel is { ActiveSelf: true };

    protected override void OnFrame()
    {
        if (_label is null || _store is null || _panel is not { } panel)
        {
            return;
        }

        if (!_told && _store.SaveProblem is { } problem)
        {
            _told = true;
            _label.Text = problem;
            panel.SetActive(true);
            World.Log.Info($"Told the player: {problem}");
            return;
        }

        if (panel.ActiveSelf && (_shownFor += World.Time.UnscaledDeltaTime) >= ShowSeconds)
        {
            panel.SetActive(false);
        }
    }
}
