using System.Numerics;
using HallMonitor.Game.Npc;
using HallMonitor.Game.Player;
using HallMonitor.Platform.Navigation;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.Timing;

namespace HallMonitor.Game.Checkpoint;

/// <summary>
/// The spine of a level: takes kids from the pool into the queue places, calls the front one to the
/// checkpoint, and when it is stamped judges the choice, sends it out along its path and calls the
/// next. After <see cref="maxNPCsPerLevel"/> resolutions the level-complete screen follows.
/// </summary>
public sealed partial class NPCQueueManager : Component
{
    public Transform[] queuePositions = [];
    public Transform[] spawnPoints = [];
    public Transform? checkPoint;
    public Transform[] approvePath = [];
    public Transform[] rejectPath = [];
    public NPCPool? npcPool;
    public LanguageSelector? languageSelector;
    public int maxNPCsPerLevel = 3;

    /// <summary>A scene setting the fill does not read: it always fills every queue place.</summary>
    public int initialQueueCount = 3;

    /// <summary>The kid called to the checkpoint, from its call until it is resolved.</summary>
    public SceneObject? currentAtCheckpoint;
    public int resolvedNPCCount;
    public SceneObject? LevelCompleteMenu;

    /// <summary>The account of the day that each arrival and resolution is told to.</summary>
    public DayReport? dayReport;
    public SceneObject[] TopBarContents = [];
    public SceneObject? GoodChoice;
    public SceneObject? WrongChoice;

    /// <summary>Told which kid stands at the checkpoint, so the player's wearables are that kid's.</summary>
    public PlayerController? playerController;

    private readonly List<SceneObject> currentQueue = [];

    // One arrival and one leaving handler per kid, made for the pool's kids as the level starts (and
    // for a kid the pool makes later on its first call), so a kid called to the desk or sent on builds none.
    private readonly Dictionary<SceneObject, (Action Arrived, Action Left)> kidHandlers = [];

    // Where the paths' points stand, read again at each send-off into one buffer per path (the kid copies them).
    private Vector3[] approvePositions = [];
    private Vector3[] rejectPositions = [];
    private int totalSpawnedThisLevel;
    private bool firstAutoCalled;

    public int QueueLength => currentQueue.Count;
    public int TotalSpawnedThisLevel => totalSpawnedThisLevel;

    protected override void OnStart()
    {
        foreach (var npc in npcPool?.Pooled ?? [])
        {
            HandlersOf(npc);
        }

        StartRoutine(FirstFill());
    }

    /// <summary>Every level starts by itself: the first call goes out once the front kid stands still in its place.</summary>
    protected override void OnFrame()
    {
        if (!firstAutoCalled && IsNPCReadyForCall() && currentQueue[0].GetComponent<NPCController>() is not { HasPendingArrival: true })
        {
            firstAutoCalled = true;
            CallNextNPC();
        }
    }

    private IEnumerator<Wait> FirstFill()
    {
        yield return Wait.ForSeconds(0.05f);
        FillQueue();
    }

    public void FillQueue()
    {
        if (npcPool is null)
        {
            Log.Error("NPCQueueManager: npcPool not assigned");
            return;
        }

        while (currentQueue.Count < queuePositions.Length)
        {
            var npc = npcPool.GetNPC();
            if (npc is null)
            {
                return;
            }

            totalSpawnedThisLevel++;
            var slot = currentQueue.Count;
            var spawn = spawnPoints.Length > 0 ? spawnPoints[slot % spawnPoints.Length] : Transform;
            PlaceAt(npc, spawn);

            var controller = npc.GetComponent<NPCController>();
            controller?.ResetMovement();
            var place = queuePositions[slot].Position;
            if (Vector3.Distance(place, spawn.Position) > 0.1f)
            {
                controller?.MoveToPosition(place, controller.IdleOnArrival);
            }
            else
            {
                controller?.SetIdle();
            }

            currentQueue.Add(npc);
        }
    }

    public void CallNextNPC()
    {
        if (currentQueue.Count == 0 || currentAtCheckpoint.IsAlive())
        {
            return;
        }

        var npc = currentQueue[0];
        currentQueue.RemoveAt(0);
        currentAtCheckpoint = npc;
        if (checkPoint is not null)
        {
            npc.GetComponent<NPCController>()?.MoveToCheckPoint(checkPoint, HandlersOf(npc).Arrived);
        }

        ShiftQueue();
        if (totalSpawnedThisLevel < maxNPCsPerLevel)
        {
            CallLater(nameof(FillQueue), 0.25f);
        }
    }

    private (Action Arrived, Action Left) HandlersOf(SceneObject npc)
    {
        if (!kidHandlers.TryGetValue(npc, out var handlers))
        {
            handlers = MakeHandlers(npc);
            kidHandlers[npc] = handlers;
        }

        return handlers;
    }

    // Apart from the lookup: the kid the handlers hold is captured only when they are made.
    private (Action Arrived, Action Left) MakeHandlers(SceneObject npc) => (() => OnCheckpointArrival(npc), () => CleanupResolvedNPC(npc));

    public SceneObject? GetCurrentNPCAtCheckpoint() => currentAtCheckpoint.IsAlive() ? currentAtCheckpoint : null;

    public void ClearCheckpointNPC() => currentAtCheckpoint = null;

    /// <summary>No kid at the checkpoint, and the front kid stands in its place.</summary>
    public bool IsNPCReadyForCall() =>
        !currentAtCheckpoint.IsAlive()
        && currentQueue.Count > 0
        && queuePositions.Length > 0
        && Vector3.Distance(currentQueue[0].Transform.Position, queuePositions[0].Position) < 0.2f;

    public bool IsNPCAtCheckpoint() =>
        currentAtCheckpoint.IsAlive()
        && checkPoint is not null
        && Vector3.Distance(currentAtCheckpoint.Transform.Position, checkPoint.Position) < 0.2f;

    public SceneObject? GetQueueNPC(int index) => index >= 0 && index < currentQueue.Count ? currentQueue[index] : null;

    private void ShiftQueue()
    {
        for (var i = 0; i < currentQueue.Count && i < queuePositions.Length; i++)
        {
            var controller = currentQueue[i].GetComponent<NPCController>();
            var place = queuePositions[i].Position;
            if (Vector3.Distance(currentQueue[i].Transform.Position, place) > 0.1f)
            {
                controller?.ResetMovement();
                controller?.MoveToPosition(place, controller.IdleOnArrival);
            }
            else
            {
                controller?.SetIdle();
            }
        }
    }

    /// <summary>The agent is switched off while the kid is put down at the spawn point, so it lands exactly there.</summary>
    private static void PlaceAt(SceneObject npc, Transform spawn)
    {
        var agent = npc.GetComponent<NavAgent>();
        if (agent is not null)
        {
            agent.Enabled = false;
        }

        npc.Transform.SetPositionAndRotation(spawn.Position, spawn.Rotation);
        if (agent is not null)
        {
            agent.Enabled = true;
        }
    }

    private static Vector3[] ToPositions(Transform[]? transforms, ref Vector3[] positions)
    {
        var count = transforms?.Length ?? 0;
        if (positions.Length != count)
        {
            positions = new Vector3[count];
        }

        for (var i = 0; i < count; i++)
        {
            positions[i] = transforms![i].Position;
        }

        return positions;
    }
}
