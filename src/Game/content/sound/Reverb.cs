namespace HallMonitor.Game.Content.Sound;

/// <summary>
/// A small room: parallel feedback delays with damping, then two diffusing all-passes, set apart
/// a little between the ears. Enough to put the music in a school hall instead of a headphone.
/// Fed a block at a time, so a tune's echo never needs a buffer as long as the tune.
/// </summary>
internal sealed class Reverb
{
    private static readonly int[] CombDelays = [1557, 1617, 1491, 1422, 1277, 1356];
    private static readonly int[] AllPassDelays = [556, 441];
    private const int StereoSpread = 23;

    private readonly Ear _left;
    private readonly Ear _right;

    public Reverb(float wet, float size = 0.78f, float damping = 0.3f)
    {
        _left = new Ear(0, wet, size, damping);
        _right = new Ear(StereoSpread, wet, size, damping);
    }

    private Reverb(Reverb room)
    {
        _left = new Ear(room._left);
        _right = new Ear(room._right);
    }

    /// <summary>
    /// Feeds the feedback delays without listening: one pass of a whole loop through them first
    /// means the tail from its end rings on into its start.
    /// </summary>
    public void Prime(ReadOnlySpan<float> dry)
    {
        _left.Prime(dry);
        _right.Prime(dry);
    }

    /// <summary>The room as it is now, to go on from here a second time.</summary>
    public Reverb Copy() => new(this);

    /// <summary>Adds the room's echo of the mono <paramref name="dry"/> into interleaved stereo as many frames long.</summary>
    public void AddEcho(ReadOnlySpan<float> dry, Span<float> stereo)
    {
        _left.AddEcho(dry, stereo, 0);
        _right.AddEcho(dry, stereo, 1);
    }

    /// <summary>One ear's delay lines; the two ears' lines differ in length a little.</summary>
    private sealed class Ear
    {
        private readonly DelayLine[] _combs;
        private readonly DelayLine[] _allPasses;
        private readonly float _wet;
        private readonly float _size;
        private readonly float _damping;

        public Ear(int spread, float wet, float size, float damping)
        {
            _combs = [.. CombDelays.Select(d => new DelayLine(d + spread))];
            _allPasses = [.. AllPassDelays.Select(d => new DelayLine(d + spread))];
            _wet = wet;
            _size = size;
            _damping = damping;
        }

        public Ear(Ear ear)
        {
            _combs = [.. ear._combs.Select(line => new DelayLine(line))];
            _allPasses = [.. ear._allPasses.Select(line => new DelayLine(line))];
            _wet = ear._wet;
            _size = ear._size;
            _damping = ear._damping;
        }

        public void Prime(ReadOnlySpan<float> dry)
        {
            for (var i = 0; i < dry.Length; i++)
            {
                foreach (var comb in _combs)
                {
                    comb.Comb(dry[i], _size, _damping);
                }
            }
        }

        public void AddEcho(ReadOnlySpan<float> dry, Span<float> stereo, int channel)
        {
            for (var i = 0; i < dry.Length; i++)
            {
                var echo = 0f;
                foreach (var comb in _combs)
                {
                    echo += comb.Comb(dry[i], _size, _damping);
                }

                foreach (var allPass in _allPasses)
                {
                    echo = allPass.AllPass(echo);
                }

                stereo[(i * 2) + channel] += echo * _wet;
            }
        }
    }

    private sealed class DelayLine
    {
        private readonly float[] _line;
        private int _index;
        private float _filtered;

        public DelayLine(int delay) => _line = new float[delay];

        public DelayLine(DelayLine line)
        {
            _line = (float[])line._line.Clone();
            _index = line._index;
            _filtered = line._filtered;
        }

        /// <summary>Feeds one dry sample in and gives the delayed one out.</summary>
        public float Comb(float dry, float size, float damping)
        {
            var delayed = _line[_index];
            _filtered = (delayed * (1f - damping)) + (_filtered * damping);
            _line[_index] = (dry * 0.015f) + (_filtered * size);
            Advance();
            return delayed;
        }

        public float AllPass(float input)
        {
            var delayed = _line[_index];
            _line[_index] = input + (delayed * 0.5f);
            Advance();
            return delayed - input;
        }

        private void Advance()
        {
            if (++_index == _line.Length)
            {
                _index = 0;
            }
        }
    }
}
