/*
 * Runs after the rest of the frame's work and copies the source machine's parameters, then each
 * source layer's current state, then the speed onto the target. It remembers nothing between
 * frames, so every pass starts again from what the source holds. With either machine missing, the
 * pass does nothing.
 */
using HallMonitor.Platform.Animation;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Npc;

/// <summary>Keeps a second state machine in step with a first, parameter by parameter and layer by layer, after all other work of the frame.</summary>
public sealed class AnimatorSync : Component
{
    public AnimationStateMachine? sourceAnimator;
    public AnimationStateMachine? targetAnimator;

    protected override void OnAfterFrame()
    {
        if (sourceAnimator is null || targetAnimator is null)
        {
            return;
        }

        var parameters = sourceAnimator.Parameters;
        for (var i = 0; i < parameters.Count; i++)
        {
            var p = parameters[i];
            switch (p.Kind)
            {
                case ParameterKind.Float:
                    targetAnimator.SetFloat(p.Name, sourceAnimator.GetFloat(p.Name));
                    break;
                case ParameterKind.Int:
                    targetAnimator.SetInteger(p.Name, sourceAnimator.GetInteger(p.Name));
                    break;
                case ParameterKind.Bool:
                    targetAnimator.SetBool(p.Name, sourceAnimator.GetBool(p.Name));
                    break;
                // An unset trigger matches no case, so it is skipped and not cleared on the
                // target.
                case ParameterKind.Trigger when sourceAnimator.IsTriggerSet(p.Name):
                    targetAnimator.SetTrigger(p.Name);
                    break;
            }
        }

        for (var layer = 0; layer < sourceAnimator.LayerCount; layer++)
        {
            var state = sourceAnimator.GetCurrentState(layer);
            // The hash and layer index come from the source, so both machines need matching states
            // and layers. The normalized time keeps the phase: 0.5 puts both halfway through.
            targetAnimator.Play(state.FullPathHash, layer, state.NormalizedTime);
        }

        targetAnimator.Speed = sourceAnimator.Speed;
    }
}
