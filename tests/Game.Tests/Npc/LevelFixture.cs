using System.Numerics;
using HallMonitor.Game.Checkpoint;
using HallMonitor.Game.Content;
using HallMonitor.Game.Economy;
using HallMonitor.Game.Npc;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Physics;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Tests.Npc;

/// <summary>A real level, headless at 60 frames a second, seeded, with the store prepared before it loads.</summary>
internal sealed class LevelFixture
{
    public LevelFixture(string scene = "Classroom01", int seed = 11, Action<World>? prepare = null)
    {
        World = new World(new WorldOptions { Seed = seed });
        World.Store.SetString("TutDone", "Done");

        // No ad fills, so the level's timed interstitial never stands the game still mid-test.
        World.Ads.Settings = World.Ads.Settings with { FillRate = 0 };
        prepare?.Invoke(World);
        GameScenes.RegisterAll(World);
        World.Scenes.LoadNow(scene);

        // The timed interstitial would hold game time in the middle of a long fight.
        AdManager.Instance.In(World)!.NoAds = true;
        Host = new HeadlessHost(World);
        Queue = World.Find("NPCQueueManager")!.GetComponent<NPCQueueManager>()!;
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public NPCQueueManager Queue { get; }
    public LanguageSelector Language => World.Find("LanguageSelector")!.GetComponent<LanguageSelector>()!;
    public UIAngerBar Bar => UIAngerBar.Instance!;

    public SceneObject Find(string name) => World.Find(name, includeInactive: true)!;

    /// <summary>The kid at the desk once its hit volume has switched on, 3 s after it arrived.</summary>
    public SceneObject WaitForHittableKid()
    {
        var kid = WaitForKid();
        var volume = kid.GetComponent<NPCBehaviorManager>()!.punchCollider!;
        Assert.True(Host.RunUntil(() => volume.Enabled, 60 * 4), "the hit volume never switched on");
        return kid;
    }

    /// <summary>A tagged volume moves from far away into the kid's hit volume for one frame, then away again.</summary>
    public void Contact(SceneObject kid, string tag)
    {
        _striker ??= Striker();
        _striker.Tag = tag;
        _striker.Transform.Position = kid.Transform.Position + new Vector3(0, 0.9f, 0);
        Host.RunFrame();
        _striker.Transform.Position = Far;
        Host.RunFrame();
    }

    private static readonly Vector3 Far = new(0, -40, 0);
    private SceneObject? _striker;

    private SceneObject Striker()
    {
        var striker = World.CreateObject("TestStriker");
        striker.Transform.Position = Far;
        striker.AddComponent<SphereCollider>(c =>
        {
            c.Radius = 0.08f;
            c.IsTrigger = true;
        });
        Host.RunFrame();
        return striker;
    }

    public SceneObject WaitForKid()
    {
        Assert.True(Host.RunUntil(() => Queue.IsNPCAtCheckpoint() && !Queue.currentAtCheckpoint!.GetComponent<NPCController>()!.HasPendingArrival, 60 * 40), "no kid reached the checkpoint");
        return Queue.currentAtCheckpoint!;
    }
}
