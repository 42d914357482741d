/*
 * Moves the face's mesh weights over time through three small state machines. On a Resume call
 * each continues from Step, writes weights and returns a wait, or returns null when it is done;
 * goto case carries on into the next step within the same frame. Their settings and counters live
 * in the body objects, so the face stops a running routine before it sets up and starts the same
 * object again. They reach the mesh, random source and routine handles through the face that owns
 * them.
 */
using HallMonitor.Platform.Timing;

namespace HallMonitor.Game.Npc;

/// <summary>The face's three routines, each made once with the face and started again for every fade, line and blink loop.</summary>
public sealed partial class NPCFaceExpressions
{
    /// <summary>Cross-fades the preset's shapes from their weights at the start to the preset at <c>intensity</c>.</summary>
    private sealed class EmotionFade(NPCFaceExpressions face) : RoutineBody
    {
        private const int Fading = 1;

        /// <summary>
        /// This is the face's own preset list, not a copy, so the fade must only read it.
        /// </summary>
        private List<(string Shape, float Weight)> _target = [];
        private float _intensity;
        private float _duration;
        private float _timer;

        public EmotionFade With(List<(string Shape, float Weight)> target, float intensity, float duration)
        {
            _target = target;
            _intensity = intensity;
            _duration = duration;
            return this;
        }

        protected override Wait? Resume()
        {
            switch (Step)
            {
                case 0:
                    // Start weights are taken once, before the first write; reading them again
                    // during the fade would measure from values the fade itself had set.
                    Snapshot();
                    _timer = 0f;
                    Step = Fading;
                    goto case Fading;
                case Fading:
                    // A duration of zero or less skips this block, so nothing is divided by zero
                    // and the final weights are written straight away.
                    if (_timer < _duration)
                    {
                        var f = Math.Clamp(_timer / _duration, 0f, 1f);
                        for (var n = 0; n < _target.Count; n++)
                        {
                            if (face.emotionKnown[n])
                            {
                                var start = face.emotionStart[n];
                                // The goal is the preset weight scaled by intensity as a
                                // percentage. With a start of 20, a preset weight of 80 and
                                // intensity 50, the goal is 40, and halfway through the fade the
                                // shape stands at 30.
                                face.PlayEmotion(_target[n].Shape, start + (f * ((_intensity * _target[n].Weight / 100f) - start)));
                            }
                        }

                        _timer += face.Time.DeltaTime;
                        return Wait.NextFrame;
                    }

                    // The last frame of the fade stops short of the goal, so the exact weights are
                    // written here. Shapes the mesh lacks need no test, because PlayEmotion
                    // ignores them.
                    foreach (var (shape, value) in _target)
                    {
                        face.PlayEmotion(shape, _intensity * value / 100f);
                    }

                    face.emotionRoutine = null;
                    return null;
                default:
                    return null;
            }
        }

        private void Snapshot()
        {
            var snapshot = face.snapshot;
            snapshot.Clear();
            var mesh = face.skinnedMesh;
            var count = mesh?.ShapeCount ?? 0;
            for (var i = 0; i < count; i++)
            {
                snapshot[mesh!.ShapeName(i)] = mesh.GetWeight(i);
            }

            for (var n = 0; n < _target.Count; n++)
            {
                // Entry n belongs to the preset's nth shape. A shape missing from the mesh is
                // marked unknown and skipped while fading; without a mesh that applies to the
                // whole preset.
                face.emotionKnown[n] = snapshot.TryGetValue(_target[n].Shape, out face.emotionStart[n]);
            }
        }
    }

    /// <summary>Mouth shapes picked at random, each opened and closed, for <c>duration</c>; then the previous expression.</summary>
    private sealed class Talk(NPCFaceExpressions face) : RoutineBody
    {
        private const int Pick = 1;
        private const int Opening = 2;
        private const int Closing = 3;

        private float _duration;
        private float _timer;
        private int _index;
        private float _w;

        public Talk With(float duration)
        {
            _duration = duration;
            return this;
        }

        protected override Wait? Resume()
        {
            var dt = face.Time.DeltaTime;
            switch (Step)
            {
                case 0:
                    // Changes only the recorded state, with no preset or reset, so the expression
                    // stays under the moving mouth. If talk restarts while already Talking, the
                    // earlier expression is still the one remembered.
                    face.ChangeState(NPCState.Talking);
                    _timer = 0f;
                    Step = Pick;
                    goto case Pick;
                case Pick:
                    // The negated test also ends the talk for a NaN duration. Restoring the
                    // expression zeroes the mesh first, which clears a mouth shape cut off half
                    // open.
                    if (!(_timer < _duration))
                    {
                        face.RestorePreviousState();
                        face.talkRoutine = null;
                        return null;
                    }

                    _index = face.skinnedMesh?.ShapeIndex(Phonemes[face.Random.Range(0, Phonemes.Length)]) ?? -1;
                    if (_index < 0)
                    {
                        // Time must advance even when the mesh lacks the chosen shape, otherwise a
                        // mesh with none of them would keep the talk going for ever.
                        _timer += dt;
                        return Wait.NextFrame;
                    }

                    _w = 0f;
                    Step = Opening;
                    goto case Opening;
                case Opening:
                    // When time runs out mid-movement, this test and the one in Closing both fail,
                    // so control falls through to Pick and ends in the same frame.
                    if (_w < 100f && _timer < _duration)
                    {
                        return Mouth(100f, dt);
                    }

                    Step = Closing;
                    goto case Closing;
                case Closing:
                    if (_w > 0f && _timer < _duration)
                    {
                        return Mouth(0f, dt);
                    }

                    Step = Pick;
                    goto case Pick;
                default:
                    return null;
            }
        }

        private Wait Mouth(float toward, float dt)
        {
            // At talkSpeed 1 the weight moves 200 units a second, so a shape takes half a second
            // to open and as long to close. The index was found on the mesh, hence no null check
            // below.
            _w = MoveTowards(_w, toward, dt * 200f * face.talkSpeed);
            face.skinnedMesh!.SetWeight(_index, _w);
            _timer += dt;
            return Wait.NextFrame;
        }
    }

    /// <summary>Blinks for ever at jittered intervals: the lids close, then open.</summary>
    private sealed class Blink(NPCFaceExpressions face) : RoutineBody
    {
        private const int Pause = 1;
        private const int Closing = 2;
        private const int Opening = 3;

        /// <summary>
        /// The lid weight is tracked here, not read from the mesh, so a reset of the mesh in
        /// mid-blink is overwritten on the next frame.
        /// </summary>
        private float _w;

        protected override Wait? Resume()
        {
            var dt = face.Time.DeltaTime;
            switch (Step)
            {
                case 0:
                    // Names are looked up at each start, so changed blink names take effect only
                    // when the loop is started again. With no match the loop ends.
                    face.ResolveIndices(face.blinkShapeNames);
                    if (face.blinkIndices.Count == 0)
                    {
                        return null;
                    }

                    goto case Pause;
                case Pause:
                    var pause = face.blinkIntervalAvg + face.Random.Range(-face.blinkIntervalJitter, face.blinkIntervalJitter);
                    _w = 0f;
                    Step = Closing;
                    // With average 3 and jitter 1 the pause is between 2 and 4 seconds. The floor
                    // keeps a jitter larger than the average from giving a negative wait.
                    return Wait.ForSeconds(Math.Max(pause, 0.05f));
                case Closing:
                    if (_w < 100f)
                    {
                        // At speed 8 the lids move 800 units a second and close in 0.125 seconds.
                        // No timer ends this step, so the speed must be above zero for the blink
                        // to finish.
                        return Lids(100f, dt * 100f * face.blinkCloseSpeed);
                    }

                    Step = Opening;
                    goto case Opening;
                case Opening:
                    if (_w > 0f)
                    {
                        return Lids(0f, dt * 100f * face.blinkOpenSpeed);
                    }

                    goto case Pause;
                default:
                    return null;
            }
        }

        private Wait Lids(float toward, float step)
        {
            _w = MoveTowards(_w, toward, step);
            face.SetWeights(face.blinkIndices, _w);
            return Wait.NextFrame;
        }
    }
}
