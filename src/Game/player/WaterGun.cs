using HallMonitor.Game.Npc;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Player;

/// <summary>On the water gun's spray: every object a drop hits is named in the log, and a kid it hits gets wet.</summary>
public sealed class WaterGun : Component
{
    public ParticleSystem? WaterSpray;

    // Drops hit the same thing many times a second: each thing is named once until the jet stops.
    private SceneObject? _lastNamed;

    protected override void OnCreate() => WaterSpray ??= GetComponent<ParticleSystem>();

    protected override void OnFrame()
    {
        if (WaterSpray is { Emitting: false })
        {
            _lastNamed = null;
        }
    }

    protected override void OnParticleHit(SceneObject other)
    {
        var named = other == _lastNamed;
        _lastNamed = other;
        if (!named)
        {
            Log.Info($"Hit: {other.Name}");
        }

        if (other.Tag != "NPC")
        {
            return;
        }

        // The behaviour sits on the kid, the nearest ancestor that has one: the root may be
        // something the kid happens to hang under.
        var kid = other.GetComponentInParent<NPCBehaviorManager>();
        if (kid is null)
        {
            return;
        }

        if (!named)
        {
            Log.Info($"Hit: {kid.SceneObject.Name}");
        }

        kid.OnWaterGunHit();
    }
}
