using HallMonitor.Game.Checkpoint;
using HallMonitor.Game.Content;
using HallMonitor.Game.Npc;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Tests.Npc;

/// <summary>A real level, headless at 60 frames a second, seeded, with the store prepared before it loads.</summary>
internal sealed class LevelFixture
{
    public LevelFixture(string scene = "Classroom01", int seed = 11, Action<World>? prepare = null)
    {
        World = new World(new WorldOptions { Seed = seed });
        World.Store.SetString("TutDone", "Done");
        prepare?.Invoke(World);
        GameScenes.RegisterAll(World);
        World.Scenes.LoadNow(scene);
        Host = new HeadlessHost(World);
        Queue = World.Find("NPCQueueManager")!.GetComponent<NPCQueueManager>()!;
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public NPCQueueManager Queue { get; }
    public LanguageSelector Language => World.Find("LanguageSelector")!.GetComponent<LanguageSelector>()!;
    public UIAngerBar Bar => UIAngerBar.Instance!;

    public SceneObject Find(string name) => World.Find(name, includeInactive: true)!;

    public SceneObject WaitForKid()
    {
        Assert.True(Host.RunUntil(() => Queue.IsNPCAtCheckpoint() && !Queue.currentAtCheckpoint!.GetComponent<NPCController>()!.HasPendingArrival, 60 * 40), "no kid reached the checkpoint");
        return Queue.currentAtCheckpoint!;
    }
}
