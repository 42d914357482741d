/*
 * Builds the small world that checkpoint tests play in, then offers shortcuts to the parts they
 * look at. The constructor sets the store entry and the navigation mesh before it builds the
 * scene, so components find both from the start. Tests then advance the host and read the queue,
 * its popups and the kid at the checkpoint.
 */
using System.Numerics;
using HallMonitor.Game.Checkpoint;
using HallMonitor.Platform.Animation;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Navigation;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Tests.Checkpoint;

/// <summary>
/// A bare level on a flat 30 m floor: kid templates with an agent, movement, an empty inventory
/// and a state machine whose "Walk", "JoyWalk" and "Idle" triggers switch states, plus a queue
/// manager with places, spawn points, a checkpoint and two exit paths.
/// </summary>
internal sealed class CheckpointFixture
{
    /// <summary>
    /// The defaults give a queue of 3 places, a level of 3 kids, 4 templates and 2 spawn points,
    /// with the tutorial marked as done. A test names only what it changes.
    /// </summary>
    public CheckpointFixture(int places = 3, int quota = 3, int templates = 4, int spawnPoints = 2, bool tutorialDone = true, int poolSize = 10)
    {
        // A fixed seed makes the world's random choices repeat from run to run.
        World = new World(new WorldOptions { Seed = 7 });
        Host = new HeadlessHost(World);
        if (tutorialDone)
        {
            World.Store.SetString("TutDone", "Done");
        }

        World.Navigation.Mesh = new NavMeshBuilder(0.25f, 0.1f).AddFloor(Vector3.Zero, new Vector2(30, 30)).Build();
        Templates = [.. Enumerable.Range(0, templates).Select(i => KidTemplate($"Kid{i}"))];
        World.Build(() =>
        {
            Pool = World.CreateObject("NPCPool").AddComponent<NPCPool>(p =>
            {
                // The spread makes a new collection, so a test that changes the pool's list leaves
                // Templates as it was.
                p.npcPrefabs = [.. Templates];
                p.poolSize = poolSize;
            });
            var checkpoint = Marker("Checkpoint", new Vector3(0, 0, 0), 180);
            var queueObject = World.CreateObject("NPCQueueManager");
            queueObject.Transform.Position = new Vector3(9, 0, 9);
            Queue = queueObject.AddComponent<NPCQueueManager>(q =>
            {
                q.queuePositions = [.. Enumerable.Range(0, places).Select(i => Marker($"Place{i}", new Vector3(0, 0, 2 + i), 180))];
                // Spawn points lie behind the default queue at z 10 and 2 m apart: two of them get
                // x -3 and -1.
                q.spawnPoints = [.. Enumerable.Range(0, spawnPoints).Select(i => Marker($"Spawn{i}", new Vector3(-3 + (2 * i), 0, 10), 180))];
                q.checkPoint = checkpoint;
                // The approve path leads to positive x and the reject path to negative x, so a
                // kid's position tells which way it was sent.
                q.approvePath = [Marker("Approve0", new Vector3(5, 0, 0), 0), Marker("Approve1", new Vector3(8, 0, -5), 0)];
                q.rejectPath = [Marker("Reject0", new Vector3(-6, 0, 4), 0)];
                q.npcPool = Pool;
                q.maxNPCsPerLevel = quota;
                q.GoodChoice = Popup("GoodChoice");
                q.WrongChoice = Popup("WrongChoice");
                q.LevelCompleteMenu = Popup("LevelCompleteMenu");
            });
        });
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public Template[] Templates { get; }
    /// <summary>
    /// Set inside the build callback, where the compiler can't follow the assignment, hence the
    /// null! here and on Queue.
    /// </summary>
    public NPCPool Pool { get; private set; } = null!;
    public NPCQueueManager Queue { get; private set; } = null!;

    public SceneObject GoodChoice => Queue.GoodChoice!;
    public SceneObject WrongChoice => Queue.WrongChoice!;
    public SceneObject EndScreen => Queue.LevelCompleteMenu!;

    public SceneObject? AtCheckpoint => Queue.GetCurrentNPCAtCheckpoint();

    /// <summary>Runs until a kid has arrived and stands still at the checkpoint.</summary>
    public SceneObject WaitForKidAtCheckpoint()
    {
        // A kid may count as being at the checkpoint while its arrival is still pending, so both
        // conditions are needed. The first one also keeps the second from looking at a missing
        // kid. The limit of 1200 turns a kid that never comes into a failure instead of an endless
        // wait.
        Assert.True(Host.RunUntil(() => Queue.IsNPCAtCheckpoint() && !AtCheckpoint!.GetComponent<NPCController>()!.HasPendingArrival, 1200), "no kid reached the checkpoint");
        return AtCheckpoint!;
    }

    /// <summary>
    /// Expects a kid with a state machine, as KidTemplate makes them; the result is a state name
    /// such as "Walk".
    /// </summary>
    public static string StateOf(SceneObject kid) => kid.GetComponent<AnimationStateMachine>()!.GetCurrentState().Name;

    private Transform Marker(string name, Vector3 position, float yaw)
    {
        var marker = World.CreateObject(name);
        marker.Transform.SetPositionAndRotation(position, Euler.ToQuaternion(0, yaw, 0));
        return marker.Transform;
    }

    private SceneObject Popup(string name)
    {
        var popup = World.CreateObject(name);
        // Popups start switched off, so one that is active later was switched on by the game.
        popup.SetActive(false);
        return popup;
    }

    /// <summary>
    /// Each state has a trigger of the same name that reaches it from any other. With a fade of 0
    /// there is no blend to wait for, and KeepPlaying lets a repeated trigger run on without
    /// restarting the clip.
    /// </summary>
    public static AnimationController KidController()
    {
        var controller = new AnimationController("Kid");
        var idle = controller.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        foreach (var name in new[] { "Walk", "JoyWalk", "Idle" })
        {
            controller.AddParameter(name, ParameterKind.Trigger);
        }

        var walk = controller.AddState("Walk", new AnimationClip("Walk", 1f, loop: true));
        var joy = controller.AddState("JoyWalk", new AnimationClip("JoyWalk", 1f, loop: true));
        controller.AddAnyStateTransition(walk).When("Walk").Fade(0).OnSelf(SelfTransition.KeepPlaying);
        controller.AddAnyStateTransition(joy).When("JoyWalk").Fade(0).OnSelf(SelfTransition.KeepPlaying);
        controller.AddAnyStateTransition(idle).When("Idle").Fade(0).OnSelf(SelfTransition.KeepPlaying);
        return controller;
    }

    /// <summary>
    /// The controller is made inside the callback, so kids don't share one. The state machine has
    /// to be added before NPCController, whose set-up looks it up on the same object.
    /// </summary>
    public static Template KidTemplate(string name) => new(name, root =>
    {
        root.AddComponent<AnimationStateMachine>(a => a.Controller = KidController());
        root.AddComponent<NavAgent>(a =>
        {
            a.Speed = 2f;
            // At 20 m/s² a kid reaches its speed of 2 m/s in 0.1 s, so walking times are close to
            // distance divided by speed.
            a.Acceleration = 20f;
            // With no stopping distance the agent walks right up to its marker instead of halting
            // short of it.
            a.StoppingDistance = 0f;
        });
        root.AddComponent<NPCController>(c => c.animator = root.GetComponent<AnimationStateMachine>());
        root.AddComponent<NPCInventoryManager>();
    });
}
