/*
 * Registers accounts and signs them in, by e-mail and password, by an instant credential or by a
 * one-time login token. A successful path ends in Tokens.OpenSession, whose result the client gets
 * as its session token. Registration runs the values through AccountChecks first, so a refusal
 * leaves no account behind. Failed sign-ins answer Unauthorized alike, whether the account is
 * unknown or the secret is wrong.
 */
namespace Duskmoot.Server;

/// <summary>The five ways to a session token.</summary>
internal sealed class SignInEndpoints(AccountStore accounts, Tokens tokens, ServerConfig config)
{
    private readonly AccountChecks checks = new(accounts, config);

    public void Map(Api api)
    {
        api.MapOpen("POST /authentication/register.php", call => Register(call.Body<RegisterDto>()));
        api.MapOpen("POST /authentication/register-instant.php", call => Register(call.Body<RegisterInstantSendDto>()));
        api.MapOpen("POST /authentication/login.php", call => SignIn(call.Body<EmailPasswordDto>()));
        api.MapOpen("POST /authentication/login-instant.php", call => SignIn(call.Body<LoginWithoutSendDto>()));
        api.MapOpen("GET /authentication/logintoken.php", call => SignIn(call.Int("uid"), call.Text("loginToken")));
    }

    private string Register(RegisterDto form)
    {
        var account = Newcomer(form.username) with
        {
            Email = checks.NewEmail(form.email),
            PasswordHash = AccountChecks.HashOfNewPassword(form.password),
        };
        return tokens.OpenSession(accounts.Add(account));
    }

    private RegisterInstantResultDto Register(RegisterInstantSendDto form)
    {
        // The e-mail stays null, which is what later lets AccountChangeEndpoints.SetEmail add an
        // address and password to this account.
        var account = Newcomer(form.username) with
        {
            InstantHash = AccountChecks.HashOfNewCredential(form.loginInstant),
        };
        // The id comes from the database on insert; the record's own Id is still 0.
        int uid = accounts.Add(account);
        return new() { uid = uid, jwt = tokens.OpenSession(uid) };
    }

    /// <summary>
    /// This is evaluated before the callers' "with" parts, so a bad name is reported ahead of a bad
    /// e-mail or password.
    /// </summary>
    private Account Newcomer(string name) =>
        new()
        {
            Name = checks.NewName(name),
            Crystals = config.StartingCrystals,
            Books = config.StartingBooks,
        };

    private string SignIn(EmailPasswordDto form) =>
        accounts.FindByEmail(form.email) is { } account && Secrets.Match(account.PasswordHash, form.password)
            ? tokens.OpenSession(account.Id)
            : throw Refusal.Unauthorized();

    /// <summary>
    /// An unknown id gives a null hash, as does an account without an instant credential, and Match
    /// is false for null.
    /// </summary>
    private string SignIn(LoginWithoutSendDto form) =>
        Secrets.Match(accounts.Find(form.id)?.InstantHash, form.loginInstant)
            ? tokens.OpenSession(form.id)
            : throw Refusal.Unauthorized();

    // A token that is pasted from a terminal often brings a line break along.
    private string SignIn(int uid, string loginToken) =>
        tokens.RedeemLoginToken(uid, loginToken.Trim()) ? tokens.OpenSession(uid) : throw Refusal.Unauthorized();
}
