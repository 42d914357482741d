/*
 * Attaches a bee particle system to a kid's head and returns it unstarted; KidReactions stores it
 * on the kid's NPCBehaviorManager as Bees.
 */
using System.Numerics;
using HallMonitor.Game.Content.Characters;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Content.Npcs;

/// <summary>The swarm the honeycomb lets loose: a buzzing cloud round the kid's head, still until the kid is stung.</summary>
internal static class KidBees
{
    public const string Name = "Bees";

    private static readonly Color[] Stripes = [Color.FromHex("#F6C21C"), Color.FromHex("#F6C21C"), Color.FromHex("#2B2118")];

    public static ParticleSystem Add(SceneObject kid)
    {
        // Falls back to the kid's root when there is no head bone.
        var head = kid.FindChild(KidBones.Head) ?? kid;
        var bees = kid.World.CreateObject(Name, head);
        bees.Transform.LocalPosition = new Vector3(0, 0.14f, 0);
        return bees.AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnEnable = false;
            // Leaves headroom: 55 a second living 0.7 seconds is about 39 bees, and the opening
            // burst of 25 brings that to roughly 64.
            p.MaxParticles = 90;
            p.Duration = 1f;
            p.Rate = 55f;
            p.Bursts = [new ParticleBurst(0f, 25)];
            p.Shape = EmitterShape.Sphere;
            p.ShapeRadius = 0.3f;
            p.Speed = 0.55f;
            p.SpeedVariation = 0.6f;
            p.Lifetime = 0.7f;
            p.LifetimeVariation = 0.3f;
            p.StartSize = 0.035f;
            p.EndSize = 0.03f;
            p.Palette = Stripes;
        });
    }
}
