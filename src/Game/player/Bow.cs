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
    private readonly RoutineBodies<Reloading> _reloads;
    private bool _toldMissing;

    public Bow() => _reloads = new(() => new Reloading(this));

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

    private RoutineBody Reload(SceneObject? arrow, float wait) => _reloads.Take().With(arrow, wait);

    /// <summary>After <c>wait</c> seconds (at once if none is left) the shot arrow goes and a new one is loaded.</summary>
    private sealed class Reloading(Bow bow) : RoutineBody
    {
        private SceneObject? _arrow;
        private float _wait;

        public Reloading With(SceneObject? arrow, float wait)
        {
            _arrow = arrow;
            _wait = wait;
            return this;
        }

        protected override Wait? Resume()
        {
            if (Step++ == 0 && _wait > 0f)
            {
                return Wait.ForSeconds(_wait);
            }

            bow.Reloaded(_arrow);
            return null;
        }

        protected override void Ended() => _arrow = null;
    }

    private void Reloaded(SceneObject? arrow)
    {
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
