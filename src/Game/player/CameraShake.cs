/*
 * Plays a hit sound and jitters the object's local position for a short time. OnCreate stores the
 * rest position, Shake starts a Shaking routine, and the routine writes a new offset each frame
 * until its time is up. Offsets are measured from the stored position, not the current one, so
 * overlapping shakes neither add up nor drift.
 */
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

    private readonly RoutineBodies<Shaking> shakes;

    public CameraShake() => shakes = new(() => new Shaking(this));

    protected override void OnCreate()
    {
        // Must be read before the first Shake: the routine ends by writing this value back, and
        // unset it would be the zero vector.
        originalPosition = Transform.LocalPosition;
        audioManager ??= World.Objects.FindComponent<AudioManager>();
    }

    public void Shake()
    {
        audioManager?.Play("Hit0");
        StartRoutine(ShakeRoutine(duration, magnitude));
    }

    private RoutineBody ShakeRoutine(float seconds, float size) => shakes.Take().With(seconds, size);

    /// <summary>Random offsets of up to <c>size</c> each frame for <c>seconds</c>, then back at rest.</summary>
    private sealed class Shaking(CameraShake shake) : RoutineBody
    {
        private float _seconds;
        private float _size;
        private float _elapsed;

        public Shaking With(float seconds, float size)
        {
            _seconds = seconds;
            _size = size;
            return this;
        }

        protected override Wait? Resume()
        {
            if (Step++ == 0)
            {
                // Time restarts with the body's first step, whatever an earlier run left here.
                _elapsed = 0f;
            }

            var transform = shake.Transform;
            // With 0.25 s and frames of 0.1 s, the checks see 0, 0.1 and 0.2, then 0.3 ends it:
            // three shaken frames. A duration of zero goes straight to rest.
            if (_elapsed < _seconds)
            {
                var random = shake.Random;
                transform.LocalPosition = shake.originalPosition + new Vector3(random.Range(-1f, 1f) * _size, random.Range(-1f, 1f) * _size, 0);
                _elapsed += shake.Time.DeltaTime;
                return Wait.NextFrame;
            }

            transform.LocalPosition = shake.originalPosition;
            return null;
        }
    }
}
