namespace Duskmoot.Client;

/// <summary>One shortcut of the match: what it does, and a button that names its key and asks for another.</summary>
public sealed class SettingShortcut : Row
{
    public SettingShortcut(string shortcutKey, UiText caption, Action<SettingShortcut> start)
    {
        this.shortcutKey = shortcutKey;
        Name = shortcutKey;
        Spacing = 20;
        Children =
        [
            new UiLabel(caption) { Style = Theme.Body with { Align = TextAlign.Left }, Width = 420 },
            button = new ButtonSfx(Theme.Plain) { Size = new(300, 56), Clicked = () => start(this) },
        ];
        shortcutText = button.Caption;
        ShowKey(Data.Shortcuts[shortcutKey]);
    }

    /// <summary>The shortcut's name in the session's map and in the store.</summary>
    public string shortcutKey { get; }

    public ButtonSfx button { get; }

    public Label shortcutText { get; }

    public void ShowKey(Key key) => shortcutText.Text = key == Key.None ? "–" : key.ToString();
}
