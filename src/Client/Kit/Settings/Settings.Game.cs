/*
 * Fills the game page from the stored preferences and ties each control to what writes its value
 * back. Toggles that map straight to a key go through Plain; GamePage wires the others itself,
 * among them one with a reversed meaning. The hover delay is converted between slider steps and
 * seconds, and the overlay delay is parsed from text before it is kept.
 */
using System.Globalization;

namespace Duskmoot.Client;

public partial class Settings
{
    /// <summary>The hover delay's slider moves in fortieths of a second.</summary>
    private const float HoverSteps = 40;

    /// <summary>The toggle's caption, by which the warnings before a fight name it.</summary>
    public static readonly UiText WarningsCaption = ("settings-warnings", "Game Hints");

    public Toggle gameWarningsToggle { get; } = NewToggle(WarningsCaption);

    public Toggle gameScreenshakeToggle { get; } = NewToggle(("settings-shake", "Shake the screen on big hits"));

    public Toggle gameCharNamesToggle { get; } = NewToggle(("settings-names", "Show names on cards"));

    public Toggle game3dEffectsToggle { get; } = NewToggle(("settings-tilt", "Tilt cards as they move"));

    public Toggle gameSmoothSnapToggle { get; } = NewToggle(("settings-glide", "Let dropped cards glide into place"));

    public Toggle gameCoinAnimationToggle { get; } =
        NewToggle(("settings-calm", "Leave out flying coins and other extras"));

    /// <summary>
    /// Runs from 0 to 40 steps, which makes one second the longest delay.
    /// </summary>
    public SettingsSlider gameHoverDelaySlider { get; } = new(0, HoverSteps);

    public Toggle twitchToggle { get; } = NewToggle(("settings-overlay", "Send my board to the streaming overlay"));

    public TextField twitchDelay { get; } =
        new TextField(Theme.Field)
        {
            Name = "Overlay delay",
            Size = new(160, 56),
            MaxLength = 4,
        }.WithHint(("settings-seconds", "Seconds"));

    private Node GamePage()
    {
        // The key must be the one behind the value passed with it, or the toggle would show one
        // preference and store another.
        Plain(gameWarningsToggle, "warnings", Warnings);
        Plain(gameScreenshakeToggle, "screen shake", ScreenShake);
        Plain(gameCharNamesToggle, "char-name", CardNames, AudioManager.NameShowChanged);
        Plain(game3dEffectsToggle, "3dEffects", Effects3d);
        Plain(gameSmoothSnapToggle, "smoothSnap", SmoothSnap);
        // The caption speaks of leaving the extras out, so a toggle that is on means AnimationsOn
        // is false.
        gameCoinAnimationToggle.SetSilently(!AnimationsOn);
        gameCoinAnimationToggle.Changed = on => AnimationsOn = !on;

        // Seconds become steps: a delay of 0.25 puts the slider at 10.
        gameHoverDelaySlider.SetValue(HoverDelay * HoverSteps);
        gameHoverDelaySlider.Init(SetHoverDelay);
        // Writes the label for the stored value, as SetHoverDelay was not yet attached when the
        // slider was set.
        ShowHoverDelay();

        twitchToggle.SetSilently(StreamingOverlay);
        twitchToggle.Changed = PrefsToggle("twitch-ext");
        // The field suggests three seconds, but only a number typed into it is stored.
        twitchDelay.SetSilently(Store.GetInt("twitch-delay", 3).ToString(CultureInfo.InvariantCulture));
        twitchDelay.Changed = TwitchDelay;

        return Columns(
            [
                gameWarningsToggle,
                gameScreenshakeToggle,
                gameCharNamesToggle,
                game3dEffectsToggle,
                gameSmoothSnapToggle,
                gameCoinAnimationToggle,
            ],
            [
                Captioned(("settings-hover", "Details after"), gameHoverDelaySlider),
                twitchToggle,
                Captioned(("settings-overlay-delay", "Overlay delay"), twitchDelay),
            ]
        );
    }

    /// <summary>
    /// The value is set before the handler is attached, so filling the page stores nothing. The
    /// callback is optional and is handed to PrefsToggle together with the key.
    /// </summary>
    private static void Plain(Toggle toggle, string key, bool on, Action? callback = null)
    {
        toggle.SetSilently(on);
        toggle.Changed = PrefsToggle(key, callback);
    }

    private void SetHoverDelay(float value)
    {
        // Steps become seconds: 10 / 40 is 0.25, which the label shows as 0.250s. The delay is set
        // first because the label reads it.
        HoverDelay = value / HoverSteps;
        ShowHoverDelay();
    }

    /// <summary>
    /// Uses the invariant culture, so the decimal sign is a point in every language.
    /// </summary>
    private void ShowHoverDelay() =>
        gameHoverDelaySlider.text.Text = string.Format(CultureInfo.InvariantCulture, "{0:F3}s", HoverDelay);

    /// <summary>Only a whole number of seconds is kept.</summary>
    private static void TwitchDelay(string text)
    {
        // NumberStyles.None takes digits alone: "5" is kept, while "-5", "2.5", " 5" and an empty
        // field fail to parse and leave the earlier delay in place. The field's four characters
        // limit the number to 9999.
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var seconds))
            OverlayDelay = seconds;
    }
}
