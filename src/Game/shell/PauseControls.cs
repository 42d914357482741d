using HallMonitor.Platform.Input;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Shell;

/// <summary>
/// A level's pause controls: the pause button and Esc open the pause menu, Esc or the menu's
/// resume close it again, and leaving the window (focus lost, minimised) pauses and mutes.
/// </summary>
public sealed class PauseControls : Component
{
    public MenuManager? menuManager;
    public Key key = Key.Escape;

    public bool IsPauseMenuShown => menuManager.IsAlive() && menuManager.PauseMenu.IsAlive() && menuManager.PauseMenu.ActiveSelf;

    protected override void OnFrame()
    {
        // Over a full-screen ad the key is the ad's to close.
        if (World.Input.WasPressed(key) && !World.Ads.IsShowingFullScreen)
        {
            Toggle();
        }
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused && !IsPauseMenuShown)
        {
            Pause();
        }
    }

    public void Pause()
    {
        if (menuManager.IsAlive() && !menuManager.IsMovingOn)
        {
            menuManager.PauseGame();
        }
    }

    /// <summary>The pause menu's resume: runs the game again and hides the menu.</summary>
    public void Resume()
    {
        if (!menuManager.IsAlive())
        {
            return;
        }

        menuManager.Resume();
        if (menuManager.PauseMenu.IsAlive())
        {
            menuManager.PauseMenu.SetActive(false);
        }
    }

    private void Toggle()
    {
        if (IsPauseMenuShown)
        {
            Resume();
        }
        else
        {
            Pause();
        }
    }
}
