using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.Timing;
using HallMonitor.Platform.UI;

namespace HallMonitor.Game.Shell;

/// <summary>
/// The loading screen every scene change after the splash goes through: the bar fills over
/// <see cref="FakeDelay"/> seconds, then the scene named in <see cref="Level"/> is loaded.
/// </summary>
public sealed class Loading : Component
{
    public const string SceneName = "Loading";

    /// <summary>The scene to load next; set by whoever loads the loading scene.</summary>
    public static string Level = "NewGameplay";

    public float FakeDelay = 3f;
    public UiImage? loadingBar;

    private SceneLoadOperation? asyncLoad;

    protected override void OnCreate() => World.App.KeepScreenAwake = true;

    protected override void OnStart() => StartRoutine(LoadAfterBar());

    private IEnumerator<Wait> LoadAfterBar()
    {
        var elapsed = 0f;
        while (elapsed < FakeDelay)
        {
            elapsed += Time.DeltaTime;
            if (loadingBar.IsAlive())
            {
                loadingBar.FillAmount = Math.Clamp(elapsed / FakeDelay, 0f, 1f);
            }

            yield return Wait.NextFrame;
        }

        yield return Wait.ForSeconds(0.2f);
        var target = Level;
        if (!World.Scenes.Exists(target))
        {
            Log.Error($"[Loading] There is no scene named '{target}': loading \"{MenuConnectionCheck.SceneName}\" instead");
            target = MenuConnectionCheck.SceneName;
        }

        asyncLoad = World.Scenes.LoadAsync(target);
        yield return Wait.For(asyncLoad);
    }
}
