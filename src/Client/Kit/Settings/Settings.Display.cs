/*
 * Builds the display page and carries its choices to the window, the store and the shared
 * settings. DisplayPage sets up the controls, but the modes are listed by ResolutionApplyStored,
 * which the constructor calls last because it needs the row and the screen choices to exist. The
 * fields _resolutions, _resolutionCurrent and _fullScreenMode hold the state of the screen;
 * ResolutionSet and FullscreenSet change it, and ResulutionUpdate passes it to the display.
 * Controls get their stored value before their handler, so that filling the page does not count as
 * a choice by the player.
 */
using System.Globalization;

namespace Duskmoot.Client;

public partial class Settings
{
    private const float Wide = 16f / 9f;
    /// <summary>
    /// A share of the 16:9 ratio, not a difference of ratios, which puts the lower limit near 1.51.
    /// 1920x1200 has 1.6, which is 0.1 off, and is kept; 1024x768 has 1.33, which is 0.25 off, and
    /// is dropped. 3440x1440 passes by the other test, being at least twice as wide as high.
    /// </summary>
    private const float WideTolerance = 0.15f;

    /// <summary>
    /// The kept modes in the order of the dropdown's options, so that an index means the same in
    /// both.
    /// </summary>
    private readonly List<DisplayMode> _resolutions = [];
    /// <summary>
    /// An index into _resolutions, or -1 when no listed mode matches; a change of full screen then
    /// goes by the size of the window.
    /// </summary>
    private int _resolutionCurrent = -1;
    private bool _fullScreenMode;

    public Dropdown languageDropdown { get; } = new(Theme.Dropdown) { Size = new(420, 56) };

    public Dropdown resolutionDropdown { get; } = new(Theme.Dropdown) { Size = new(420, 56) };

    public Dropdown fullscreenDropdown { get; } = new(Theme.Dropdown) { Size = new(420, 56) };

    /// <summary>
    /// In percent, whereas UiScale is a factor: 125 here is 1.25 there. The slider of the picture
    /// detail works the same way.
    /// </summary>
    public SettingsSlider screenInterfaceSlider { get; } = new(75, 200);

    public SettingsSlider imageScaleSlider { get; } = new(25, 100);

    public Toggle contrastToggle { get; } = NewToggle(("settings-contrast", "Stronger contrast"));

    public Toggle oldschoolToggle { get; } = NewToggle(("settings-oldschool", "Old photograph"));

    /// <summary>
    /// Shows the opposite of BackgroundIsBright, so both reading and writing turn the value round.
    /// </summary>
    public Toggle backgroundBrightnessToggle { get; } = NewToggle(("settings-dark", "Darker background"));

    /// <summary>The row of the resolution; hidden where the display offers no choice.</summary>
    private Node resolutionRow = null!;

    /// <summary>The window's, which a panel changes before it is ever shown.</summary>
    private static IDisplay Display => GameClient.Current.Host.Display;

    /// <summary>The modes that a match's layout can use: about 1.5 times as wide as high, or more.</summary>
    public static bool IsKept(DisplayMode mode) =>
        mode.Width >= 2 * mode.Height || MathF.Abs(1 - (float)mode.Width / mode.Height / Wide) <= WideTolerance;

    /// <summary>How a mode is listed, as in 1920x1080 60Hz.</summary>
    public static string Label(DisplayMode mode) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"{mode.Width}x{mode.Height} {Util.ResolutionRound(mode.RefreshRate)}Hz"
        );

    public void LanguageSet(int index)
    {
        // The options were made from Offered in its own order, so the dropdown's index finds the
        // language directly.
        var code = LanguageSettingDto.Offered[index].languageCode;
        SetString("language", code);
        Data.LanguageSet(code);
    }

    /// <summary>
    /// Called by the dropdown and also by ResolutionApplyStored, to bring back a stored mode. The
    /// index must lie within _resolutions: ResulutionUpdate passes over a wrong one, but the lookup
    /// after it would throw.
    /// </summary>
    public void ResolutionSet(int resIndex)
    {
        _resolutionCurrent = resIndex;
        ResulutionUpdate();
        var mode = _resolutions[resIndex];
        Log.Info(
            string.Format(
                CultureInfo.InvariantCulture,
                "Setting resolution to {0} x {1} and {2} Hz",
                mode.Width,
                mode.Height,
                mode.RefreshRate
            )
        );
        Store.SetInt("resolutionW", mode.Width);
        Store.SetInt("resolutionH", mode.Height);
        // Stored rounded, and ResolutionApplyStored rounds each mode's rate in the same way before
        // comparing, so a fractional rate such as 59.94 still finds its mode.
        SetInt("resolutionF", Util.ResolutionRound(mode.RefreshRate));
    }

    /// <summary>0 is a window, 1 fills the screen.</summary>
    public void FullscreenSet(int fullscreenIndex)
    {
        // An index other than 0 or 1 leaves the mode of the screen as it was.
        if (fullscreenIndex is 0 or 1)
            _fullScreenMode = fullscreenIndex == 1;
        // A known mode is applied again with the new switch; without one, CurrentWindowMode
        // supplies a size.
        if (_resolutionCurrent >= 0)
            ResulutionUpdate();
        else
            Display.Apply(CurrentWindowMode(), _fullScreenMode);
        SetInt("fullscreen", fullscreenIndex);
    }

    public void ResulutionUpdate()
    {
        // The range check makes this do nothing while no mode is selected.
        if (_resolutionCurrent >= 0 && _resolutionCurrent < _resolutions.Count)
            Display.Apply(_resolutions[_resolutionCurrent], _fullScreenMode);
    }

    private Node DisplayPage()
    {
        languageDropdown.Options = [.. LanguageSettingDto.Offered.Select(language => language.displayName)];
        var stored = Store.GetString("language", "en");
        // FindIndex gives -1 for a stored code that is no longer offered, and Max turns that into
        // 0, the first language.
        languageDropdown.SetSilently(
            Math.Max(0, LanguageSettingDto.Offered.ToList().FindIndex(language => language.languageCode == stored))
        );
        languageDropdown.Changed = LanguageSet;

        // The options have to be there before ResolutionApplyStored selects one of them. They are
        // set again in OnCreated and whenever a language loads.
        ScreenWords();

        screenInterfaceSlider.SetValue(UiScale * 100);
        screenInterfaceSlider.Init(value => UiScale = value / 100);
        imageScaleSlider.SetValue(ImageScale * 100);
        imageScaleSlider.Init(value => ImageScale = value / 100);

        contrastToggle.SetSilently(Contrast);
        contrastToggle.Changed = on => Contrast = on;
        oldschoolToggle.SetSilently(OldSchool);
        oldschoolToggle.Changed = on => OldSchool = on;
        backgroundBrightnessToggle.SetSilently(!BackgroundIsBright);
        backgroundBrightnessToggle.Changed = on => BackgroundIsBright = !on;

        return Columns(
            [
                Captioned(("settings-language", "Language"), languageDropdown),
                resolutionRow = Captioned(("settings-resolution", "Resolution"), resolutionDropdown),
                Captioned(("settings-screen", "Screen"), fullscreenDropdown),
                Captioned(("settings-ui-scale", "Numbers and marks"), screenInterfaceSlider),
                Captioned(("settings-image-scale", "Picture detail"), imageScaleSlider),
            ],
            [contrastToggle, oldschoolToggle, backgroundBrightnessToggle]
        );
    }

    /// <summary>The choices of the screen are words of the current language, unlike the modes and languages.</summary>
    private void ScreenWords() =>
        fullscreenDropdown.Options = [
            new UiText("settings-windowed", "In a window").ToString(),
            new UiText("settings-fullscreen", "Full screen").ToString(),
        ];

    /// <summary>Lists the modes of the display, and goes back to the stored one if it is still offered.</summary>
    private void ResolutionApplyStored()
    {
        var display = Display;
        // With nothing stored, the display's present state counts.
        _fullScreenMode = Store.GetInt("fullscreen", display.IsFullScreen ? 1 : 0) == 1;
        fullscreenDropdown.SetSilently(_fullScreenMode ? 1 : 0);
        fullscreenDropdown.Changed = FullscreenSet;

        // With nothing stored, the window's own size and rate stand in, so the list can still
        // point at the mode in use.
        var width = Store.GetInt("resolutionW", display.PixelSize.Width);
        var height = Store.GetInt("resolutionH", display.PixelSize.Height);
        var refresh = Store.GetInt("resolutionF", Util.ResolutionRound(display.CurrentMode.RefreshRate));
        // Emptied first, so that a repeated call would not list the modes twice.
        _resolutions.Clear();
        _resolutionCurrent = -1;
        foreach (var mode in display.Modes.Where(IsKept))
        {
            // Count before the Add is the index this mode is about to get: for the third kept mode
            // it is 2. If several match after rounding, the last one wins.
            if (mode.Width == width && mode.Height == height && Util.ResolutionRound(mode.RefreshRate) == refresh)
                _resolutionCurrent = _resolutions.Count;
            _resolutions.Add(mode);
        }

        // One mode or none is no choice, so the row is hidden and the dropdown left unfilled. A
        // single mode that matches is still remembered in _resolutionCurrent.
        resolutionRow.Active = _resolutions.Count > 1;
        if (_resolutions.Count > 1)
        {
            resolutionDropdown.Options = [.. _resolutions.Select(Label)];
            if (_resolutionCurrent >= 0)
            {
                resolutionDropdown.SetSilently(_resolutionCurrent);
                // Only a mode that the player chose comes back; the window as it happens to be is no choice.
                if (Store.HasKey("resolutionW"))
                    ResolutionSet(_resolutionCurrent);
            }
            resolutionDropdown.Changed = ResolutionSet;
        }
        // A full screen chosen without a mode comes back as well.
        if (display.IsFullScreen != _fullScreenMode)
            display.Apply(CurrentWindowMode(), _fullScreenMode);
    }

    /// <summary>The window as it is, or one that leaves room around it when it leaves the full screen.</summary>
    private DisplayMode CurrentWindowMode()
    {
        // The state before the change decides: leaving a full screen of 1920x1080 gives a window
        // of 1600x900. The multiplication comes first because 5 / 6 in whole numbers would be 0.
        // The refresh rate is the screen's in both cases.
        var display = Display;
        var screen = display.CurrentMode;
        return display.IsFullScreen
            ? screen with
            {
                Width = screen.Width * 5 / 6,
                Height = screen.Height * 5 / 6,
            }
            : screen with
            {
                Width = display.PixelSize.Width,
                Height = display.PixelSize.Height,
            };
    }
}
