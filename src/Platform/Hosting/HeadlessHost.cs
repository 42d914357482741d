namespace HallMonitor.Platform.Hosting;

/// <summary>Runs a world with a fixed frame time and nothing drawn: tests, tools and benchmarks use it.</summary>
public sealed partial class HeadlessHost(World world, float frameTime = 1f / 60f)
{
    public World World { get; } = world;
    public float FrameTime { get; } = frameTime;

    public void RunFrame() => FrameLoop.RunFrame(World, FrameTime);

    public void RunFrames(int count)
    {
        for (var i = 0; i < count && !World.App.QuitRequested; i++)
        {
            RunFrame();
        }
    }

    /// <summary>Advances by at least <paramref name="seconds"/> of real time.</summary>
    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling((seconds / FrameTime) - 1e-4f));

    /// <summary>Runs frames until <paramref name="condition"/> holds after a frame, at most <paramref name="maxFrames"/>.</summary>
    /// <returns>Whether the condition came true.</returns>
    public bool RunUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (var i = 0; i < maxFrames && !World.App.QuitRequested; i++)
        {
            RunFrame();
            if (condition())
            {
                return true;
            }
        }

        return condition();
    }
}
