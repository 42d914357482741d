using HallMonitor.Game.Npc;
using HallMonitor.Platform.Physics;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Player;

/// <summary>On the approve stamp's head: pressing it onto a kid's stamp volume approves that kid (the kid ignores repeats).</summary>
public sealed class HammerTrigger : Component
{
    protected override void OnTriggerEntered(Collider other)
    {
        if (other.SceneObject.Tag == "NPCKid")
        {
            other.SceneObject.GetComponentInParent<NPCBehaviorManager>()?.PlayApproveStampReact();
        }
    }
}
