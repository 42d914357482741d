using System.Numerics;
using HallMonitor.Game.Checkpoint;
using HallMonitor.Game.Content.Characters;
using HallMonitor.Game.Content.Items;
using HallMonitor.Game.Content.Levels;
using HallMonitor.Game.Content.Sound;
using HallMonitor.Game.Content.Hands;
using HallMonitor.Game.Player;
using HallMonitor.Game.Shell;
using HallMonitor.Platform.Audio;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Physics;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Content.Tools;

/// <summary>
/// Gives the player's tools their effects: the flash, the photo and its frame, the stamp marks,
/// the gust, the spray, the bow's arrows, the stamp's head, the punch bursts, the roof over the
/// checkpoint and the VIP bar, and hands them to the controller and the hand relay.
/// </summary>
internal static class ToolRig
{
    /// <summary>What only an ad unlocks: the bow in the room and the frog mask on the desk.</summary>
    public static readonly int[] VipItems = [ItemIndices.Bow, ItemIndices.FrogMask];

    private static readonly Lazy<Material> BadgeMaterial = new(() => new Material(Color.White)
    {
        Name = "VIP badge",
        Picture = ToolInterface.VipBadgePicture(),
        Transparent = true,
        Unlit = true,
    });

    public static void Install(World world, LevelLayout layout, PlayerRig.Parts rig, AudioManager? audio)
    {
        var controller = rig.Controller;
        var player = controller.SceneObject;
        var items = rig.HandItems;
        var ui = ToolInterface.Build(world);

        var polaroid = world.CreateObject("PolaroidManager").AddComponent<PolaroidCamera>(p =>
        {
            p.polaroidCamera = ToolEffects.PhotoCamera(world, player);
            p.polaroidPhoto = ui.PolaroidPhoto;
            p.polaroidFrame = ui.PolaroidFrame;
        });

        // Both start in view at the tip of the tool in the hands and blow or squirt at the crosshair,
        // two metres on, so the jet crosses the view instead of hiding behind the tool.
        var gust = ToolEffects.BlowerAir(world, player, new Vector3(0.14f, -0.14f, 0.8f));
        var spray = ToolEffects.WaterSpray(world, player, new Vector3(0.04f, 0.08f, 0.62f), LayerMask.Of(Layers.Default, Layers.NpcBody));
        AimAtCrosshair(gust.Transform);
        AimAtCrosshair(spray.Transform);

        controller.ApproveStamp = ui.ApproveStamp;
        controller.RejectedStamp = ui.RejectedStamp;
        controller.approvalRaycast = player.GetComponent<ApprovalRaycast>();
        controller.CameraFlash = ui.CameraFlash;
        controller.BlowerEffect = gust;
        controller.WaterSpray = spray;
        controller.PolaroidManager = polaroid;
        controller.audioManager = audio;
        controller.vipFillBar = ui.VipFillBar;
        controller.NoAdsPopup = ui.NoAdsPopup;
        controller.vipItemIndices = [.. VipItems];
        VipBadges(world, player);

        StampHead(items[ItemIndices.ApproveStamp]);
        var bow = Bow(items[ItemIndices.Bow]);
        var relay = player.GetComponentInChildren<HandAnimationRelay>();
        if (relay is not null)
        {
            // The photo is of the kid, not of the player's own arms and the camera in them.
            OnLayer(relay.Transform, Layers.HandItem);
            polaroid.polaroidCamera!.CullingMask = ~LayerMask.Of(Layers.HandItem);
            relay.bowInHand = bow;
            foreach (var fist in relay.Punches)
            {
                PunchBurst(fist);
            }

            PunchBurst(relay.Baseballbat?.SceneObject);
            PunchBurst(relay.Ruller?.SceneObject);
        }

        ToolEffects.Roof(world, layout.Checkpoint, layout.CeilingHeight);
    }

    /// <summary>The approve stamp's ink block carries the volume that approves a kid it is pressed onto.</summary>
    private static void StampHead(SceneObject? stamp)
    {
        if (stamp is null)
        {
            return;
        }

        var head = stamp.World.CreateObject("StampHead", stamp);
        head.Layer = Layers.HandItem;
        head.AddComponent<BoxCollider>(c =>
        {
            c.Centre = new Vector3(0, -0.05f, 0);
            c.Size = new Vector3(0.13f, 0.04f, 0.09f);
            c.IsTrigger = true;
        });
        head.AddComponent<HammerTrigger>();
    }

    /// <summary>
    /// The bow's arrow rest, turned so that at the moment the bow clip lets go the arrow points
    /// straight along the player's view.
    /// </summary>
    private static Bow? Bow(SceneObject? bowItem)
    {
        if (bowItem is null)
        {
            return null;
        }

        var clip = HandClips.All.Single(c => c.State == "Bow");
        var release = clip.Events!.Single(e => e.Method == "OnHandleArrow").Time;
        var pose = Pose.Parse(clip.Base).With(clip.Keys.Last(k => k.Time <= release).Pose);
        var bowInRig = HandItems.PalmTurn(pose) * bowItem.Transform.LocalRotation;
        var rest = bowItem.World.CreateObject("ArrowRest", bowItem);
        rest.Transform.SetLocalPose(new Vector3(0, 0.02f, 0.02f), Quaternion.Inverse(bowInRig));
        return bowItem.AddComponent<Bow>(b =>
        {
            b.arrowPrefab = ArrowTemplate.Arrow;
            b.arrowRest = rest.Transform;
        });
    }

    private static void PunchBurst(SceneObject? hitter)
    {
        if (hitter is null)
        {
            return;
        }

        var burst = hitter.World.CreateObject("PunchParticles", hitter);
        var particles = burst.AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnEnable = false;
            p.Loop = false;
            p.Duration = 0.2f;
            p.Rate = 0f;
            p.Bursts = [new ParticleBurst(0f, 14)];
            p.Lifetime = 0.35f;
            p.Speed = 2.2f;
            p.SpeedVariation = 0.8f;
            p.StartSize = 0.05f;
            p.EndSize = 0.01f;
            p.Shape = EmitterShape.Sphere;
            p.ShapeRadius = 0.03f;
            p.Palette = [new Color(1f, 0.93f, 0.3f), new Color(1f, 0.6f, 0.2f), Color.White];
            p.Round = false;
            p.MaxParticles = 20;
        });
        var source = hitter.AddComponent<AudioSource>();
        hitter.AddComponent<PunchEffect>(e =>
        {
            e.punchParticle = particles;
            e.audioSource = source;
            e.punchClips = [.. GameSounds.Punches.Select(GameSounds.Get).OfType<AudioClip>()];
        });
    }

    /// <summary>A gold badge hovering over each VIP item, turned to the player; it goes with the item when picked.</summary>
    private static void VipBadges(World world, SceneObject player)
    {
        var items = new List<Component>();
        items.AddRange(world.Objects.FindComponents<InteractableItem>(includeInactive: true).Where(i => VipItems.Contains(i.itemIndex)));
        items.AddRange(world.Objects.FindComponents<WearableTableItem>(includeInactive: true).Where(i => VipItems.Contains(i.itemIndex)));
        foreach (var item in items)
        {
            var badge = world.CreateObject("VipBadge", item.SceneObject);
            var above = item.Transform.Position + new Vector3(0, 0.28f, 0);
            var toPlayer = player.Transform.Position - above;
            badge.Transform.SetPositionAndRotation(above, Euler.LookRotation(Vector3.Normalize(new Vector3(toPlayer.X, 0, toPlayer.Z)), Vector3.UnitY) * Euler.ToQuaternion(-90, 0, 0));
            badge.Transform.LocalScale = Vector3.One;
            badge.AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = MeshBuilder.Plane(new Vector2(0.16f, 0.16f), Color.White, "VIP badge");
                r.Material = BadgeMaterial.Value;
            });
        }
    }

    private static void OnLayer(Transform node, int layer)
    {
        node.SceneObject.Layer = layer;
        foreach (var child in node.Children)
        {
            OnLayer(child, layer);
        }
    }

    private static void AimAtCrosshair(Transform effect) =>
        effect.LocalRotation = Euler.LookRotation(Vector3.Normalize(new Vector3(0, 0, 2f) - effect.LocalPosition), Vector3.UnitY);
}
