namespace Duskmoot.Client;

/// <summary>The two display settings that <see cref="Settings.OnSettingsChange" /> reports.</summary>
public enum SettingsToggleNames
{
    AnimationsOn,
    BackgroundIsBright,
}

/// <summary>
/// The player's preferences on this device, whatever the server. Setting one saves it at once and then tells its
/// listeners, who must unsubscribe when they go away. An instance is the settings panel of a scene.
/// </summary>
public partial class Settings
{
    /// <summary>The interface scale that screens are designed at.</summary>
    public const float UsualUiScale = 1.5f;

    public static event Action<SettingsToggleNames, bool> OnSettingsChange
    {
        add => Heard.SettingsChange += value;
        remove => Heard.SettingsChange -= value;
    }

    /// <summary><see cref="Contrast" /> or <see cref="OldSchool" /> was set.</summary>
    public static event Action OnContrastChange
    {
        add => Heard.ContrastChange += value;
        remove => Heard.ContrastChange -= value;
    }

    /// <summary>Carries the new <see cref="UiScale" />.</summary>
    public static event Action<float> OnScaleChange
    {
        add => Heard.ScaleChange += value;
        remove => Heard.ScaleChange -= value;
    }

    /// <summary>For keys that only one feature knows. Save it after a change.</summary>
    public static SettingsStore Store => GameClient.Current.Platform.Settings;

    /// <summary>Whether optional animations play, and card texts carry icons.</summary>
    public static bool AnimationsOn
    {
        get => GetFlag("coinAnim", true);
        set
        {
            SetFlag("coinAnim", value);
            Heard.SettingsChange?.Invoke(SettingsToggleNames.AnimationsOn, value);
        }
    }

    public static bool BackgroundIsBright
    {
        get => GetFlag("BackgroundIsBright", true);
        set
        {
            SetFlag("BackgroundIsBright", value);
            Heard.SettingsChange?.Invoke(SettingsToggleNames.BackgroundIsBright, value);
        }
    }

    public static bool Contrast
    {
        get => GetFlag("contrast", false);
        set
        {
            SetFlag("contrast", value);
            Heard.ContrastChange?.Invoke();
        }
    }

    public static bool OldSchool
    {
        get => GetFlag("oldschool", false);
        set
        {
            SetFlag("oldschool", value);
            Heard.ContrastChange?.Invoke();
        }
    }

    /// <summary>Whether cards show their names.</summary>
    public static bool CardNames
    {
        get => GetFlag("char-name", false);
        set
        {
            SetFlag("char-name", value);
            AudioManager.NameShowChanged();
        }
    }

    /// <summary>The size of the numbers and marks on cards.</summary>
    public static float UiScale
    {
        get => Store.GetFloat("uiscale", UsualUiScale);
        set
        {
            SetFloat("uiscale", value);
            Heard.ScaleChange?.Invoke(value);
        }
    }

    /// <summary>The seconds that the pointer rests on something before its details show.</summary>
    public static float HoverDelay
    {
        get => Store.GetFloat("hover-delay", 0.15f);
        set => SetFloat("hover-delay", value);
    }

    /// <summary>The share of their size that downloaded card images keep.</summary>
    public static float ImageScale
    {
        get => Store.GetFloat("imgscale", 0.75f);
        set => SetFloat("imgscale", value);
    }

    /// <summary>Whether getting ready first warns of what was left undone.</summary>
    public static bool Warnings
    {
        get => GetFlag("warnings", true);
        set => SetFlag("warnings", value);
    }

    public static bool ScreenShake
    {
        get => GetFlag("screen shake", true);
        set => SetFlag("screen shake", value);
    }

    /// <summary>Whether cards tilt when hovered and dragged.</summary>
    public static bool Effects3d
    {
        get => GetFlag("3dEffects", true);
        set => SetFlag("3dEffects", value);
    }

    /// <summary>Whether a dropped card glides into its place.</summary>
    public static bool SmoothSnap
    {
        get => GetFlag("smoothSnap", true);
        set => SetFlag("smoothSnap", value);
    }

    /// <summary>Whether the match timer goes on ticking once the player is ready.</summary>
    public static bool TimerWhenReady
    {
        get => GetFlag("timer-ready", true);
        set => SetFlag("timer-ready", value);
    }

    /// <summary>Whether the board is sent to the streaming overlay.</summary>
    public static bool StreamingOverlay
    {
        get => GetFlag("twitch-ext", false);
        set => SetFlag("twitch-ext", value);
    }

    /// <summary>The seconds before each post to the streaming overlay; two until the player sets it.</summary>
    public static int OverlayDelay
    {
        get => Store.GetInt("twitch-delay", 2);
        set => SetInt("twitch-delay", value);
    }

    private static Listeners Heard => GameClient.Current.Single<Listeners>();

    public static bool GetSetting(SettingsToggleNames settingName)
    {
        switch (settingName)
        {
            case SettingsToggleNames.AnimationsOn:
                return AnimationsOn;
            case SettingsToggleNames.BackgroundIsBright:
                return BackgroundIsBright;
            default:
                Log.Error($"Argument out of range '{settingName}'. Force returning TRUE");
                return true;
        }
    }

    /// <summary>A toggle's handler that stores it as 1 when on, then runs the callback.</summary>
    public static Action<bool> PrefsToggle(string key, Action? callback = null) =>
        on =>
        {
            SetFlag(key, on);
            callback?.Invoke();
        };

    /// <summary>A toggle's handler that stores it as 0 when on, then runs the callback.</summary>
    public static Action<bool> PrefsToggleInverted(string key, Action? callback = null) =>
        on =>
        {
            SetFlag(key, !on);
            callback?.Invoke();
        };

    /// <summary>Reads a switch, which is stored as 1 or 0.</summary>
    public static bool GetFlag(string key, bool fallback) => Store.GetInt(key, fallback ? 1 : 0) == 1;

    public static void SetFlag(string key, bool on) => SetInt(key, on ? 1 : 0);

    public static void SetInt(string key, int value)
    {
        Store.SetInt(key, value);
        Store.Save();
    }

    public static void SetFloat(string key, float value)
    {
        Store.SetFloat(key, value);
        Store.Save();
    }

    public static void SetString(string key, string value)
    {
        Store.SetString(key, value);
        Store.Save();
    }

    private sealed class Listeners
    {
        public Action<SettingsToggleNames, bool>? SettingsChange { get; set; }
        public Action? ContrastChange { get; set; }
        public Action<float>? ScaleChange { get; set; }
    }
}
