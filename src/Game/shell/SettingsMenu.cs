using HallMonitor.Game.Npc;
using HallMonitor.Platform.Input;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.UI;

namespace HallMonitor.Game.Shell;

/// <summary>
/// The settings screen, from the menu and the pause menu: every change is stored and put into
/// effect at once, and written to disk when the screen closes. A key button waits for the next key
/// pressed (Esc leaves it as it was).
/// </summary>
public sealed class SettingsMenu : Component
{
    public const int Hindi = 0;
    public const int English = 1;

    private static readonly Key[] AllKeys = Enum.GetValues<Key>();

    public SceneObject? panel;
    public SettingsApplier? applier;

    /// <summary>One slider per entry of <see cref="GameSettings.Numbers"/>, in that order.</summary>
    public Slider[] sliders = [];

    /// <summary>One button per entry of <see cref="GameSettings.Switches"/>, in that order; its label shows the state.</summary>
    public Button[] switches = [];

    /// <summary>One button per entry of <see cref="GameSettings.Keys"/>, in that order; its label shows the key.</summary>
    public Button[] keys = [];

    /// <summary>The Hindi and the English button.</summary>
    public Button[] languages = [];

    public Color chosen = new(0.96f, 0.73f, 0.13f);
    public Color unchosen = new(0.31f, 0.7f, 0.91f);

    private KeySetting? _waitingFor;

    public bool IsOpen => panel is { ActiveSelf: true };

    /// <summary>The action whose key the screen is waiting for; null when none.</summary>
    public string? WaitingFor => _waitingFor?.Label;

    protected override void OnCreate()
    {
        for (var i = 0; i < sliders.Length && i < GameSettings.Numbers.Count; i++)
        {
            var setting = GameSettings.Numbers[i];
            sliders[i].MinValue = setting.Min;
            sliders[i].MaxValue = setting.Max;
            sliders[i].ValueChanged.Add(value => ChangeNumber(setting, value));
        }

        for (var i = 0; i < switches.Length && i < GameSettings.Switches.Count; i++)
        {
            var setting = GameSettings.Switches[i];
            switches[i].Clicked.Add(() => Flip(setting));
        }

        for (var i = 0; i < keys.Length && i < GameSettings.Keys.Count; i++)
        {
            var setting = GameSettings.Keys[i];
            keys[i].Clicked.Add(() => WaitForKey(setting));
        }

        for (var i = 0; i < languages.Length; i++)
        {
            var language = i;
            languages[i].Clicked.Add(() => ChooseLanguage(language));
        }

        panel?.SetActive(false);
    }

    public void Open()
    {
        _waitingFor = null;
        panel?.SetActive(true);
        Refresh();
    }

    public void Close()
    {
        _waitingFor = null;
        panel?.SetActive(false);
        World.Store.Flush();
    }

    protected override void OnFrame()
    {
        if (!IsOpen)
        {
            return;
        }

        var input = World.Input;
        if (_waitingFor is { } setting)
        {
            if (input.WasPressed(Key.Escape))
            {
                _waitingFor = null;
                Refresh();
                return;
            }

            foreach (var key in AllKeys)
            {
                if (input.WasPressed(key) && GameSettings.Bind(World.Store, Log, setting, key))
                {
                    _waitingFor = null;
                    applier?.Apply();
                    Refresh();
                    return;
                }
            }

            return;
        }

        if (input.WasPressed(Key.Escape))
        {
            Close();
        }
    }

    private void ChangeNumber(NumberSetting setting, float value)
    {
        GameSettings.Set(World.Store, setting, value);
        applier?.Apply();
    }

    private void Flip(SwitchSetting setting)
    {
        GameSettings.Set(World.Store, setting, !GameSettings.Get(World.Store, Log, setting));
        applier?.Apply();
        Refresh();
    }

    private void WaitForKey(KeySetting setting)
    {
        _waitingFor = setting;
        Refresh();
    }

    // The same choice as the language popup's: in a level its selector makes it (and marks it); elsewhere it is stored for the next one.
    private void ChooseLanguage(int language)
    {
        if (World.Objects.FindComponent<LanguageSelector>(includeInactive: true) is { } selector)
        {
            selector.ChangeLanguage(language);
        }
        else
        {
            World.Store.SetInt("PopupShown", 1);
            World.Store.SetInt("SelectedLanguage", language);
        }

        Refresh();
    }

    private void Refresh()
    {
        var store = World.Store;
        for (var i = 0; i < sliders.Length && i < GameSettings.Numbers.Count; i++)
        {
            sliders[i].Value = GameSettings.Get(store, Log, GameSettings.Numbers[i]);
        }

        for (var i = 0; i < switches.Length && i < GameSettings.Switches.Count; i++)
        {
            var setting = GameSettings.Switches[i];
            SetLabel(switches[i], $"{setting.Label}: {(GameSettings.Get(store, Log, setting) ? "ON" : "OFF")}");
        }

        for (var i = 0; i < keys.Length && i < GameSettings.Keys.Count; i++)
        {
            var setting = GameSettings.Keys[i];
            var shown = _waitingFor == setting ? "PRESS A KEY" : KeyCaps.Text(GameSettings.Get(store, Log, setting));
            SetLabel(keys[i], $"{setting.Label}\n{shown}");
        }

        var language = store.GetInt("SelectedLanguage", Hindi) == English ? English : Hindi;
        for (var i = 0; i < languages.Length; i++)
        {
            if (languages[i].GetComponent<UiImage>() is { } image)
            {
                image.Color = i == language ? chosen : unchosen;
            }
        }
    }

    private static void SetLabel(Button button, string text)
    {
        if (button.SceneObject.FindChild("Label")?.GetComponent<UiText>() is { } label)
        {
            label.Text = text;
        }
    }
}
