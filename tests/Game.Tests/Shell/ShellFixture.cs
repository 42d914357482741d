using HallMonitor.Game.Content;
using HallMonitor.Game.Shell;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Tests.Shell;

/// <summary>The real game's scenes in a headless world at 60 frames a second, online through a fake HTTP client.</summary>
public sealed class ShellFixture
{
    public const float FrameTime = 1f / 60f;

    public ShellFixture(int seed = 5)
    {
        World = new World(new WorldOptions { Seed = seed });
        World.Net.Client = Client;
        World.Net.Reachability = () => Online;
        World.Net.ProbeAddresses = ["http://127.0.0.1:1/a", "http://127.0.0.1:1/b", "http://127.0.0.1:1/c"];
        GameScenes.RegisterAll(World);
        Host = new HeadlessHost(World, FrameTime);
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public FakeHeadClient Client { get; } = new();
    public bool Online { get; set; } = true;

    public CheckConnection Check => CheckConnection.Instance!;

    /// <summary>The scenes loaded so far, in order, as the log tells them.</summary>
    public IReadOnlyList<string> LoadedScenes =>
        [.. World.Log.Capture.Lines.Where(l => l.Text.StartsWith("Scene loaded: ", StringComparison.Ordinal)).Select(l => l.Text["Scene loaded: ".Length..])];

    public void Start(string scene)
    {
        World.Scenes.LoadNow(scene);
        Host.RunFrame();
    }

    public void Seconds(float seconds) => Host.RunSeconds(seconds);

    /// <summary>Runs like a player who closes each full-screen ad as soon as it may be closed.</summary>
    public void SecondsClosingAds(float seconds)
    {
        for (var i = 0; i < (int)MathF.Ceiling(seconds / FrameTime); i++)
        {
            Host.RunFrame();
            World.Ads.CloseFullScreen();
        }
    }

    /// <summary>Runs until the scene is the active one; fails after <paramref name="seconds"/>.</summary>
    public void RunUntilScene(string scene, float seconds = 30)
    {
        Assert.True(Host.RunUntil(() => World.Scenes.ActiveScene == scene, (int)(seconds / FrameTime)), $"still in '{World.Scenes.ActiveScene}', not '{scene}'");
    }

    public SceneObject Object(string name) => World.Find(name, includeInactive: true) ?? throw new InvalidOperationException($"no object '{name}'");

    public T Component<T>() where T : class => World.Objects.FindComponent<T>(includeInactive: true) ?? throw new InvalidOperationException($"no {typeof(T).Name}");
}
