using HallMonitor.Game.Checkpoint;
using HallMonitor.Game.Shell;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Input;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Tests.Harness;

/// <summary>
/// A scripted player for long runs: presses Enter in the menu, closes each ad as soon as it may,
/// stamps every kid (by the restricted-item rule) 1 to 14 seconds after it settles at the desk,
/// and moves on with the level's Next a few seconds after the end screen (or after a defeat, or
/// when nothing happens for two minutes).
/// </summary>
public sealed class AutoPlayer
{
    // Like a player looking the kid over: long enough, some levels, for the timed ad to come up.
    private const float StampAfterMin = 1f;
    private const float StampAfterMax = 14f;
    private const float NextAfter = 4f;
    private const float StuckAfter = 120f;

    private readonly World _world;
    private readonly Random _random = new(3);
    private float _stampAfter = StampAfterMin;
    private NPCQueueManager? _queue;
    private MenuManager? _menu;
    private SceneObject? _endScreen;
    private SceneObject? _defeat;
    private float _atDesk;
    private float _ended;
    private float _sinceProgress;
    private float _sinceEnter;

    public AutoPlayer(World world)
    {
        _world = world;
        world.Scenes.Loaded += _ => Refresh();
        Refresh();
    }

    public int Stamps { get; private set; }
    public int AdsClosed { get; private set; }
    public int LevelsMovedOn { get; private set; }
    public int StuckRestarts { get; private set; }

    /// <summary>Acts once; call after every frame.</summary>
    public void Step()
    {
        var dt = _world.Time.UnscaledDeltaTime;
        if (_world.Ads.IsShowingFullScreen)
        {
            if (_world.Ads.CanCloseFullScreen && _world.Ads.CloseFullScreen())
            {
                AdsClosed++;
            }

            return;
        }

        _sinceProgress += dt;
        if (_queue is null)
        {
            PressEnterNowAndThen(dt);
            return;
        }

        if (_queue is { } queue && queue.IsNPCAtCheckpoint() && !queue.currentAtCheckpoint!.GetComponent<NPCController>()!.HasPendingArrival)
        {
            if ((_atDesk += dt) >= _stampAfter)
            {
                Stamp(queue);
            }
        }
        else
        {
            _atDesk = 0;
        }

        var over = _endScreen is { ActiveInHierarchy: true } || _defeat is { ActiveInHierarchy: true };
        _ended = over ? _ended + dt : 0;
        if (_menu is { IsMovingOn: false } menu && (_ended >= NextAfter || _sinceProgress >= StuckAfter))
        {
            if (_ended >= NextAfter)
            {
                LevelsMovedOn++;
            }
            else
            {
                StuckRestarts++;
            }

            menu.RestartScene();
            _sinceProgress = 0;
        }
    }

    // Out of a level (the menu, a popup over it) Enter presses the main button shown: Play, Retry.
    private void PressEnterNowAndThen(float dt)
    {
        if ((_sinceEnter += dt) < 1f)
        {
            return;
        }

        _sinceEnter = 0;
        _world.Input.FeedKeyDown(Key.Enter);
        _world.Input.FeedKeyUp(Key.Enter);
    }

    private void Stamp(NPCQueueManager queue)
    {
        var kid = queue.currentAtCheckpoint!;
        if (kid.GetComponent<NPCInventoryManager>()!.isRejected)
        {
            queue.RejectCurrentNPC();
        }
        else
        {
            queue.ApproveCurrentNPC();
        }

        Stamps++;
        _atDesk = 0;
        _stampAfter = StampAfterMin + (_random.NextSingle() * (StampAfterMax - StampAfterMin));
        _sinceProgress = 0;
    }

    private void Refresh()
    {
        _queue = _world.Objects.FindComponent<NPCQueueManager>();
        _menu = _world.Objects.FindComponent<MenuManager>();
        _endScreen = _world.Find("LevelCompleteMenu", includeInactive: true);
        _defeat = _world.Find("DefeatPopup", includeInactive: true);
        _atDesk = 0;
        _ended = 0;
        _sinceProgress = 0;
    }
}
