/*
 * Holds the two timed steps of a kid's movement: starting a walk and turning in place.
 * NPCController takes a body, loads it through With and starts it; each Resume runs one step, and
 * the Wait it returns says when to continue, with null ending the routine. Bodies are reused, so
 * With replaces the inputs and the first step resets the timers. A move start ends by handing the
 * handler and destination to the kid, whose CheckArrival then watches for the arrival.
 */
using System.Numerics;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.Timing;

namespace HallMonitor.Game.Checkpoint;

/// <summary>A kid's timed turns, made once per kid (a few, for moves that overlap) and started again for every move.</summary>
public sealed partial class NPCController
{
    /// <summary>
    /// A move's start: the kid turns toward the spot for up to 0.15 s, sets its walk, and a frame
    /// later is sent off with its arrival handler.
    /// </summary>
    private sealed class MoveStart(NPCController kid) : RoutineBody
    {
        private const float TurnSeconds = 0.15f;
        private const int Turning = 1;
        private const int Walking = 2;

        private Vector3 _to;
        private Action? _arrived;
        private Quaternion _look;
        private float _t;

        public MoveStart With(Vector3 to, Action? arrived)
        {
            _to = to;
            _arrived = arrived;
            return this;
        }

        protected override Wait? Resume()
        {
            switch (Step)
            {
                case 0:
                    var toTarget = _to - kid.Transform.Position;
                    // Normalizing a zero-length vector gives NaN, so a kid already on the spot
                    // gets a zero direction instead.
                    var direction = toTarget.Length() > 1e-5f ? Vector3.Normalize(toTarget) : Vector3.Zero;
                    direction.Y = 0;
                    // Height is dropped after normalizing, so a target almost straight above or
                    // below also skips the turn: an offset of (0.02, 1, 0) leaves a squared length
                    // of about 0.0004. The negated test sends NaN to Walk as well.
                    if (!(direction.LengthSquared() > 0.001f))
                    {
                        return Walk();
                    }

                    _look = Euler.LookRotation(direction, Vector3.UnitY);
                    _t = 0f;
                    Step = Turning;
                    goto case Turning;
                case Turning:
                    if (_t < TurnSeconds)
                    {
                        // Each blend starts from the current rotation, so the fractions compound
                        // and the turn need not be complete when time runs out. With 0.06 s frames
                        // they are 0, 0.4 and 0.8, leaving 12% of the angle; FaceWalkingDirection
                        // takes over once the agent moves.
                        kid.Transform.Rotation = Quaternion.Slerp(kid.Transform.Rotation, _look, Math.Min(_t / TurnSeconds, 1f));
                        _t += kid.Time.DeltaTime;
                        return Wait.NextFrame;
                    }

                    return Walk();
                case Walking:
                    // Handed over together with the destination. Set any earlier, CheckArrival
                    // could measure the distance to the previous destination and run the handler
                    // at once.
                    kid.onArrived = _arrived;
                    if (kid.agent is not null)
                    {
                        kid.agent.IsStopped = false;
                        kid.agent.Destination = _to;
                    }

                    return null;
                default:
                    return null;
            }
        }

        /// <summary>
        /// Lets go of the handler, so a body kept for reuse does not hold on to it.
        /// </summary>
        protected override void Ended() => _arrived = null;

        private Wait Walk()
        {
            kid.SetTrigger(kid.joy ? "JoyWalk" : "Walk");
            Step = Walking;
            return Wait.NextFrame;
        }
    }

    /// <summary>Turns the kid to face <c>forward</c> over <c>duration</c> seconds.</summary>
    private sealed class Turn(NPCController kid) : RoutineBody
    {
        private Vector3 _forward;
        private float _duration;
        private Quaternion _start;
        private Quaternion _target;
        private float _t;

        public Turn With(Vector3 forward, float duration)
        {
            _forward = forward;
            _duration = duration;
            return this;
        }

        protected override Wait? Resume()
        {
            if (Step++ == 0)
            {
                _start = kid.Transform.Rotation;
                _target = Euler.LookRotation(_forward, Vector3.UnitY);
                _t = 0f;
            }
            else if (_t >= 1f)
            {
                kid.Transform.Rotation = _target;
                return null;
            }

            // With a duration of 0.2 and 0.06 s frames this goes 0.3, 0.6, 0.9, 1.2; the last is
            // capped at 1 for the blend, and the following call sets the exact target and ends.
            _t += kid.Time.DeltaTime / _duration;
            kid.Transform.Rotation = Quaternion.Slerp(_start, _target, Math.Min(_t, 1f));
            return Wait.NextFrame;
        }
    }
}
