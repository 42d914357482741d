using HallMonitor.Game.Player;
using HallMonitor.Platform.Physics;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Npc;

/// <summary>A kid's fist during an attack: reaching the player's camera shakes it, and the fist switches itself off.</summary>
public sealed class NPCHand : Component
{
    protected override void OnTriggerEntered(Collider other)
    {
        if (other.SceneObject.Tag != "MainCamera")
        {
            return;
        }

        other.SceneObject.GetComponentInParent<CameraShake>()?.Shake();
        SceneObject.SetActive(false);
    }
}
