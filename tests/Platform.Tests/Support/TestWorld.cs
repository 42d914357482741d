using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Platform.Tests.Support;

/// <summary>A fresh world with a headless host at a fixed frame time.</summary>
public sealed class TestWorld
{
    public TestWorld(float frameTime = 0.1f, int seed = 7)
    {
        World = new World(new WorldOptions { Seed = seed });
        Host = new HeadlessHost(World, frameTime);
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public Journal Journal { get; } = new();

    /// <summary>A root object with a probe writing into this world's journal.</summary>
    public Probe AddProbe(string label = "", SceneObject? parent = null)
    {
        var sceneObject = World.CreateObject(label.Length == 0 ? "probe" : label, parent);
        return sceneObject.AddComponent<Probe>(p =>
        {
            p.Journal = Journal;
            p.Label = label;
        });
    }

    public void Frame() => Host.RunFrame();

    public void Frames(int count) => Host.RunFrames(count);
}
