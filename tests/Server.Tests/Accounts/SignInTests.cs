/*
 * Checks registration, the ways of signing in (email with password, instant credential, one-time
 * login token) and that secrets do not reach the disk in readable form. The private helpers that
 * send a form do so as a caller without a token and return the raw answer, so a test can expect
 * either a status or a token. Whose turns a token back into the account that it opens.
 */
using System.Text;

namespace Duskmoot.Server.Tests;

public sealed class SignInTests : IDisposable
{
    private const string Password = "open \"sesame\"";

    private readonly TestServer server = new(config: new() { ForbiddenNameWords = ["toad"] });

    public void Dispose() => server.Dispose();

    [Fact]
    public void AnAccountSignsInWithItsOwnSecretOnly_AndNoSecretIsStoredInTheClear()
    {
        const string name = "Rob'); DROP TABLE accounts;--";
        // This must equal the credential that TestServer.Register sends, or the instant sign-in
        // below fails.
        string credential = new('k', 255);
        string registered = Register(name, "Rob@Example.org", Password).Ok();
        var instant = server.Register("Quick");
        string loginToken = GameServer.IssueLoginToken(server.Options, "quick")?.Split(':')[1] ?? "";
        // After this the accounts and the session token have to come from disk, not from memory.
        server.Restart();

        Assert.Equal((name, true), Whose(registered));
        Assert.Equal((name, true), Whose(SignIn("rob@example.org", Password).Ok()));
        Assert.Equal(("Quick", false), Whose(SignInInstantly(instant.Uid, credential).Ok()));
        ApiAnswer[] wrong =
        [
            SignIn("rob@example.org", "open sesame"),
            SignIn("nobody@example.org", Password),
            SignIn("", ""),
            SignInInstantly(instant.Uid, "k"),
            SignInInstantly(instant.Uid - 1, credential),
            SignInInstantly(instant.Uid - 2, ""),
        ];
        Assert.All(wrong, answer => Assert.Equal(401, answer.Status));

        server.Stop();
        // Latin-1 turns each byte into one character, so binary files can be searched for plain
        // text.
        string stored = string.Concat(
            Directory.GetFiles(server.Options.Folder).Select(f => File.ReadAllText(f, Encoding.Latin1))
        );
        // Finding the name shows that the search works, without which the absence of the secrets
        // would prove nothing.
        Assert.Contains(name, stored);
        Assert.All([Password, credential, registered, loginToken], secret => Assert.DoesNotContain(secret, stored));
    }

    [Fact]
    public void RegistrationRefusesWhatIsTakenFilteredOrMalformed()
    {
        // Names are compared without regard to capitals, outer spaces or character width, so the
        // first two cases both meet this account.
        Register("Maple", "maple@example.org", Password).Ok();
        (string Name, string Email, string Password, int Status, int Code)[] cases =
        [
            (" mAPLE ", "a@example.org", Password, 400, ErrorDto.NameTaken),
            ("Ｍaple", "a@example.org", Password, 400, ErrorDto.NameTaken),
            ("Mothwing", "a@example.org", Password, 400, ErrorDto.NameTaken),
            ("Birch", "MAPLE@example.org", Password, 400, ErrorDto.EmailTaken),
            ("BigTOADy", "a@example.org", Password, 400, ErrorDto.NameFiltered),
            ("abc ", "a@example.org", Password, 422, 0),
            ("Bir\nch", "a@example.org", Password, 422, 0),
            ("Birch\uFFFE", "a@example.org", Password, 422, 0),
            (new string('x', 33), "a@example.org", Password, 422, 0),
            ("Birch", "example.org", Password, 422, 0),
            ("Birch", "a@example.org", "12345", 422, 0),
        ];

        foreach (var form in cases)
        {
            var answer = Register(form.Name, form.Email, form.Password);
            Assert.Equal(form, form with { Status = answer.Status, Code = Json.Read<ErrorDto>(answer.Text).errorCode });
        }
        // The name and the address come from refused forms, so this shows that a refusal reserves
        // neither. Six characters are enough for a password where five were not.
        Register("Birch", "a@example.org", "123456").Ok();
    }

    [Fact]
    public void ALoginTokenWorksOnce_ForItsAccount_WhileItIsFresh()
    {
        var (owner, other) = (server.Register("Owner"), server.Register("Other"));
        // The printed text has the form id:token, which the split takes apart.
        string[] Issue() => GameServer.IssueLoginToken(server.Options, "Owner")?.Split(':') ?? [];
        ApiAnswer Redeem(object uid, string token) =>
            server.Stranger().Get($"/authentication/logintoken.php?uid={uid}&loginToken={token}");

        string[] printed = Issue();
        // A try under the wrong account is refused without using the token up, since the owner can
        // still redeem it next.
        Assert.Equal(401, Redeem(other.Uid, printed[1]).Status);
        Assert.Equal("Owner", Whose(Redeem(printed[0], printed[1]).Ok()).Name);
        Assert.Equal(401, Redeem(owner.Uid, printed[1]).Status);

        printed = Issue();
        // The 16 minutes pass on the fake clock, which takes no real time, and outlast the token.
        server.Wait(16 * 60);
        Assert.Equal(401, Redeem(owner.Uid, printed[1]).Status);
        Assert.All(["Nobody", "Mothwing"], name => Assert.Null(GameServer.IssueLoginToken(server.Options, name)));
    }

    private ApiAnswer Register(string username, string email, string password) =>
        server
            .Stranger()
            .Post(
                "/authentication/register.php",
                new
                {
                    username,
                    email,
                    password,
                }
            );

    private ApiAnswer SignIn(string email, string password) =>
        server.Stranger().Post("/authentication/login.php", new { email, password });

    private ApiAnswer SignInInstantly(int id, string loginInstant) =>
        server.Stranger().Post("/authentication/login-instant.php", new { id, loginInstant });

    /// <summary>
    /// The client gets the token without an id, so the server has to work out the account from the
    /// token.
    /// </summary>
    private (string Name, bool EmailSet) Whose(string token)
    {
        var account = new ApiUser(server.Address, token).Profile().userInfo;
        return (account.name, account.emailSet);
    }
}
