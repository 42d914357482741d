using HallMonitor.Platform.Animation;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.Timing;

namespace HallMonitor.Game.Shell;

/// <summary>
/// Plays one clip of the object's clip player each time the object is shown: after a delay, at a
/// speed, optionally switching the object off when it has played, optionally forwards and back
/// again for ever.
/// </summary>
public class AnimSpeed : Component
{
    public string Anim = "";
    public float Speed;
    public float myDelay;
    public bool SelfOff;
    public bool ReverseLoop;
    public float LoopWait;

    private ClipPlayer? player;
    private bool toldMissing;

    protected override void OnEnable() => StartRoutine(AnimateNow());

    protected virtual IEnumerator<Wait> AnimateNow()
    {
        yield return Wait.ForSeconds(myDelay);
        if (Clip() is not { } clip)
        {
            yield break;
        }

        clip.Speed = Speed;
        player!.Play(Anim);
        if (SelfOff)
        {
            StartRoutine(Offme());
        }

        if (!ReverseLoop)
        {
            yield break;
        }

        yield return Wait.ForSeconds(PlaySeconds(clip));
        yield return Wait.ForSeconds(LoopWait);
        StartRoutine(ReverseLoopAnim());
    }

    protected virtual IEnumerator<Wait> Offme()
    {
        if (Clip() is not { } clip)
        {
            yield break;
        }

        yield return Wait.ForSeconds(PlaySeconds(clip));
        SceneObject.SetActive(false);
    }

    /// <summary>Plays the clip backwards at three times its speed, then switches the object off.</summary>
    protected virtual IEnumerator<Wait> ReverseAnim()
    {
        if (Clip() is not { } clip)
        {
            yield break;
        }

        Backwards(clip, Speed * -3f);
        yield return Wait.ForSeconds(0.2f);
        SceneObject.SetActive(false);
    }

    /// <summary>For the scene's controls: starts <see cref="ReverseAnim"/>.</summary>
    public void PlayReverse() => StartRoutine(ReverseAnim());

    private IEnumerator<Wait> ReverseLoopAnim()
    {
        if (Clip() is not { } clip)
        {
            yield break;
        }

        Backwards(clip, -Speed);
        yield return Wait.ForSeconds(0.5f);
        if (!ReverseLoop)
        {
            yield break;
        }

        yield return Wait.ForSeconds(PlaySeconds(clip));
        StartRoutine(AnimateNow());
    }

    private void Backwards(ClipPlayback clip, float speed)
    {
        clip.NormalizedTime = 1f;
        clip.Speed = speed;
        player!.Play(Anim);
    }

    // A speed of 0 never finishes: the wait that divides by it never ends.
    private float PlaySeconds(ClipPlayback clip) => Speed == 0 ? float.PositiveInfinity : clip.Length / Speed;

    private ClipPlayback? Clip()
    {
        player ??= GetComponent<ClipPlayer>();
        if (player?[Anim] is { } clip)
        {
            return clip;
        }

        if (!toldMissing)
        {
            toldMissing = true;
            Log.Warning($"[AnimSpeed] '{SceneObject.Name}' has no clip '{Anim}' to play");
        }

        return null;
    }
}
