namespace HallMonitor.Platform.Animation;

/// <summary>
/// A stable 32-bit number for a state or parameter name (FNV-1a over UTF-16 code units), so states
/// can be named by number and the same name always gives the same number on every run.
/// </summary>
public static class AnimationHash
{
    public static int Of(string name)
    {
        unchecked
        {
            var hash = 2166136261u;
            foreach (var c in name)
            {
                hash = (hash ^ c) * 16777619u;
            }

            return (int)hash;
        }
    }
}
