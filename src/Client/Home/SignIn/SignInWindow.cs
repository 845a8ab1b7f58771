using System.Collections;

namespace Duskmoot.Client;

/// <summary>A form under the logo. It starts at its first field, and its buttons rest while an attempt is under way.</summary>
internal abstract class SignInWindow : TabDisplay
{
    protected const int LongestName = 32;

    private const float FormWidth = 700;

    private readonly HomeManager home;

    protected SignInWindow(HomeManager home, WindowsEnum window, UiText title)
        : base(HomeManager.TabOf(window))
    {
        this.home = home;
        Form = Add(new HomePanel(title, FormWidth) { Y = -180, Spacing = 14 });
        // Before an account there is no settings page, and a player who reads no English needs a way in.
        var languages = Add(SettingLanguage.All());
        languages.Anchor = Anchor.Bottom;
        languages.Y = 10;
    }

    protected HomePanel Form { get; }

    /// <summary>Why the form was not sent, under its fields until the player types again; the notice alone is easily missed.</summary>
    protected Label Objection { get; } =
        new()
        {
            Name = "objection",
            Style = Theme.Body with { Color = Theme.Bad },
            Literal = true,
            Anchor = Anchor.FillWidth,
            Active = false,
        };

    protected static TextField Field(UiText hint, Action submit, bool secret = false, int maxLength = 1024) =>
        new TextField(Theme.Field)
        {
            Name = hint.English,
            Anchor = Anchor.FillWidth,
            Height = 64,
            Password = secret,
            MaxLength = maxLength,
            Submitted = submit,
        }.WithHint(hint);

    private void ShowObjection(string notice)
    {
        Objection.Text = notice;
        Objection.Active = true;
    }

    protected ButtonSfx LinkTo(WindowsEnum window, UiText text) =>
        new(Theme.Bare, text) { Size = new(280, 44), Clicked = () => home.ChangeWindow(window) };

    protected override void OnEnabled()
    {
        home.SignIn.Objected = ShowObjection;
        foreach (var field in Form.Descendants<TextField>())
            field.Changed = _ => Objection.Active = false;
        Run(FocusFirstField());
    }

    protected override void OnDisabled()
    {
        Objection.Active = false;
        foreach (var field in Form.Descendants<TextField>().Where(field => field.Password))
            field.Text = "";
    }

    protected override void Update()
    {
        foreach (var button in Form.Descendants<ButtonSfx>())
            button.Interactable = !home.SignIn.IsBusy;
    }

    // The fields become live after the window does.
    private IEnumerator FocusFirstField()
    {
        yield return Wait.NextFrame;
        Stage.Keyboard.Focus = Form.Descendants<TextField>().First();
    }
}
