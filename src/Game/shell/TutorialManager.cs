using System.Numerics;
using HallMonitor.Game.Player;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.Timing;
using HallMonitor.Platform.UI;

namespace HallMonitor.Game.Shell;

/// <summary>
/// The first-run tutorial of the classroom: a welcome popup, then ten steps. Before each step the
/// controls are blocked and the view (this object) turns to the next orientation of
/// <see cref="rotationSteps"/>; when the turn ends the step shows its buttons and tap hints. The
/// last step stores "TutDone" and shows the end popup, whose button restarts into the rotation.
/// </summary>
public sealed class TutorialManager : Component
{
    public SceneObject? TutrialPopup;
    public SceneObject? EndPopup;
    public Button? PunchButton;
    public Button? ThrowButton;
    public Button? WearButton;
    public Button? InteractButton;
    public Button? GrabButton;
    public Button? FakeInteractButton;
    public Button? FakeGrabButton;
    public SceneObject? GrabTap;
    public SceneObject? ThrowTap;
    public SceneObject? WearTap;
    public SceneObject? InteractTap;
    public Button? CloseButton;
    public SceneObject? ControlsBlocker;
    public float duration = 1f;
    public List<Vector3> rotationSteps = [];
    public int currentIndex;
    public bool isRotating;
    public FPSLookTouch? FPSLook;
    public int tutSteps;
    public MenuManager? menuManager;

    /// <summary>What each step shows and hides, and the routine it starts, by step number.</summary>
    private (SceneObject?[] Shown, SceneObject?[] Hidden, Func<IEnumerator<Wait>>? Started)[] steps = [];

    private static bool Done(TutorialManager t) => t.World.Store.HasKey(LevelRotation.TutorialDoneKey);

    protected override void OnCreate()
    {
        // A tap hint points at its button, so the grab hint brings the grab button back with it.
        steps =
        [
            ([GrabTap, Obj(GrabButton)], [], null),
            ([ThrowTap, Obj(ThrowButton)], [GrabTap], null),
            ([GrabTap, Obj(GrabButton)], [ThrowTap, Obj(ThrowButton)], null),
            ([Obj(FakeGrabButton), Obj(FakeInteractButton)], [GrabTap, Obj(GrabButton)], ThrowItem),
            ([GrabTap, Obj(GrabButton)], [ThrowTap, Obj(ThrowButton), Obj(FakeGrabButton), Obj(FakeInteractButton)], null),
            ([WearTap], [GrabTap, Obj(GrabButton)], null),
            ([], [], WearMask),
            ([], [], null),
            ([InteractTap], [GrabTap, Obj(GrabButton)], null),
            ([], [], DisplayEndPopup),
        ];
    }

    protected override void OnStart() => ShowMainPopup();

    public void ShowMainPopup()
    {
        if (Done(this))
        {
            return;
        }

        Show(TutrialPopup, true);
        StartRoutine(CloseButtonTimer());
    }

    public void EnableTutorial()
    {
        if (FPSLook.IsAlive())
        {
            FPSLook.Enabled = false;
        }

        Show(Obj(PunchButton), false);
        Show(Obj(ThrowButton), false);
        Show(Obj(WearButton), false);
        Show(Obj(InteractButton), false);
        Show(ControlsBlocker, true);
        RotateNext();
    }

    public void RotateNext()
    {
        if (Done(this))
        {
            return;
        }

        Show(ControlsBlocker, true);
        Show(GrabTap, false);
        Show(ThrowTap, false);
        Show(WearTap, false);
        Show(InteractTap, false);
        if (isRotating || rotationSteps.Count == 0)
        {
            return;
        }

        currentIndex = (currentIndex + 1) % rotationSteps.Count;
        StartRoutine(RotateRoutine(Euler.ToQuaternion(rotationSteps[currentIndex])));
    }

    public void TutrialSteps()
    {
        if (tutSteps < 0 || tutSteps >= steps.Length)
        {
            return;
        }

        Show(ControlsBlocker, false);
        var (shown, hidden, started) = steps[tutSteps];
        foreach (var target in shown)
        {
            Show(target, true);
        }

        foreach (var target in hidden)
        {
            Show(target, false);
        }

        if (started is not null)
        {
            StartRoutine(started());
        }
    }

    public void ShowEndPopup() => StartRoutine(DisplayEndPopup());

    /// <summary>The welcome popup's skip: a player who knows the game leaves the tutorial before it starts, as if done.</summary>
    public void SkipTutorial()
    {
        if (Done(this) || tutSteps > 0 || isRotating)
        {
            return;
        }

        StopAllRoutines();
        Show(TutrialPopup, false);
        MarkDone();
        Log.Info("[Tutorial] Skipped from the welcome popup");
    }

    public void RestartLevel() => StartRoutine(Restart());

    private IEnumerator<Wait> CloseButtonTimer()
    {
        yield return Wait.ForSeconds(3f);
        Show(Obj(CloseButton), true);
    }

    private IEnumerator<Wait> ThrowItem()
    {
        yield return Wait.ForSeconds(1.8f);
        Show(ThrowTap, true);
        Show(Obj(ThrowButton), true);
    }

    private IEnumerator<Wait> WearMask()
    {
        yield return Wait.ForSeconds(6.5f);
        Show(GrabTap, true);
        Show(Obj(GrabButton), true);
        Log.Info("DanceEnded");
        RotateNext();
    }

    private IEnumerator<Wait> DisplayEndPopup()
    {
        yield return Wait.ForSeconds(2.5f);

        MarkDone();
        Show(EndPopup, true);
    }

    private IEnumerator<Wait> Restart()
    {
        yield return Wait.ForSeconds(0.5f);
        if (menuManager.IsAlive())
        {
            menuManager.RestartScene();
        }
        else
        {
            Log.Error("[Tutorial] No MenuManager: the tutorial cannot move on to the next level");
        }
    }

    private IEnumerator<Wait> RotateRoutine(Quaternion target)
    {
        yield return Wait.ForSeconds(0.5f);
        isRotating = true;
        var start = Transform.Rotation;
        var elapsed = 0f;
        while (elapsed < duration)
        {
            elapsed += Time.DeltaTime;
            Transform.Rotation = Quaternion.Slerp(start, target, Math.Min(elapsed / duration, 1f));
            yield return Wait.NextFrame;
        }

        Transform.Rotation = target;
        isRotating = false;
        TutrialSteps();
        tutSteps++;
    }

    // Flushed at once: a run that ends here must not play the tutorial again.
    private void MarkDone()
    {
        World.Store.SetString(LevelRotation.TutorialDoneKey, "Done");
        World.Store.Flush();
    }

    private static SceneObject? Obj(Component? component) => component.IsAlive() ? component.SceneObject : null;

    private static void Show(SceneObject? target, bool shown)
    {
        if (target.IsAlive())
        {
            target.SetActive(shown);
        }
    }
}
