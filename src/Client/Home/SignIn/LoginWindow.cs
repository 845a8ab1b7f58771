/*
 * Lays out two ways to sign in, and hands what was typed to the SignIn node of the home screen,
 * which checks it, reports objections and sends the request. Each way has one handler, shared by
 * its button and its fields.
 */
namespace Duskmoot.Client;

/// <summary>Signs in by e-mail and password, or by a one-time token.</summary>
internal sealed class LoginWindow : SignInWindow
{
    private readonly SignIn signIn;
    private readonly TextField loginEmail;
    private readonly TextField loginPassword;
    private readonly TextField loginTokenInput;

    public LoginWindow(HomeManager home)
        : base(home, WindowsEnum.Login, ("login-title", "Welcome Back"))
    {
        signIn = home.SignIn;
        loginTokenInput = Field(("login-token", "Or a one-time login token"), SubmitToken, secret: true);
        var loginTokenButton = new ButtonSfx(Theme.Primary.Small, ("login-token-use", "Use Token"))
        {
            Clicked = SubmitToken,
        };
        Form.AddRange(
            loginEmail = Field(("email", "E-mail"), Submit),
            loginPassword = Field(("password", "Password"), Submit, secret: true),
            new ButtonSfx(Theme.Confirm, ("login", "Log In")) { Clicked = Submit },
            DividerOrObjection,
            new Row
            {
                Anchor = Anchor.FillWidth,
                Spacing = 14,
                Children = [loginTokenInput, loginTokenButton],
            },
            HomePanel.SideBySide(
                LinkTo(WindowsEnum.RegisterWithout, ("to-instant", "Play without e-mail")),
                LinkTo(WindowsEnum.Register, ("to-register", "Register by e-mail"))
            )
        );
    }

    /// <summary>
    /// The password goes as typed, since a space may belong to it; only the e-mail is trimmed.
    /// </summary>
    private void Submit() => signIn.Login(loginEmail.Text.Trim(), loginPassword.Text);

    /// <summary>
    /// SignIn wants at least ten characters and splits at the first colon: "4711:ab:cd" gives
    /// "4711" and "ab:cd".
    /// </summary>
    private void SubmitToken() => signIn.LoginToken(loginTokenInput.Text);
}
