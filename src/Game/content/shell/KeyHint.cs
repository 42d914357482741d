using HallMonitor.Game.Shell;
using HallMonitor.Platform.Input;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.UI;

namespace HallMonitor.Game.Content.Shell;

/// <summary>
/// The words of a tap hint, "TAP GRAB / or press E", naming the key its button has now: a key
/// changed in the settings, before the level or on the pause menu, shows on the hint too.
/// </summary>
public sealed class KeyHint : Component
{
    public ButtonKey? binding;
    public UiText? text;
    public string label = "";

    private Key? shown;

    protected override void OnEnable() => Refresh();

    protected override void OnFrame() => Refresh();

    private void Refresh()
    {
        var key = binding?.key ?? Key.None;
        if (shown == key || text is null)
        {
            return;
        }

        shown = key;
        text.Text = key == Key.None ? $"TAP {label}" : $"TAP {label}\nor press {KeyCaps.Text(key)}";
    }
}
