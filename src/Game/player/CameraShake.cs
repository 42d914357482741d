using System.Numerics;
using HallMonitor.Game.Shell;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.Timing;

namespace HallMonitor.Game.Player;

/// <summary>Shakes the camera about its rest position when a kid's fist reaches it.</summary>
public sealed class CameraShake : Component
{
    public Vector3 originalPosition;
    public float duration = 0.25f;
    public float magnitude = 0.05f;
    public AudioManager? audioManager;

    protected override void OnCreate()
    {
        originalPosition = Transform.LocalPosition;
        audioManager ??= World.Objects.FindComponent<AudioManager>();
    }

    public void Shake()
    {
        audioManager?.Play("Hit0");
        StartRoutine(ShakeRoutine(duration, magnitude));
    }

    private IEnumerator<Wait> ShakeRoutine(float seconds, float size)
    {
        var elapsed = 0f;
        while (elapsed < seconds)
        {
            Transform.LocalPosition = originalPosition + new Vector3(Random.Range(-1f, 1f) * size, Random.Range(-1f, 1f) * size, 0);
            elapsed += Time.DeltaTime;
            yield return Wait.NextFrame;
        }

        Transform.LocalPosition = originalPosition;
    }
}
