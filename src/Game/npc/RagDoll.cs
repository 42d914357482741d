using HallMonitor.Platform.Animation;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Npc;

/// <summary>Lets its object's animation go after a random while, so the body comes to rest where it lies.</summary>
public sealed class RagDoll : Component
{
    public float time;
    public float counter;

    protected override void OnStart() => time = Random.Range(1f, 4f);

    protected override void OnFrame()
    {
        counter += Time.DeltaTime;
        if (counter > time && GetComponent<AnimationStateMachine>() is { } animator)
        {
            animator.Enabled = false;
        }
    }
}
