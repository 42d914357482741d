using System.Numerics;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Input;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.UI;

namespace HallMonitor.Platform.Tests.UI;

/// <summary>A headless world with one canvas on a window of the given size, and a finger to tap with.</summary>
internal sealed class UiFixture
{
    public UiFixture(float width = 1920, float height = 1080)
    {
        World = new World();
        World.Input.FeedScreenSize(new Vector2(width, height));
        Host = new HeadlessHost(World);
        Canvas = UiBuild.Canvas(World, "Canvas");
        Root = Canvas.SceneObject;
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public Canvas Canvas { get; }
    public SceneObject Root { get; }

    public void Touch(TouchPhase phase, Vector2 position, Vector2 delta = default)
    {
        World.Input.FeedTouch(new Touch(0, phase, position, delta));
        Host.RunFrame();
    }

    /// <summary>Finger down at <paramref name="down"/>, dragged to <paramref name="up"/> over a frame, lifted there.</summary>
    public void Tap(Vector2 down, Vector2? up = null)
    {
        Touch(TouchPhase.Began, down);
        if (up is { } end && end != down)
        {
            Touch(TouchPhase.Moved, end, end - down);
        }

        Touch(TouchPhase.Ended, up ?? down);
    }
}
