/*
 * Offers play for a name alone, through SignIn.RegisterWithout. If the device has a stored instant
 * account, that is tried first, and the name matters only when the server shows the account to be
 * of no use.
 */
namespace Duskmoot.Client;

/// <summary>What a new player sees first: a name is all it takes.</summary>
internal sealed class RegisterWithoutWindow : SignInWindow
{
    private readonly SignIn signIn;
    private readonly TextField registerWithoutUsername;
    private readonly UiLabel greeting = HomePanel.Words("");

    public RegisterWithoutWindow(HomeManager home)
        : base(home, WindowsEnum.RegisterWithout, ("instant-title", "Well Met, Traveller"))
    {
        signIn = home.SignIn;
        Form.AddRange(
            greeting,
            registerWithoutUsername = Field(("username", "Your name"), Submit, maxLength: LongestName),
            new ButtonSfx(Theme.Confirm.Large, ("instant-start", "Begin")) { Clicked = Submit },
            DividerOrObjection,
            HomePanel.SideBySide(
                LinkTo(WindowsEnum.Login, ("to-login", "I have an account")),
                LinkTo(WindowsEnum.Register, ("to-register", "Register by e-mail"))
            )
        );
    }

    /// <summary>
    /// Chosen anew each time the window is enabled, as an instant account may have been stored
    /// since it was last shown.
    /// </summary>
    protected override void OnEnabled()
    {
        base.OnEnabled();
        greeting.Translate(
            GameClient.Current.Storage.InstantAccount is null
                ? ("instant-new", "By what name shall the moot know you?")
                : ("instant-known", "This device has an account already. Begin, and you are back in it.")
        );
    }

    /// <summary>
    /// An empty name may pass here: SignIn checks its length only once no stored account can be
    /// used.
    /// </summary>
    private void Submit() => signIn.RegisterWithout(registerWithoutUsername.Text.Trim());
}
