using System.Numerics;
using HallMonitor.Game.Player;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.UI;

namespace HallMonitor.Game.Shell;

/// <summary>
/// Puts the player's settings into effect in the scene it is in: the mixer's volumes, full screen,
/// the view's look speed and direction, and the keys on the player's buttons with their caps. It
/// also keeps a full-screen change made by key (F11, Alt+Enter) as the setting.
/// </summary>
public sealed class SettingsApplier : Component
{
    /// <summary>How many degrees one reference pixel of drag turns the view at look speed 1.</summary>
    public const float DegreesPerPixel = 0.1f;

    private bool _fullscreen;

    protected override void OnStart() => Apply();

    protected override void OnFrame()
    {
        if (World.App.Fullscreen != _fullscreen)
        {
            _fullscreen = World.App.Fullscreen;
            GameSettings.Set(World.Store, GameSettings.Switch(GameSettings.Fullscreen), _fullscreen);
            World.Store.Flush();
        }
    }

    public void Apply()
    {
        var store = World.Store;
        var audio = World.Audio;
        audio.MasterVolume = GameSettings.Get(store, Log, GameSettings.Number(GameSettings.MasterVolume));
        audio.MusicVolume = GameSettings.Get(store, Log, GameSettings.Number(GameSettings.MusicVolume));
        audio.EffectsVolume = GameSettings.Get(store, Log, GameSettings.Number(GameSettings.EffectsVolume));
        _fullscreen = World.App.Fullscreen = GameSettings.Get(store, Log, GameSettings.Switch(GameSettings.Fullscreen));

        if (World.Objects.FindComponent<FPSLookTouch>(includeInactive: true) is { } look)
        {
            var speed = DegreesPerPixel * GameSettings.Get(store, Log, GameSettings.Number(GameSettings.LookSensitivity));
            look.lookSpeedX = speed;
            look.lookSpeedY = GameSettings.Get(store, Log, GameSettings.Switch(GameSettings.InvertLook)) ? -speed : speed;
        }

        foreach (var setting in GameSettings.Keys)
        {
            if (World.Find(setting.Button, includeInactive: true) is { } button)
            {
                SetKey(button, GameSettings.Get(store, Log, setting));
            }
        }
    }

    private static void SetKey(SceneObject button, Platform.Input.Key key)
    {
        if (button.GetComponent<ButtonKey>() is { } binding)
        {
            binding.key = key;
        }

        if (button.FindChild("KeyCap") is not { } cap)
        {
            return;
        }

        var text = KeyCaps.Text(key);
        if (cap.GetComponent<Widget>() is { } widget)
        {
            widget.Size = new Vector2(KeyCaps.Width(text), KeyCaps.Height);
        }

        if (cap.FindChild("Key")?.GetComponent<UiText>() is { } label)
        {
            label.Text = text;
            label.FontSize = KeyCaps.FontSize(text);
            if (label.GetComponent<Widget>() is { } labelWidget)
            {
                labelWidget.Size = new Vector2(KeyCaps.Width(text), KeyCaps.Height);
            }
        }
    }
}
