using System.Numerics;
using HallMonitor.Game.Npc;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Content.Levels;

/// <summary>
/// The disco a dancing kid turns the level into: the "DanceEffectManager" the kids look up, with the
/// level's colours and a confetti shower hanging hidden over the desk until a dance begins.
/// </summary>
internal static class LevelDisco
{
    private const float ConfettiHeight = 2.5f;

    private static readonly Color[] ConfettiColors =
    [
        Color.FromHex("#FF4F79"), Color.FromHex("#FFD23F"), Color.FromHex("#3BCEAC"), Color.FromHex("#3A86FF"),
        Color.FromHex("#B15EFF"), Color.FromHex("#FF8C42"), Color.FromHex("#FFFFFF"),
    ];

    public static DanceEffectManager Install(World world, LevelLayout layout)
    {
        var manager = world.CreateObject("DanceEffectManager");
        var confetti = Confetti(world, manager, Vector3.Lerp(layout.TableCentre, layout.Checkpoint, 0.5f) + new Vector3(0, ConfettiHeight, 0));
        return manager.AddComponent<DanceEffectManager>(d =>
        {
            d.discoColors = layout.DiscoColors;
            d.confetti = confetti;
        });
    }

    /// <summary>Paper squares drifting down over the desk and the kid: a first burst, then a steady fall.</summary>
    private static SceneObject Confetti(World world, SceneObject parent, Vector3 position)
    {
        var confetti = world.CreateObject("Confetti", parent);
        confetti.Transform.Position = position;
        confetti.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        confetti.AddComponent<ParticleSystem>(p =>
        {
            p.MaxParticles = 400;
            p.Duration = 2f;
            p.Rate = 70f;
            p.Bursts = [new ParticleBurst(0f, 90)];
            p.Shape = EmitterShape.Cone;
            p.ConeAngle = 70f;
            p.ShapeRadius = 0.9f;
            p.Speed = 0.9f;
            p.SpeedVariation = 0.5f;
            p.Gravity = 0.9f;
            p.Lifetime = 2.6f;
            p.LifetimeVariation = 0.2f;
            p.StartSize = 0.05f;
            p.EndSize = 0.045f;
            p.EndColor = Color.White.WithAlpha(0.2f);
            p.Palette = ConfettiColors;
            p.Round = false;
        });
        return confetti;
    }
}
