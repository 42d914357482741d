using HallMonitor.Platform.Input;

namespace HallMonitor.Game.Shell;

/// <summary>How a key is named on the small cap a button wears, and how big that cap is.</summary>
public static class KeyCaps
{
    public const float Height = 56;

    public static string Text(Key key) => key switch
    {
        Key.Space => "SPACE",
        >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => key.ToString(),
    };

    public static float Width(string text) => text.Length > 1 ? 104 : 56;

    public static float FontSize(string text) => text.Length > 1 ? 24 : 34;
}
