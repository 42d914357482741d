using HallMonitor.Game.Content.Sound;
using HallMonitor.Game.Npc;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Content.Npcs;

/// <summary>What a kid needs for its reactions to tools: the bee swarm and the roar of a jetpack.</summary>
internal static class KidReactions
{
    public static void Install(SceneObject root)
    {
        var bees = KidBees.Add(root);
        var behaviour = root.GetComponent<NPCBehaviorManager>()!;
        behaviour.Bees = bees;
        behaviour.JetpackSound = GameSounds.Get(GameSounds.Jetpack);
    }
}
