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

    /// <summary>Adds the room's echo of <paramref name="dry"/> into the stereo pair, wrapping the tail round to the start for a loop.</summary>
    public static void AddRoom(float[] dry, float[] left, float[] right, float wet, float size = 0.78f, float damping = 0.3f)
    {
        Process(dry, left, wet, size, damping, 0);
        Process(dry, right, wet, size, damping, StereoSpread);
    }

    private static void Process(float[] dry, float[] output, float wet, float size, float damping, int spread)
    {
        var length = output.Length;
        var total = new float[length];
        foreach (var delay in CombDelays)
        {
            var line = new float[delay + spread];
            var index = 0;
            var filtered = 0f;
            // Two passes round the loop so the tail from the end feeds the start.
            for (var pass = 0; pass < 2; pass++)
            {
                for (var i = 0; i < length; i++)
                {
                    var delayed = line[index];
                    filtered = (delayed * (1f - damping)) + (filtered * damping);
                    line[index] = (dry[i] * 0.015f) + (filtered * size);
                    if (pass == 1)
                    {
                        total[i] += delayed;
                    }

                    if (++index == line.Length)
                    {
                        index = 0;
                    }
                }
            }
        }

        foreach (var delay in AllPassDelays)
        {
            var line = new float[delay + spread];
            var index = 0;
            for (var i = 0; i < length; i++)
            {
                var delayed = line[index];
                var input = total[i];
                line[index] = input + (delayed * 0.5f);
                total[i] = delayed - input;
                if (++index == line.Length)
                {
                    index = 0;
                }
            }
        }

        for (var i = 0; i < length; i++)
        {
            output[i] += total[i] * wet;
        }
    }
}
