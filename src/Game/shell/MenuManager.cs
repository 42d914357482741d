using HallMonitor.Game.Checkpoint;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.Timing;

namespace HallMonitor.Game.Shell;

/// <summary>
/// A level's pause, resume, quit and hint, the move on to the next level of the rotation (the
/// tutorial level again until the tutorial is done), and the restart of this level's day.
/// </summary>
public sealed class MenuManager : Component
{
    public SceneObject? PauseMenu;
    public SceneObject? MiniHint;
    public string[] stringArray = [.. LevelRotation.DefaultLevels];

    /// <summary>The level's day, which a restart plays again; none: a restart starts a new day.</summary>
    public DayReport? dayReport;

    private bool movingOn;

    /// <summary>A move to the next level is under way; further calls are ignored until the scene changes.</summary>
    public bool IsMovingOn => movingOn;

    public void RestartScene()
    {
        // A double click (or the ad and a button at once) must not skip a level.
        if (movingOn)
        {
            return;
        }

        Time.TimeScale = 1f;
        World.Audio.ListenerPaused = false;
        Loading.Level = World.Store.HasKey(LevelRotation.TutorialDoneKey)
            ? LevelRotation.Advance(World.Store, stringArray, Log)
            : LevelRotation.TutorialLevel;
        movingOn = !World.Scenes.LoadAsync(Loading.SceneName).Failed;
    }

    /// <summary>
    /// Starts this level over through the loading scene, unpaused: the same day again, the same
    /// kids with the same things. The rotation does not move on.
    /// </summary>
    public void RestartDay()
    {
        if (movingOn)
        {
            return;
        }

        Time.TimeScale = 1f;
        World.Audio.ListenerPaused = false;
        if (dayReport.IsAlive())
        {
            DayReport.PlayAgain(World.Store, dayReport.Code);
        }

        Loading.Level = World.Scenes.ActiveScene;
        movingOn = !World.Scenes.LoadAsync(Loading.SceneName).Failed;
    }

    public void PauseGame()
    {
        Time.TimeScale = 0f;
        World.Audio.ListenerPaused = true;
        if (PauseMenu.IsAlive())
        {
            PauseMenu.SetActive(true);
        }
    }

    /// <summary>Runs the game again; hiding the pause menu is left to the control that called this.</summary>
    public void Resume()
    {
        Time.TimeScale = 1f;
        World.Audio.ListenerPaused = false;
    }

    public void QuitGame() => World.App.Quit();

    public void ShowMiniHint()
    {
        if (!MiniHint.IsAlive())
        {
            return;
        }

        MiniHint.SetActive(true);
        StartRoutine(HideHintLater(MiniHint));
    }

    private static IEnumerator<Wait> HideHintLater(SceneObject hint)
    {
        yield return Wait.ForSeconds(1.5f);
        if (hint.IsAlive())
        {
            hint.SetActive(false);
        }
    }
}
