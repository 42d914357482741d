using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.Timing;
using HallMonitor.Platform.UI;

namespace HallMonitor.Game.Shell;

/// <summary>
/// The main menu: starts the connection check when the menu opens, and its play button loads the
/// next level of the rotation (the tutorial level until the tutorial is done) through the loading scene.
/// </summary>
public sealed class MenuConnectionCheck : Component
{
    public const string SceneName = "Menu";

    public string[] stringArray = [.. LevelRotation.DefaultLevels];
    public Button? PlayButton;

    protected override void OnStart()
    {
        var check = CheckConnection.Instance.In(World);
        if (check is null)
        {
            Log.Error("[Menu] No CheckConnection in this run: the connection is not checked");
            return;
        }

        if (!check.IsLoopRunning)
        {
            check.StartBackgroundCheckLoop();
        }
    }

    /// <summary>The play button.</summary>
    public void LoadLevel()
    {
        if (PlayButton.IsAlive())
        {
            PlayButton.Interactable = false;
        }

        StartRoutine(Play());
    }

    private IEnumerator<Wait> Play()
    {
        yield return Wait.ForSeconds(0.5f);
        var level = LevelRotation.Advance(World.Store, stringArray, Log);
        Loading.Level = World.Store.HasKey(LevelRotation.TutorialDoneKey) ? level : LevelRotation.TutorialLevel;
        World.Scenes.Load(Loading.SceneName);
    }
}
