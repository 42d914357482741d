using HallMonitor.Game.Economy;
using HallMonitor.Platform.Audio;
using HallMonitor.Platform.Input;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.Timing;
using HallMonitor.Platform.UI;

namespace HallMonitor.Game.Shell;

/// <summary>
/// The first scene: the title panel pops in, stays, plays out with its sound, and after nine
/// seconds the menu is loaded through the loading scene. A tap or a key skips ahead.
/// </summary>
public class Splash : Component
{
    public const string SceneName = "Splash";

    public AudioSource? OutClip;
    public SceneObject? KnockOff;

    private Routine? showRoutine;
    private bool leaving;

    protected override void OnCreate() => World.App.KeepScreenAwake = true;

    protected override void OnStart() => showRoutine = StartRoutine(Show());

    /// <summary>A tap or a key leaves the splash early; the app-open ad is still asked for.</summary>
    protected override void OnFrame()
    {
        // An ad over the splash takes the taps and keys itself.
        if (leaving || World.Ads.IsShowingFullScreen || !(World.Input.AnyKeyPressed || TouchBegan()))
        {
            return;
        }

        StopRoutine(showRoutine);
        RequestAppOpenAd();
        LoadMenu();
    }

    protected virtual IEnumerator<Wait> Show()
    {
        yield return Wait.ForSeconds(0.5f);
        if (KnockOff.IsAlive())
        {
            KnockOff.SetActive(true);
        }

        yield return Wait.ForSeconds(4.5f);
        PlayOut();
        yield return Wait.ForSeconds(3f);
        RequestAppOpenAd();
        yield return Wait.ForSeconds(1f);
        LoadMenu();
    }

    protected virtual void LoadMenu()
    {
        leaving = true;
        Loading.Level = MenuConnectionCheck.SceneName;
        World.Scenes.Load(Loading.SceneName);
    }

    private void PlayOut()
    {
        if (KnockOff.IsAlive() && KnockOff.GetComponent<PopIn>() is { } pop)
        {
            pop.PlayOut();
        }

        if (OutClip.IsAlive())
        {
            OutClip.Play();
        }
        else
        {
            Log.Warning("[Splash] No OutClip audio source: the panel leaves silently");
        }
    }

    private void RequestAppOpenAd()
    {
        if (AdManager.Instance.In(World) is { } ads)
        {
            ads.ShowAppOpenAdIfReady();
        }
        else
        {
            Log.Warning("[Splash] No AdManager: no app-open ad is asked for");
        }
    }

    private bool TouchBegan()
    {
        for (var i = 0; i < World.Input.TouchCount; i++)
        {
            if (World.Input.GetTouch(i).Phase == TouchPhase.Began)
            {
                return true;
            }
        }

        return false;
    }
}
