using HallMonitor.Game.Npc;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Player;

/// <summary>On the water gun's spray: every object a drop hits is named in the log, and a kid it hits gets wet.</summary>
public sealed class WaterGun : Component
{
    public ParticleSystem? WaterSpray;

    protected override void OnCreate() => WaterSpray ??= GetComponent<ParticleSystem>();

    protected override void OnParticleHit(SceneObject other)
    {
        Log.Info("Hit: " + other.Name);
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

        Log.Info("Hit: " + kid.SceneObject.Name);
        kid.OnWaterGunHit();
    }
}
