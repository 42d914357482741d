using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.Timing;

namespace HallMonitor.Game.Checkpoint;

/// <summary>
/// Supplies a level's kids: clones the templates ahead of time without repeating one until all
/// were used, hands them out one at a time and takes them back at the tail of the line.
/// </summary>
public sealed class NPCPool : Component
{
    public List<Template> npcPrefabs = [];
    public int poolSize = 10;
    public bool enableTutorialNpc = true;
    public int tutorialHeadItemIndex;
    public int tutorialHiddenItemIndex;

    private readonly Queue<SceneObject> pool = new();
    private readonly List<int> unusedPrefabIndices = [];
    private bool tutorialNpcSpawned;

    public int PooledCount => pool.Count;

    /// <summary>The kids waiting in the pool.</summary>
    public IReadOnlyCollection<SceneObject> Pooled => pool;

    protected override void OnCreate()
    {
        if (npcPrefabs is not { Count: > 0 })
        {
            Log.Error("NPCPool: npcPrefabs list is empty!");
            return;
        }

        ResetUnusedPrefabs();
        for (var i = 0; i < poolSize; i++)
        {
            var npc = InstantiateRandomPrefab();
            npc.SetActive(false);
            pool.Enqueue(npc);
        }
    }

    /// <summary>An active kid, or null when the pool has no templates.</summary>
    public SceneObject? GetNPC()
    {
        if (pool.Count == 0)
        {
            if (npcPrefabs is not { Count: > 0 })
            {
                return null;
            }

            var extra = InstantiateRandomPrefab();
            extra.SetActive(false);
            pool.Enqueue(extra);
        }

        var npc = pool.Dequeue();
        npc.SetActive(true);
        if (enableTutorialNpc && !World.Store.HasKey("TutDone") && !tutorialNpcSpawned)
        {
            StartRoutine(ApplyTutorialInventoryNextFrame(npc));
            tutorialNpcSpawned = true;
        }

        return npc;
    }

    public void ReturnNPC(SceneObject? npc)
    {
        if (!npc.IsAlive())
        {
            return;
        }

        // Handed back twice, it would be handed out twice: one kid in two places in the line.
        if (pool.Contains(npc))
        {
            Log.Warning($"[NPCPool] '{npc.Name}' is already back in the pool: not added again");
            return;
        }

        npc.SetActive(false);
        pool.Enqueue(npc);
    }

    private SceneObject InstantiateRandomPrefab()
    {
        if (unusedPrefabIndices.Count == 0)
        {
            ResetUnusedPrefabs();
        }

        var k = Random.Range(0, unusedPrefabIndices.Count);
        var templateIndex = unusedPrefabIndices[k];
        unusedPrefabIndices.RemoveAt(k);
        return World.Clone(npcPrefabs[templateIndex], Transform.Position, Transform.Rotation);
    }

    private void ResetUnusedPrefabs()
    {
        unusedPrefabIndices.Clear();
        for (var i = 0; i < npcPrefabs.Count; i++)
        {
            unusedPrefabIndices.Add(i);
        }
    }

    private IEnumerator<Wait> ApplyTutorialInventoryNextFrame(SceneObject npc)
    {
        // The kid's own inventory draw runs at its start, which is this coming frame.
        yield return Wait.NextFrame;
        if (npc.IsAlive() && npc.GetComponent<NPCInventoryManager>() is { } inventory)
        {
            inventory.SetFixedInventory([tutorialHeadItemIndex], [], [], [tutorialHiddenItemIndex]);
            Log.Info("[NPCPool] Spawned Tutorial NPC with fixed inventory.");
        }
    }
}
