using HallMonitor.Game.Checkpoint;
using HallMonitor.Game.Content.Characters;
using HallMonitor.Game.Content.Items;
using HallMonitor.Game.Content.Levels;
using HallMonitor.Platform.Animation;
using HallMonitor.Platform.Navigation;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Content.Npcs;

/// <summary>
/// The kids of the levels: each kid's look and rig, plus what makes it a kid at the checkpoint:
/// a navigation agent, its movement, and its inventory of items.
/// </summary>
public static class NpcTemplates
{
    public const float WalkSpeed = 1.3f;

    private static readonly Lazy<Template[]> Templates = new(() => [.. KidTemplates.All.Select((kid, i) => Wrap(kid, KidLooks.All[i]))]);

    public static IReadOnlyList<Template> All => Templates.Value;

    private static Template Wrap(Template kid, KidLook look) => new(kid.Name, root =>
    {
        kid.Build(root);
        root.AddComponent<NavAgent>(agent =>
        {
            agent.Speed = WalkSpeed;
            agent.Acceleration = 6f;
            agent.Radius = RoomBuilder.KidRadius;
            agent.StoppingDistance = 0f;
        });
        root.AddComponent<NPCController>(controller => controller.animator = root.GetComponent<AnimationStateMachine>());
        KidItems.Equip(root);
        KidBehaviour.Install(root, look);
        KidStampVolume.Install(root);
        KidReactions.Install(root);
    });
}
