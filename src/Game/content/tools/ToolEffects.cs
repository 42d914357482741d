using System.Numerics;
using HallMonitor.Game.Player;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Physics;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Content.Tools;

/// <summary>
/// The tools' effects in the room: the blower's gust, the water gun's spray, the plaster that
/// rains when a kid bursts through the roof, the photo camera beside the player's eye. Every one
/// starts off; the tools switch them on.
/// </summary>
internal static class ToolEffects
{
    /// <summary>Pale streaks of air blown straight ahead from the nozzle (the snake's hiss shows the same).</summary>
    public static SceneObject BlowerAir(World world, SceneObject parent, Vector3 localPosition)
    {
        var air = world.CreateObject("BlowerEffect", parent);
        air.Transform.LocalPosition = localPosition;
        air.AddComponent<ParticleSystem>(p =>
        {
            p.Rate = 90f;
            p.Lifetime = 0.45f;
            p.LifetimeVariation = 0.15f;
            p.Speed = 6f;
            p.SpeedVariation = 1.5f;
            p.StartSize = 0.03f;
            p.EndSize = 0.16f;
            p.StartColor = new Color(0.92f, 0.97f, 1f, 0.85f);
            p.EndColor = new Color(0.8f, 0.9f, 1f, 0f);
            p.ConeAngle = 12f;
            p.ShapeRadius = 0.03f;
            p.MaxParticles = 64;
        });
        air.SetActive(false);
        return air;
    }

    /// <summary>The water gun's jet: droplets that arc and report what they hit, off until the trigger is pulled.</summary>
    public static ParticleSystem WaterSpray(World world, SceneObject parent, Vector3 localPosition, int hitLayers)
    {
        var jet = world.CreateObject("WaterSpray", parent);
        jet.Transform.LocalPosition = localPosition;
        var spray = jet.AddComponent<ParticleSystem>(p =>
        {
            p.Emitting = false;
            p.Rate = 140f;
            p.Lifetime = 0.9f;
            p.Speed = 6.5f;
            p.SpeedVariation = 0.8f;
            p.StartSize = 0.05f;
            p.EndSize = 0.09f;
            p.StartColor = new Color(0.45f, 0.78f, 1f, 0.95f);
            p.EndColor = new Color(0.7f, 0.9f, 1f, 0.4f);
            p.ConeAngle = 4f;
            p.Gravity = 4f;
            p.MaxParticles = 160;
            p.Collides = true;
            p.CollisionMask = hitLayers;
        });
        jet.AddComponent<WaterGun>(w => w.WaterSpray = spray);
        return spray;
    }

    /// <summary>
    /// A volume just under the ceiling over the checkpoint, clear of the ceiling itself, and the
    /// shower of plaster and the dark hole it shows when a flying kid goes through.
    /// </summary>
    public static JetpackTrigger Roof(World world, Vector3 checkpoint, float ceiling)
    {
        // Turned so its particles fall; the hole faces down into the room.
        var effect = world.CreateObject("RoofEffect");
        effect.Transform.SetPositionAndRotation(checkpoint + new Vector3(0, ceiling - 0.04f, 0), Euler.ToQuaternion(90, 0, 0));
        var hole = world.CreateObject("Hole", effect);
        hole.Transform.LocalRotation = Euler.ToQuaternion(90, 0, 0);
        hole.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = MeshBuilder.Disc(0.55f, new Color(0.08f, 0.07f, 0.09f), new Color(0.45f, 0.42f, 0.4f), 14, "Roof hole");
            r.Material = new Material(Color.White) { Unlit = true };
        });
        effect.AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnEnable = false;
            p.Loop = false;
            p.Duration = 0.3f;
            p.Rate = 0f;
            p.Bursts = [new ParticleBurst(0f, 40)];
            p.Lifetime = 1.4f;
            p.LifetimeVariation = 0.4f;
            p.Speed = 1.2f;
            p.SpeedVariation = 0.8f;
            p.StartSize = 0.09f;
            p.EndSize = 0.05f;
            p.Palette = [new Color(0.93f, 0.9f, 0.84f), new Color(0.72f, 0.7f, 0.66f), new Color(0.55f, 0.5f, 0.46f)];
            p.Gravity = 9.8f;
            p.ConeAngle = 60f;
            p.ShapeRadius = 0.4f;
            p.Round = false;
            p.MaxParticles = 60;
        });
        effect.SetActive(false);

        var volume = world.CreateObject("RoofVolume");
        volume.Transform.Position = checkpoint + new Vector3(0, ceiling - 0.6f, 0);
        volume.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(1.4f, 0.3f, 1.4f);
            c.IsTrigger = true;
        });
        return volume.AddComponent<JetpackTrigger>(t => t.RoofEffect = effect);
    }

    /// <summary>The photo camera sits at the player's eye and sees what the player sees; it only renders for a photo.</summary>
    public static Camera PhotoCamera(World world, SceneObject player)
    {
        var eye = player.GetComponent<Camera>();
        var camera = world.CreateObject("PolaroidCamera", player).AddComponent<Camera>(c =>
        {
            c.FieldOfView = eye?.FieldOfView ?? 62f;
            c.ClearColor = eye?.ClearColor ?? Color.White;
        });
        camera.Enabled = false;
        return camera;
    }
}
