using System.Numerics;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.Timing;

namespace HallMonitor.Game.Checkpoint;

/// <summary>The door's timed swings, made once per door and started again for every kid that walks through.</summary>
public sealed partial class DoorController
{
    /// <summary>Open, stay open <c>closeDelay</c> seconds, close; a sound each way.</summary>
    private sealed class Cycle(DoorController door) : RoutineBody
    {
        protected override Wait? Resume()
        {
            switch (Step++)
            {
                case 0:
                    door.isAnimating = true;
                    door.PlayOnce(door.OpenClip);
                    return Wait.For(door.StartSwing(door.targetRotation, door.leftTargetRotation, door.rightTargetRotation));
                case 1:
                    door.isOpen = true;
                    return Wait.ForSeconds(door.closeDelay);
                case 2:
                    door.PlayOnce(door.CloseClip);
                    return Wait.For(door.StartSwing(door.initialRotation, door.leftInitialRotation, door.rightInitialRotation));
                default:
                    door.isOpen = false;
                    door.isAnimating = false;
                    return null;
            }
        }
    }

    /// <summary>One leaf, or both of a pair on one progress so they reach their ends in the same frame, from where they are to their targets.</summary>
    private sealed class Swing(DoorController door) : RoutineBody
    {
        private Transform _first = null!;
        private Transform? _second;
        private Quaternion _fromFirst;
        private Quaternion _fromSecond;
        private Quaternion _toFirst;
        private Quaternion _toSecond;
        private float _progress;

        public Swing With(Transform first, Quaternion toFirst, Transform? second, Quaternion toSecond)
        {
            _first = first;
            _second = second;
            _fromFirst = first.LocalRotation;
            _fromSecond = second?.LocalRotation ?? default;
            _toFirst = toFirst;
            _toSecond = toSecond;
            return this;
        }

        protected override Wait? Resume()
        {
            if (Step++ == 0)
            {
                _progress = 0f;
            }

            if (_progress < 1f && door.openSpeed > 0f)
            {
                _progress += door.Time.DeltaTime * door.openSpeed;
                var t = MathF.Min(_progress, 1f);
                _first.LocalRotation = Quaternion.Slerp(_fromFirst, _toFirst, t);
                _second?.LocalRotation = Quaternion.Slerp(_fromSecond, _toSecond, t);
                return Wait.NextFrame;
            }

            _first.LocalRotation = _toFirst;
            _second?.LocalRotation = _toSecond;
            return null;
        }
    }
}
