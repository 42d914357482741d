using System.Numerics;
using HallMonitor.Game.Checkpoint;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Input;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.UI;

namespace HallMonitor.Benchmarks.FrameLoop;

/// <summary>
/// Plays a level through its interface the way a player's finger would: a kid that has stood at
/// the checkpoint for a second is stamped (approve, reject, in turn) by tapping the stamp buttons,
/// and the end screen's NEXT is tapped a second after it shows. Kids arrive, popups open and the
/// next level of the rotation loads, all through the real frame loop. Feed it before each frame.
/// </summary>
internal sealed class LevelPlayer
{
    private const int FramesBeforeTap = 60;

    private readonly World _world;
    private NPCQueueManager? _queue;
    private Widget? _approve;
    private Widget? _reject;
    private SceneObject? _stamps;
    private SceneObject? _end;
    private Widget? _next;
    private int _waited;
    private int _stamped;
    private Vector2? _lift;

    public LevelPlayer(World world)
    {
        _world = world;
        world.Scenes.Loaded += _ => Find();
        Find();
    }

    /// <summary>Whether the scene has a queue and stamp buttons to play.</summary>
    public bool CanPlay => _queue is not null && _approve is not null && _reject is not null;

    public int Stamped => _stamped;

    public void BeforeFrame()
    {
        if (_lift is { } up)
        {
            _world.Input.FeedTouch(new Touch(MouseTouch.FingerId, TouchPhase.Ended, up, Vector2.Zero));
            _lift = null;
            return;
        }

        if (_end is { ActiveInHierarchy: true } && _next is not null)
        {
            WaitThenTap(_next);
            return;
        }

        var kid = _queue?.currentAtCheckpoint;
        var standing = kid is not null && _queue!.IsNPCAtCheckpoint() && !kid.GetComponent<NPCController>()!.HasPendingArrival;
        if (standing && _stamps is { ActiveInHierarchy: true })
        {
            if (WaitThenTap(_stamped % 2 == 0 ? _approve! : _reject!))
            {
                _stamped++;
            }

            return;
        }

        _waited = 0;
    }

    private bool WaitThenTap(Widget button)
    {
        if (++_waited < FramesBeforeTap)
        {
            return false;
        }

        _waited = 0;
        var rect = button.ScreenRect;
        var at = new Vector2(rect.X + (rect.Width / 2), rect.Y + (rect.Height / 2));
        _world.Input.FeedTouch(new Touch(MouseTouch.FingerId, TouchPhase.Began, at, Vector2.Zero));
        _lift = at;
        return true;
    }

    private void Find()
    {
        _queue = _world.Find("NPCQueueManager")?.GetComponent<NPCQueueManager>();
        _stamps = _world.Find("StampButtons", includeInactive: true);
        _approve = _world.Find("Approve", includeInactive: true)?.GetComponent<Widget>();
        _reject = _world.Find("Reject", includeInactive: true)?.GetComponent<Widget>();
        _end = _world.Find("LevelCompleteMenu", includeInactive: true);
        _next = _world.Find("Next", includeInactive: true)?.GetComponent<Widget>();
        _waited = 0;
        _lift = null;
    }
}
