using System.Diagnostics;
using System.Globalization;
using HallMonitor.Game.Checkpoint;
using HallMonitor.Game.Content;
using HallMonitor.Game.Shell;
using HallMonitor.Platform.Hosting;
using Xunit.Abstractions;

namespace HallMonitor.Game.Tests.Harness;

/// <summary>
/// Seeded random input over every scene, with and without the tutorial done (so ads, the end
/// screen and the rotation come up too). Any exception or error line fails it; afterwards a level
/// still answers a stamp. <c>HALLMONITOR_MONKEY_EVENTS</c> sets the number of events
/// (tools/monkey.sh runs more).
/// </summary>
public sealed class MonkeyTests(ITestOutputHelper output)
{
    private const int DefaultEvents = 50_000;

    public static IEnumerable<string> Scenes()
    {
        var world = new World();
        GameScenes.RegisterAll(world);
        return world.Scenes.Names;
    }

    [Fact]
    public void Random_input_over_every_scene_raises_nothing_and_a_level_still_answers_a_stamp()
    {
        var total = int.TryParse(Environment.GetEnvironmentVariable("HALLMONITOR_MONKEY_EVENTS"), CultureInfo.InvariantCulture, out var asked) ? asked : DefaultEvents;
        var scenes = Scenes().ToList();
        var rounds = scenes.SelectMany(scene => new[] { (scene, tutorialDone: false), (scene, tutorialDone: true) }).ToList();

        // A level with the tutorial done plays long enough for the timed ads to come up.
        var weights = rounds.Select(r => r.tutorialDone && LevelScenes.Contains(r.scene) ? 5 : 1).ToList();
        var shares = weights.Select(w => total * w / weights.Sum()).ToList();
        shares[^1] += total - shares.Sum();
        var events = 0L;
        var frames = 0L;
        var loads = 0;
        var adsShown = 0;
        var stamped = 0;
        var watch = Stopwatch.StartNew();
        for (var round = 0; round < rounds.Count; round++)
        {
            var (scene, tutorialDone) = rounds[round];
            var share = shares[round];
            var played = 0L;
            var restarts = 0;
            while (played < share)
            {
                var (world, host, errors) = Start(scene, tutorialDone, seed: (round * 1000) + restarts);
                world.Scenes.Loaded += _ => loads++;
                world.Log.AddSink(new LineCounter("Showing Ad Now!", () => adsShown++));
                var monkey = new Monkey(host, seed: (round * 7919) + restarts);
                monkey.Play((int)(share - played));
                played += monkey.Events;
                frames += world.Time.FrameCount;
                Assert.True(errors.Count == 0, $"{scene} (tutorial done: {tutorialDone}, seed {(round * 1000) + restarts}): {errors.Count} error lines, first: {string.Join(" | ", errors.First)}");
                if (LevelScenes.Contains(scene) && StillAnswersAStamp(world, host))
                {
                    stamped++;
                }

                restarts++;
            }

            events += played;
        }

        output.WriteLine($"monkey: {events} events over {rounds.Count} rounds of {scenes.Count} scenes, {frames} frames, {loads} scene loads, {adsShown} ads shown, {stamped} stamps after the monkey resolved, exceptions 0, error lines 0, {watch.Elapsed.TotalSeconds:F1} s");
        Assert.Equal(total, events);
        Assert.True(stamped >= LevelScenes.Count, $"only {stamped} level runs were left to check a stamp on");
    }

    private static readonly HashSet<string> LevelScenes = ["Classroom01", "Hallway01"];

    private static (World World, HeadlessHost Host, ErrorLines Errors) Start(string scene, bool tutorialDone, int seed)
    {
        var world = new World(new WorldOptions { Seed = seed });
        var errors = new ErrorLines();
        world.Log.AddSink(errors);
        world.Log.Capture.Capacity = 200;
        if (tutorialDone)
        {
            world.Store.SetString("TutDone", "Done");
        }

        GameScenes.RegisterAll(world);
        world.Scenes.LoadNow(scene);
        return (world, new HeadlessHost(world), errors);
    }

    // Whatever the monkey left (an ad up, the pause menu, the end screen, a defeat), the player
    // closes the ad, resumes, and stamps the kid at the desk; with no kid coming the level's Next
    // moves on and the next level's first kid is stamped. A quit ends the run: nothing to check.
    private static bool StillAnswersAStamp(World world, HeadlessHost host)
    {
        if (world.App.QuitRequested)
        {
            return false;
        }

        CloseAnyAd(world, host);
        if (world.Objects.FindComponent<MenuManager>() is { } menu && world.Time.TimeScale == 0)
        {
            menu.Resume();
            menu.PauseMenu?.SetActive(false);
        }

        if (!WaitForKid(world, host, 60 * 30))
        {
            Assert.NotNull(menu = world.Objects.FindComponent<MenuManager>());
            menu.RestartScene();
            Assert.True(WaitForKid(world, host, 60 * 60), $"after the monkey and Next no kid reached the desk: scene {world.Scenes.ActiveScene}, time scale {world.Time.TimeScale}, ad up {world.Ads.IsShowingFullScreen}");
        }

        var queue = world.Objects.FindComponent<NPCQueueManager>()!;
        var kid = queue.currentAtCheckpoint!;
        queue.ApproveCurrentNPC();
        Assert.True(host.RunUntil(() => queue.currentAtCheckpoint != kid, 60 * 30), "the stamped kid was not resolved");
        return true;
    }

    private static bool WaitForKid(World world, HeadlessHost host, int frames) => host.RunUntil(() =>
    {
        CloseAnyAd(world, host);
        return world.Objects.FindComponent<NPCQueueManager>() is { } queue && queue.IsNPCAtCheckpoint()
            && !queue.currentAtCheckpoint!.GetComponent<NPCController>()!.HasPendingArrival;
    }, frames);

    private static void CloseAnyAd(World world, HeadlessHost host)
    {
        if (world.Ads.IsShowingFullScreen && world.Ads.CanCloseFullScreen)
        {
            world.Ads.CloseFullScreen();
        }
    }
}
