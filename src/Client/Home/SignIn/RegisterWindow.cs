/*
 * Collects an e-mail, a name and a password and passes them to the home screen's SignIn node,
 * which holds the minimum lengths and sends the registration. The form itself limits only the
 * longest name.
 */
namespace Duskmoot.Client;

/// <summary>Registers an account that can be reached from any device.</summary>
internal sealed class RegisterWindow : SignInWindow
{
    private readonly SignIn signIn;
    private readonly TextField registerUsername;
    private readonly TextField registerEmail;
    private readonly TextField registerPassword;

    public RegisterWindow(HomeManager home)
        : base(home, WindowsEnum.Register, ("register-title", "A New Account"))
    {
        signIn = home.SignIn;
        Form.AddRange(
            registerEmail = Field(("email", "E-mail"), Submit),
            registerUsername = Field(("username", "Your name"), Submit, maxLength: LongestName),
            registerPassword = Field(("password", "Password"), Submit, secret: true),
            new ButtonSfx(Theme.Confirm, ("register", "Register")) { Clicked = Submit },
            DividerOrObjection,
            HomePanel.SideBySide(
                LinkTo(WindowsEnum.Login, ("to-login", "I have an account")),
                LinkTo(WindowsEnum.RegisterWithout, ("to-instant", "Play without e-mail"))
            )
        );
    }

    /// <summary>
    /// Trimming comes before the length check, so "Bob " counts as three characters and is refused
    /// for a minimum of four. Spaces in the password are kept and counted.
    /// </summary>
    private void Submit() =>
        signIn.Register(registerUsername.Text.Trim(), registerEmail.Text.Trim(), registerPassword.Text);
}
