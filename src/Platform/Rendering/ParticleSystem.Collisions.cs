using System.Numerics;
using HallMonitor.Platform.Physics;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Platform.Rendering;

/// <summary>
/// Particles that strike colliders: each moving particle casts a ray along its step; one that hits
/// dies there, and every object hit during the step is reported once to the components on the
/// particle system's object (<see cref="Component.OnParticleHit"/>).
/// </summary>
public sealed partial class ParticleSystem
{
    /// <summary>Particles die on the colliders they fly into and report them.</summary>
    public bool Collides;

    /// <summary>The layers particles collide with (<see cref="LayerMask"/>).</summary>
    public int CollisionMask = LayerMask.All;

    /// <summary>Trigger volumes stop particles too.</summary>
    public bool CollidesWithTriggers;

    private readonly List<SceneObject> _hitObjects = [];

    /// <summary>Objects hit during the last step, each once.</summary>
    public IReadOnlyList<SceneObject> HitObjects => _hitObjects;

    private bool HitsSomething(Vector3 from, Vector3 step)
    {
        var length = step.Length();
        if (length < 1e-6f)
        {
            return false;
        }

        var triggers = CollidesWithTriggers ? TriggerHits.Include : TriggerHits.Ignore;
        if (!World.Physics.Raycast(from, step, length, out var hit, CollisionMask, triggers))
        {
            return false;
        }

        if (!_hitObjects.Contains(hit.SceneObject))
        {
            _hitObjects.Add(hit.SceneObject);
        }

        return true;
    }

    private void ReportHits()
    {
        if (_hitObjects.Count == 0)
        {
            return;
        }

        var components = SceneObject.ComponentList;
        for (var h = 0; h < _hitObjects.Count; h++)
        {
            var other = _hitObjects[h];
            for (var i = 0; i < components.Count && !IsDestroyed; i++)
            {
                if (components[i].IsActiveAndEnabled)
                {
                    components[i].OnParticleHit(other);
                }
            }
        }
    }
}
