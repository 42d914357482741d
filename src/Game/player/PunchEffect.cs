using HallMonitor.Platform.Audio;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Player;

/// <summary>On a fist, the bat or the ruler: the burst of particles and one of a few hit sounds when it lands on a kid.</summary>
public sealed class PunchEffect : Component
{
    public ParticleSystem? punchParticle;
    public AudioSource? audioSource;
    public AudioClip[] punchClips = [];

    protected override void OnCreate() => audioSource ??= GetComponent<AudioSource>();

    /// <summary>Called by the kid on the object that hit it.</summary>
    public void Hit()
    {
        punchParticle?.Play();
        if (punchClips.Length > 0 && audioSource is not null)
        {
            audioSource.PlayOneShot(punchClips[Random.Range(0, punchClips.Length)]);
        }
    }
}
