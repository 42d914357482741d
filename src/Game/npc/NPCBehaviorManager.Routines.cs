using System.Numerics;
using HallMonitor.Platform.Timing;

namespace HallMonitor.Game.Npc;

/// <summary>
/// The kid's timed routines, made once with the kid (a few of a kind where they overlap) and
/// started again for every hit, stamp, fall and reaction, with the handlers they call.
/// </summary>
public sealed partial class NPCBehaviorManager
{
    private readonly RoutineBodies<DelayedAction<bool>> punchColliderSwitches;
    private readonly RoutineBodies<DelayedAction<Action?>> afterReactions;
    private readonly RoutineBodies<DelayedAction> approvals;
    private readonly RoutineBodies<DelayedAction> rejections;
    private readonly RoutineBodies<DelayedAction> waterReacts;
    private readonly RoutineBodies<ShortReactionRun> shortReactions;
    private readonly RoutineBodies<Attacks> attackSequences;
    private readonly RoutineBodies<FallSlide> fallSlides;
    private readonly RoutineBodies<Recovery> recoveries;
    private readonly Action backToAngryStance;
    private readonly Action backAtCheckpoint;

    public NPCBehaviorManager()
    {
        // The switch at arrival is often still pending when a stamp asks for the one after it.
        punchColliderSwitches = new(() => new DelayedAction<bool>(SetPunchColliderNow), ahead: 2);
        afterReactions = new(() => new DelayedAction<Action?>(static done => done?.Invoke()));
        approvals = new(() => new DelayedAction(FinishApproval));
        rejections = new(() => new DelayedAction(FinishRejection));
        waterReacts = new(() => new DelayedAction(EndWaterReact));
        shortReactions = new(() => new ShortReactionRun(this));
        attackSequences = new(() => new Attacks(this));
        fallSlides = new(() => new FallSlide(this));
        recoveries = new(() => new Recovery(this));
        backToAngryStance = BackToAngryStance;
        backAtCheckpoint = OnBackAtCheckpoint;
    }

    /// <summary>A prank's reaction: the face, animation and line, unhittable for its clip, then the face from before.</summary>
    private sealed class ShortReactionRun(NPCBehaviorManager npc) : RoutineBody
    {
        private ShortReaction _reaction = null!;

        public ShortReactionRun With(ShortReaction reaction)
        {
            _reaction = reaction;
            return this;
        }

        protected override Wait? Resume()
        {
            if (Step++ == 0)
            {
                npc.BeginShortReaction(_reaction);
                return Wait.ForSeconds(npc.ClipLengthOr(_reaction.Clip, 1f));
            }

            npc.EndShortReaction(_reaction);
            return null;
        }
    }

    /// <summary>Four attacks <c>attackInterval</c> apart; the defeat follows the last one's wait whatever the fists touched.</summary>
    private sealed class Attacks(NPCBehaviorManager npc) : RoutineBody
    {
        protected override Wait? Resume()
        {
            if (Step++ == 0)
            {
                npc.attackCount = 0;
            }

            if (npc.Attack())
            {
                return Wait.ForSeconds(npc.attackInterval);
            }

            npc.Defeat();
            return null;
        }
    }

    /// <summary>The kid slides backwards, away from the player standing in front of it.</summary>
    private sealed class FallSlide(NPCBehaviorManager npc) : RoutineBody
    {
        private float _distance;
        private float _duration;
        private Vector3 _start;
        private Vector3 _end;
        private float _t;

        public FallSlide With(float distance, float duration)
        {
            _distance = distance;
            _duration = duration;
            return this;
        }

        protected override Wait? Resume()
        {
            var transform = npc.Transform;
            if (Step++ == 0)
            {
                _start = transform.Position;
                _end = _start - (transform.Forward * _distance);
                _t = 0f;
            }

            if (_t < _duration)
            {
                transform.Position = _start + ((_end - _start) * Math.Clamp(_t / _duration, 0f, 1f));
                _t += npc.Time.DeltaTime;
                return Wait.NextFrame;
            }

            transform.Position = _end;
            npc.fallTranslateRoutine = null;
            return null;
        }
    }

    /// <summary>On the floor <c>fallRecoveryTime</c>, getting up dizzy for the clip, then back to the checkpoint.</summary>
    private sealed class Recovery(NPCBehaviorManager npc) : RoutineBody
    {
        protected override Wait? Resume()
        {
            switch (Step++)
            {
                case 0:
                    return Wait.ForSeconds(npc.fallRecoveryTime);
                case 1:
                    npc.GetUp();
                    var getUp = npc.GetAnimationClipLength(npc.getUpClipName);
                    return Wait.ForSeconds(getUp > 0f ? getUp : 1f);
                default:
                    npc.WalkBackAfterFall();
                    return null;
            }
        }
    }
}
