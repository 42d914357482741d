using HallMonitor.Game.Content.Characters;
using HallMonitor.Game.Content.Sound;
using HallMonitor.Game.Npc;
using HallMonitor.Platform.Animation;
using HallMonitor.Platform.Navigation;
using HallMonitor.Platform.Physics;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Content.Npcs;

/// <summary>
/// What makes a kid react: its face, its voice, its behaviour with the hit volume on the root and
/// a body volume apart for rays, spray and arrows, the dizzy stars, and the fists that go for the player.
/// </summary>
internal static class KidBehaviour
{
    public static void Install(SceneObject root, KidLook look)
    {
        var world = root.World;
        var hitVolume = root.GetComponent<CapsuleCollider>()!;
        var body = world.CreateObject("Body", root);
        body.Tag = "NPC";
        body.Layer = Layers.NpcBody;
        body.AddComponent<CapsuleCollider>(c =>
        {
            c.Centre = hitVolume.Centre;
            c.Radius = hitVolume.Radius;
            c.Height = hitVolume.Height;
        });
        hitVolume.IsTrigger = true;

        var stars = DizzyStars.Add(root);

        var leftFist = root.FindChild(KidAttachments.LeftFist)!;
        var rightFist = root.FindChild(KidAttachments.RightFist)!;
        leftFist.AddComponent<NPCHand>();
        rightFist.AddComponent<NPCHand>();

        root.AddComponent<NPCFaceExpressions>(f => f.skinnedMesh = root.FindChild(KidAttachments.Face)?.GetComponent<MorphRenderer>());
        root.AddComponent<DialogueAudioManager>(d => KidVoices.Give(d, look, world.Log));
        root.AddComponent<NPCBehaviorManager>(b =>
        {
            b.animator = root.GetComponent<AnimationStateMachine>();
            b.agent = root.GetComponent<NavAgent>();
            b.npcController = root.GetComponent<Checkpoint.NPCController>();
            b.DizzyParticles = stars;
            b.DizzyClip = GameSounds.Get(GameSounds.Dizzy);
            b.footStep = GameSounds.Get(GameSounds.FootStep);
            b.LeftHand = leftFist;
            b.RightHand = rightFist;
        });
    }
}
