using System.Numerics;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Input;

namespace HallMonitor.Game.Tests.Harness;

/// <summary>
/// A seeded random player: presses, drags, clicks, keys and window resizes fed the way the desktop
/// host feeds them (the mouse through <see cref="MouseTouch"/>, keys down and up), one or a few
/// frames apart. It counts the events it made.
/// </summary>
public sealed class Monkey(HeadlessHost host, int seed)
{
    private static readonly Key[] Keys = [.. Enum.GetValues<Key>().Where(k => k != Key.None)];

    private readonly Random _random = new(seed);
    private readonly MouseTouch _mouse = new();
    private readonly HashSet<Key> _held = [];
    private Vector2 _at = new(640, 360);
    private bool _down;

    public long Events { get; private set; }

    /// <summary>Makes <paramref name="events"/> events, each followed by its frames; stops early if the game quits.</summary>
    public void Play(int events)
    {
        for (var i = 0; i < events && !host.World.App.QuitRequested; i++)
        {
            Step();
        }
    }

    private void Step()
    {
        var input = host.World.Input;
        var size = input.ScreenSize;
        bool pressed = false, released = false;
        var roll = _random.NextDouble();
        switch (roll)
        {
            case < 0.30:
                _at = Vector2.Clamp(_at + new Vector2(_random.Next(-80, 81), _random.Next(-80, 81)), Vector2.Zero, size);
                break;
            case < 0.36:
                _at = new Vector2(_random.NextSingle() * size.X, _random.NextSingle() * size.Y);
                break;
            case < 0.52:
                _down = !_down;
                pressed = _down;
                released = !_down;
                break;
            case < 0.64:
                _at = new Vector2(_random.NextSingle() * size.X, _random.NextSingle() * size.Y);
                pressed = released = !_down;
                break;
            case < 0.82:
                var key = Keys[_random.Next(Keys.Length)];
                input.FeedKeyDown(key);
                input.FeedKeyUp(key);
                break;
            case < 0.94:
                var toggled = Keys[_random.Next(Keys.Length)];
                if (_held.Remove(toggled))
                {
                    input.FeedKeyUp(toggled);
                }
                else
                {
                    _held.Add(toggled);
                    input.FeedKeyDown(toggled);
                }

                break;
            case < 0.95:
                input.FeedScreenSize(new Vector2(_random.Next(320, 2561), _random.Next(240, 1441)));
                break;
            default:
                // A pause: the game runs on for up to half a second with nothing new.
                host.RunFrames(_random.Next(1, 30));
                break;
        }

        Events++;
        FeedMouse(pressed, released);
        host.RunFrame();
    }

    private void FeedMouse(bool pressed, bool released)
    {
        var size = host.World.Input.ScreenSize;
        var windowPosition = new Vector2(_at.X, size.Y - _at.Y);
        if (_mouse.Sample(windowPosition, size.Y, _down || (pressed && !released), pressed, released) is { } touch)
        {
            host.World.Input.FeedTouch(touch);
        }
    }
}
