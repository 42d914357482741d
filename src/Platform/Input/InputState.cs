using System.Numerics;

namespace HallMonitor.Platform.Input;

/// <summary>
/// This frame's touches and keys, written by the host at the start of the frame and read by
/// components. Tests write it the same way the host does.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    // More fingers than a hand has: the first touches of a run grow nothing.
    private const int TouchRoom = 10;

    private readonly List<Touch> _touches = new(TouchRoom);
    private readonly bool[] _pressed = new bool[KeyCount];
    private readonly bool[] _held = new bool[KeyCount];
    private readonly bool[] _pressedNext = new bool[KeyCount];
    private readonly bool[] _heldNext = new bool[KeyCount];
    private readonly List<Touch> _touchesNext = new(TouchRoom);

    /// <summary>Screen size in pixels the touches are measured in.</summary>
    public Vector2 ScreenSize { get; private set; } = new(1280, 720);

    public int TouchCount => _touches.Count;

    /// <summary>Where a mouse pointer rests, in pixels with the origin at the bottom left; none on a touch screen or with the pointer outside the window.</summary>
    public Vector2? PointerPosition { get; private set; }

    public IReadOnlyList<Touch> Touches => _touches;

    public Touch GetTouch(int index) => _touches[index];

    /// <summary>Pressed down during this frame.</summary>
    public bool WasPressed(Key key) => IsKnown(key) && _pressed[(int)key];

    /// <summary>Any key pressed down during this frame.</summary>
    public bool AnyKeyPressed => Array.IndexOf(_pressed, true, 1) >= 0;

    public bool IsHeld(Key key) => IsKnown(key) && _held[(int)key];

    /// <summary>Told of every touch fed, as it is fed (a recorder listens here).</summary>
    public event Action<Touch>? TouchFed;

    /// <summary>Told of every key fed going down (true) or up (false).</summary>
    public event Action<Key, bool>? KeyFed;

    /// <summary>Queues a touch for the next frame.</summary>
    public void FeedTouch(Touch touch)
    {
        _touchesNext.Add(touch);
        TouchFed?.Invoke(touch);
    }

    /// <summary>Queues a key going down (pressed this coming frame and held until released).</summary>
    public void FeedKeyDown(Key key)
    {
        if (IsKnown(key))
        {
            _pressedNext[(int)key] = true;
            _heldNext[(int)key] = true;
            KeyFed?.Invoke(key, true);
        }
    }

    public void FeedKeyUp(Key key)
    {
        if (IsKnown(key))
        {
            _heldNext[(int)key] = false;
            KeyFed?.Invoke(key, false);
        }
    }

    private static bool IsKnown(Key key) => (uint)key < (uint)KeyCount;

    public void FeedScreenSize(Vector2 size) => ScreenSize = size;

    public void FeedPointer(Vector2? position) => PointerPosition = position;

    /// <summary>Step 1: what was fed since the last frame becomes this frame's input.</summary>
    internal void BeginFrame()
    {
        _touches.Clear();
        _touches.AddRange(_touchesNext);
        _touchesNext.Clear();
        Array.Copy(_pressedNext, _pressed, KeyCount);
        Array.Clear(_pressedNext);
        Array.Copy(_heldNext, _held, KeyCount);
    }
}
