using HallMonitor.Platform.App;
using HallMonitor.Platform.Input;
using HallMonitor.Platform.Storage;

namespace HallMonitor.Game.Shell;

/// <summary>
/// The player's settings, each kept in the store under its own key. A value that is missing reads
/// as its default, which is how the game behaves when nothing was ever changed; a damaged one
/// (wrong type, not a number, out of range, an unknown key name) is warned about and replaced by
/// its default in the store, so the warning comes once.
/// </summary>
public static class GameSettings
{
    public const string MasterVolume = "MasterVolume";
    public const string MusicVolume = "MusicVolume";
    public const string EffectsVolume = "EffectsVolume";
    public const string LookSensitivity = "LookSensitivity";
    public const string Fullscreen = "Fullscreen";
    public const string InvertLook = "InvertLook";

    /// <summary>The settings that are a number between two bounds.</summary>
    public static readonly IReadOnlyList<NumberSetting> Numbers =
    [
        new(MasterVolume, "MASTER VOLUME", 1f, 0f, 1f),
        new(MusicVolume, "MUSIC VOLUME", 1f, 0f, 1f),
        new(EffectsVolume, "EFFECTS VOLUME", 1f, 0f, 1f),
        new(LookSensitivity, "LOOK SPEED", 1f, 0.25f, 3f),
    ];

    /// <summary>The settings that are on or off.</summary>
    public static readonly IReadOnlyList<SwitchSetting> Switches =
    [
        new(Fullscreen, "FULLSCREEN", false),
        new(InvertLook, "INVERT LOOK", false),
        new(Subtitles.SettingKey, "SUBTITLES", true),
    ];

    /// <summary>The actions whose key the player can change, the button each presses, and the key it starts with.</summary>
    public static readonly IReadOnlyList<KeySetting> Keys =
    [
        new("KeyGrab", "GRAB", "GrabButton", Key.E),
        new("KeyThrow", "THROW", "ThrowButton", Key.Q),
        new("KeyWear", "WEAR", "WearButton", Key.F),
        new("KeyUse", "USE", "InteractButton", Key.Space),
        new("KeyPunch", "PUNCH", "PunchButton", Key.R),
    ];

    /// <summary>Keys the game keeps for itself: the pause, popups' main buttons, the view, full screen.</summary>
    public static readonly IReadOnlySet<Key> Reserved = new HashSet<Key>
    {
        Key.None, Key.Escape, Key.Enter, Key.Tab, Key.Left, Key.Right, Key.Up, Key.Down, Key.F11, Key.F12,
    };

    public static float Get(IKeyValueStore store, Log log, NumberSetting setting)
    {
        var value = store.GetFloat(setting.Key, float.NaN);
        if (float.IsNaN(value) && !store.HasKey(setting.Key))
        {
            return setting.Default;
        }

        if (!float.IsFinite(value) || value < setting.Min || value > setting.Max)
        {
            return Repair(store, log, setting.Key, setting.Default, () => store.SetFloat(setting.Key, setting.Default));
        }

        return value;
    }

    public static bool Get(IKeyValueStore store, Log log, SwitchSetting setting)
    {
        var value = store.GetInt(setting.Key, -1);
        if (value == -1 && !store.HasKey(setting.Key))
        {
            return setting.Default;
        }

        if (value is not (0 or 1))
        {
            return Repair(store, log, setting.Key, setting.Default, () => store.SetInt(setting.Key, setting.Default ? 1 : 0));
        }

        return value == 1;
    }

    public static Key Get(IKeyValueStore store, Log log, KeySetting setting)
    {
        if (!store.HasKey(setting.Key))
        {
            return setting.Default;
        }

        var name = store.GetString(setting.Key);
        if (!Enum.TryParse<Key>(name, ignoreCase: false, out var key) || !Enum.IsDefined(key) || Reserved.Contains(key))
        {
            return Repair(store, log, setting.Key, setting.Default, () => store.SetString(setting.Key, setting.Default.ToString()));
        }

        return key;
    }

    public static void Set(IKeyValueStore store, NumberSetting setting, float value) =>
        store.SetFloat(setting.Key, Math.Clamp(float.IsFinite(value) ? value : setting.Default, setting.Min, setting.Max));

    public static void Set(IKeyValueStore store, SwitchSetting setting, bool on) => store.SetInt(setting.Key, on ? 1 : 0);

    /// <summary>Binds <paramref name="key"/> to the action; an action that had it takes this action's old key, so no key presses two buttons.</summary>
    /// <returns>False for a key the game keeps for itself; nothing changes then.</returns>
    public static bool Bind(IKeyValueStore store, Log log, KeySetting setting, Key key)
    {
        if (Reserved.Contains(key))
        {
            return false;
        }

        var old = Get(store, log, setting);
        foreach (var other in Keys)
        {
            if (other != setting && Get(store, log, other) == key)
            {
                store.SetString(other.Key, old.ToString());
            }
        }

        store.SetString(setting.Key, key.ToString());
        return true;
    }

    public static NumberSetting Number(string key) => Numbers.Single(n => n.Key == key);

    public static SwitchSetting Switch(string key) => Switches.Single(s => s.Key == key);

    private static T Repair<T>(IKeyValueStore store, Log log, string key, T fallback, Action write)
    {
        log.Warning($"[Settings] The saved \"{key}\" is damaged; using its default ({fallback})");
        write();
        return fallback;
    }
}

/// <summary>A setting that is a number from <see cref="Min"/> to <see cref="Max"/>.</summary>
public sealed record NumberSetting(string Key, string Label, float Default, float Min, float Max);

/// <summary>A setting that is on or off.</summary>
public sealed record SwitchSetting(string Key, string Label, bool Default);

/// <summary>The key that presses one of the player's buttons.</summary>
public sealed record KeySetting(string Key, string Label, string Button, Key Default);
