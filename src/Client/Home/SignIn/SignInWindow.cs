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
        DividerOrObjection.AddRange(Divider, Objection);
        // Hung from its top just under the logo, so that a longer form grows away from it, and still clears the languages.
        Form = Add(
            new HomePanel(title, FormWidth)
            {
                Pivot = new(0.5f, 1),
                Y = 120,
                Spacing = 10,
            }
        );
        // Before an account there is no settings page, and a player who reads no English needs a way in.
        var languages = Add(SettingLanguage.All());
        languages.Anchor = Anchor.Bottom;
        languages.Y = 4;
    }

    protected HomePanel Form { get; }

    /// <summary>
    /// Under the form's button: a divider, or in its place why the form was not sent, until the player types again.
    /// The notice alone is easily missed, and the form keeps its height either way.
    /// </summary>
    protected Node DividerOrObjection { get; } = new() { Anchor = Anchor.FillWidth, Height = 48 };

    private Picture Divider { get; } = new(PanelArt.Divider) { Size = new(400, 24) };

    private Label Objection { get; } =
        new()
        {
            Name = "objection",
            Style = Theme.Body with { Color = Theme.Bad, MinSize = 18 },
            Literal = true,
            Anchor = Anchor.Fill,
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
        (Objection.Active, Divider.Active) = (true, false);
    }

    private void HideObjection() => (Objection.Active, Divider.Active) = (false, true);

    protected ButtonSfx LinkTo(WindowsEnum window, UiText text) =>
        new(Theme.Bare, text) { Size = new(280, 44), Clicked = () => home.ChangeWindow(window) };

    protected override void OnEnabled()
    {
        home.SignIn.Objected = ShowObjection;
        foreach (var field in Form.Descendants<TextField>())
            field.Changed = _ => HideObjection();
        Run(FocusFirstField());
    }

    protected override void OnDisabled()
    {
        HideObjection();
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
