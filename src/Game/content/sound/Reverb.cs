namespace HallMonitor.Game.Content.Sound;

/// <summary>
/// A small room: parallel feedback delays with damping, then two diffusing all-passes, set apart
/// a little between the ears. Enough to put the music in a school hall instead of a headphone.
/// </summary>
internal static class Reverb
{
    private static readonly int[] CombDelays = [1557, 1617, 1491, 1422, 1277, 1356];
    private static readonly int[] AllPassDelays = [556, 441];
    private const int StereoSpread = 23;

    /// <summary>
    /// Adds the room's echo of <paramref name="dry"/> into the interleaved stereo clip, wrapping the
    /// tail round to the start for a loop.
    /// </summary>
    public static void AddRoom(float[] dry, float[] stereo, float wet, float size = 0.78f, float damping = 0.3f)
    {
        Process(dry, stereo, 0, wet, size, damping, 0);
        Process(dry, stereo, 1, wet, size, damping, StereoSpread);
    }

    /// <summary>
    /// Every delay line steps sample by sample side by side, so one channel's echo is summed as it
    /// goes instead of in a scratch buffer as long as the tune.
    /// </summary>
    private static void Process(float[] dry, float[] stereo, int channel, float wet, float size, float damping, int spread)
    {
        var length = dry.Length;
        var combs = new DelayLine[CombDelays.Length];
        for (var c = 0; c < combs.Length; c++)
        {
            combs[c] = new DelayLine(CombDelays[c] + spread);
        }

        var allPasses = new DelayLine[AllPassDelays.Length];
        for (var a = 0; a < allPasses.Length; a++)
        {
            allPasses[a] = new DelayLine(AllPassDelays[a] + spread);
        }

        // A first pass round the loop fills the combs, so the tail from the end feeds the start.
        for (var i = 0; i < length; i++)
        {
            foreach (var comb in combs)
            {
                comb.Comb(dry[i], size, damping);
            }
        }

        for (var i = 0; i < length; i++)
        {
            var echo = 0f;
            foreach (var comb in combs)
            {
                echo += comb.Comb(dry[i], size, damping);
            }

            foreach (var allPass in allPasses)
            {
                echo = allPass.AllPass(echo);
            }

            stereo[(i * 2) + channel] += echo * wet;
        }
    }

    private sealed class DelayLine(int delay)
    {
        private readonly float[] _line = new float[delay];
        private int _index;
        private float _filtered;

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
