using System.Numerics;
using HallMonitor.Desktop.Window;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Input;
using Raylib_cs;

namespace HallMonitor.Desktop.Input;

/// <summary>Feeds the world's input each frame: the left mouse button as the first touch, and the keys pressed and released.</summary>
public sealed class PointerAndKeysPart : IWindowPart
{
    private readonly MouseTouch _mouse = new();
    private readonly bool[] _downFed = new bool[KeyTable.Keys.Length];
    private RawClicks? _raw;
    private long _pressesSeen;
    private long _rawByLastFrame;

    public void Start(World world) => _raw = RawClicks.Open();

    public void BeforeFrame(World world)
    {
        var down = Raylib.IsMouseButtonDown(MouseButton.Left);
        var pressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        var released = Raylib.IsMouseButtonReleased(MouseButton.Left);
        if (pressed)
        {
            _pressesSeen++;
        }

        // The server saw more presses by the last frame than raylib has by now: a click went down
        // and up between two frames. A frame's grace, so raylib has read whatever the server sent.
        if (_raw is not null)
        {
            if (_rawByLastFrame > _pressesSeen && !down && !pressed && Raylib.IsCursorOnScreen())
            {
                _pressesSeen++;
                pressed = true;
                released = true;
            }

            _raw.Poll();
            _rawByLastFrame = _raw.Presses;
        }

        var touch = _mouse.Sample(Raylib.GetMousePosition(), Raylib.GetScreenHeight(), down, pressed, released);
        if (touch is { } first)
        {
            world.Input.FeedTouch(first);
        }

        var mouse = Raylib.GetMousePosition();
        world.Input.FeedPointer(Raylib.IsCursorOnScreen() ? new Vector2(mouse.X, Raylib.GetScreenHeight() - mouse.Y) : null);

        // Raylib queues every key press as it happens, so a tap that goes down and up between two
        // frames is still seen here, where its pressed and released states never are.
        Array.Clear(_downFed);
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            if (KeyTable.ByRaylib.TryGetValue(key, out var index))
            {
                FeedDown(world, index);
            }
        }

        var keys = KeyTable.Keys;
        for (var i = 0; i < keys.Length; i++)
        {
            if (Raylib.IsKeyPressed(keys[i].Raylib))
            {
                FeedDown(world, i);
            }

            // A key tapped within one frame is both: pressed this frame, and not held after it.
            if (Raylib.IsKeyReleased(keys[i].Raylib) || (_downFed[i] && !Raylib.IsKeyDown(keys[i].Raylib)))
            {
                world.Input.FeedKeyUp(keys[i].Game);
            }
        }
    }

    private void FeedDown(World world, int index)
    {
        if (!_downFed[index])
        {
            _downFed[index] = true;
            world.Input.FeedKeyDown(KeyTable.Keys[index].Game);
        }
    }

    public void Draw(World world)
    {
    }

    public void Stop()
    {
        _raw?.Dispose();
        _raw = null;
    }
}
