using HallMonitor.Platform.Physics;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.Timing;

namespace HallMonitor.Game.Player;

/// <summary>
/// The bow in the hands: an arrow waits on the rest, the bow's animation event shoots it along the
/// rest's forward direction, and some seconds later the shot arrow is removed and a new one loaded.
/// A shot while nothing is loaded does nothing.
/// </summary>
public sealed class Bow : Component
{
    public Template? arrowPrefab;
    public Transform? arrowRest;
    public float shootForce = 40f;
    public float resetDelay = 5f;
    public SceneObject? currentArrow;
    public RigidBody? currentRb;

    private SceneObject? _shotArrow;
    private float _shotTime;
    private bool _reloading;
    private bool _toldMissing;

    protected override void OnStart() => LoadArrow();

    // The bow is hidden whenever it is put down, which stops its reload; a bow picked up again
    // finishes that reload rather than staying empty for good.
    protected override void OnEnable()
    {
        if (_reloading)
        {
            StartRoutine(Reload(_shotArrow, _shotTime + resetDelay - Time.Time));
        }
    }

    public void ShootArrow()
    {
        if (!currentArrow.IsAlive())
        {
            return;
        }

        var arrow = currentArrow;
        arrow.SetActive(true);
        arrow.Transform.SetParent(null, keepWorldPose: true);
        if (currentRb.IsAlive())
        {
            currentRb.IsKinematic = false;
            currentRb.ContinuousCollision = true;
            currentRb.ApplyImpulse((arrowRest?.Forward ?? Transform.Forward) * shootForce);
        }

        currentArrow = null;
        currentRb = null;
        _shotArrow = arrow;
        _shotTime = Time.Time;
        _reloading = true;
        StartRoutine(Reload(arrow, resetDelay));
    }

    private IEnumerator<Wait> Reload(SceneObject? arrow, float wait)
    {
        if (wait > 0f)
        {
            yield return Wait.ForSeconds(wait);
        }

        _reloading = false;
        _shotArrow = null;
        if (arrow.IsAlive())
        {
            arrow.Destroy();
        }

        LoadArrow();
    }

    private void LoadArrow()
    {
        if (arrowPrefab is null || arrowRest is null)
        {
            if (!_toldMissing)
            {
                _toldMissing = true;
                Log.Warning($"[Bow] '{SceneObject.Name}' has no arrow template or arrow rest: it cannot shoot");
            }

            return;
        }

        currentArrow = World.Clone(arrowPrefab, arrowRest.Position, arrowRest.Rotation, arrowRest.SceneObject);
        currentRb = currentArrow.GetComponent<RigidBody>();
        if (currentRb is not null)
        {
            currentRb.IsKinematic = true;
        }
    }
}
