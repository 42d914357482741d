using System.Numerics;
using BenchmarkDotNet.Attributes;
using HallMonitor.Game.Checkpoint;
using HallMonitor.Game.Content;
using HallMonitor.Game.Player;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Physics;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Benchmarks.Player;

/// <summary>
/// The player's targeting in the real classroom with a kid at the desk: one aim ray, the three
/// lookups, the highlights and the button rules, called as the frame calls it. Aimed at a worn
/// cap (the busiest case: a wearable under the aim with its hints) and at nothing. It should
/// allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class PlayerAimBenchmarks
{
    private PlayerController _player = null!;

    [Params(false, true)]
    public bool AtTheKid { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        var world = new World(new WorldOptions { Seed = 3 });
        world.Store.SetString("TutDone", "Done");
        GameScenes.RegisterAll(world);
        world.Scenes.LoadNow("Classroom01");
        var host = new HeadlessHost(world);
        var queue = world.Find("NPCQueueManager")!.GetComponent<NPCQueueManager>()!;
        host.RunUntil(() => queue.IsNPCAtCheckpoint(), 60 * 40);
        host.RunFrames(60);
        var eye = world.Find("Player")!;
        _player = eye.GetComponent<PlayerController>()!;
        var look = eye.GetComponent<FPSLookTouch>()!;
        var target = AtTheKid
            ? queue.currentAtCheckpoint!.GetComponentsInChildren<WearableItem>(includeInactive: true)[0].GetComponent<Collider>()!.WorldBounds.Centre
            : eye.Transform.Position + new Vector3(0, 3, 0.5f);
        var d = Vector3.Normalize(target - eye.Transform.Position);
        look.yaw = MathF.Atan2(d.X, d.Z) * 180f / MathF.PI;
        look.pitch = -MathF.Asin(d.Y) * 180f / MathF.PI;
        host.RunFrames(5);
    }

    [Benchmark]
    public void Targeting() => ((Component)_player).OnFrame();
}
