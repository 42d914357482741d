using HallMonitor.Desktop.Window;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Input;
using Raylib_cs;

namespace HallMonitor.Desktop.Input;

/// <summary>Feeds the world's input each frame: the left mouse button as the first touch, and the keys pressed and released.</summary>
public sealed class PointerAndKeysPart : IWindowPart
{
    private readonly MouseTouch _mouse = new();

    public void Start(World world)
    {
    }

    public void BeforeFrame(World world)
    {
        var touch = _mouse.Sample(
            Raylib.GetMousePosition(),
            Raylib.GetScreenHeight(),
            Raylib.IsMouseButtonDown(MouseButton.Left),
            Raylib.IsMouseButtonPressed(MouseButton.Left),
            Raylib.IsMouseButtonReleased(MouseButton.Left));
        if (touch is { } first)
        {
            world.Input.FeedTouch(first);
        }

        var keys = KeyTable.Keys;
        for (var i = 0; i < keys.Length; i++)
        {
            if (Raylib.IsKeyPressed(keys[i].Raylib))
            {
                world.Input.FeedKeyDown(keys[i].Game);
            }

            // A key tapped within one frame is both: pressed this frame, and not held after it.
            if (Raylib.IsKeyReleased(keys[i].Raylib))
            {
                world.Input.FeedKeyUp(keys[i].Game);
            }
        }
    }

    public void Draw(World world)
    {
    }

    public void Stop()
    {
    }
}
