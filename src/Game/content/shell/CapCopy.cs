using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.UI;

namespace HallMonitor.Game.Content.Shell;

/// <summary>
/// The key cap on a tutorial decoy: each time the decoy shows, it takes the size and the key of
/// the real button's cap that it covers, so the cap reads whole and names the key set now.
/// </summary>
public sealed class CapCopy : Component
{
    public SceneObject? source;

    protected override void OnEnable()
    {
        if (source?.GetComponent<Widget>() is not { } from || GetComponent<Widget>() is not { } to)
        {
            return;
        }

        to.Size = from.Size;
        if (source.FindChild("Key")?.GetComponent<UiText>() is { } text && SceneObject.FindChild("Key")?.GetComponent<UiText>() is { } label)
        {
            label.Text = text.Text;
            label.FontSize = text.FontSize;
            if (label.GetComponent<Widget>() is { } labelWidget)
            {
                labelWidget.Size = from.Size;
            }
        }
    }
}
