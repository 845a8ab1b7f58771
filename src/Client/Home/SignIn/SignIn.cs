/*
 * Turns what the sign-in forms collect into a session token. The public methods check the input,
 * then either report through Object or hand a coroutine to Attempt, which starts it unless another
 * is running. Most ways send their request through ReceiveToken; RegisterWithout first tries the
 * stored instant account and may then create one. All successes end in TakeToken, which checks the
 * token, hands it to Data and has the home screen load.
 */
using System.Collections;

namespace Duskmoot.Client;

/// <summary>The five ways to a session token. One attempt runs at a time; each success loads the session.</summary>
public sealed class SignIn(HomeManager home) : Node
{
    private const string CredentialAlphabet = "abcdefghijklmnopqrstuvwxyz0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZ";
    private const int CredentialLength = 255;
    private const int ShortestName = 4;
    private const int ShortestPassword = 6;
    private const int ShortestLoginToken = 10;

    // What the log calls the requests: every way of signing in is a login, both ways of joining a registration.
    private const string LoginName = "Login";
    private const string RegisterName = "Register";

    /// <summary>
    /// Kept after it has finished, so IsBusy asks whether it still runs, not only whether it
    /// exists.
    /// </summary>
    private Routine? attempt;

    public bool IsBusy => attempt is { IsRunning: true };

    /// <summary>Told why a form was not sent, so that the form can say so beside its fields.</summary>
    public Action<string>? Objected { get; set; }

    private static ServerStorage Storage => GameClient.Current.Storage;

    public void Login(string email, string password)
    {
        if (!email.Contains('@'))
            Object(SignInNotices.NotAnEmail, 4);
        else
            Attempt(LoginEnumerator(new() { email = email, password = password }));
    }

    /// <param name="loginToken">A user id, a colon and a one-time token.</param>
    public void LoginToken(string loginToken)
    {
        // Cut at the first colon only, so the token may hold more: "12:ab:cd:ef" gives "12" and
        // "ab:cd:ef". Without a colon there is one part and the pattern fails.
        if (loginToken.Length < ShortestLoginToken)
            Object(SignInNotices.NoToken, HomeManager.NoticeSeconds);
        else if (loginToken.Split(':', 2) is not [var uid, var token])
            Object(SignInNotices.InvalidToken, HomeManager.NoticeSeconds);
        else
            Attempt(LoginTokenEnumerator(uid, token));
    }

    /// <summary>Signs in to this device's instant account, if it has one. A failure is silent.</summary>
    public void LoginInstant()
    {
        if (Storage.InstantAccount is { } account)
            Attempt(ReceiveToken(LoginInstantRequest(account)));
    }

    public void Register(string username, string email, string password)
    {
        // The first failing check wins: a three-letter name with a five-letter password brings up
        // only the name. The minimums themselves are allowed.
        var objection =
            username.Length < ShortestName ? SignInNotices.ShortName
            : !email.Contains('@') ? SignInNotices.EmailWithoutAt
            : password.Length < ShortestPassword ? SignInNotices.ShortPassword
            : null;
        if (objection is not null)
            Object(objection, 2);
        else
            Attempt(
                RegisterEnumerator(
                    new()
                    {
                        username = username,
                        email = email,
                        password = password,
                    }
                )
            );
    }

    /// <summary>Makes an instant account, unless this device has one that still works.</summary>
    public void RegisterWithout(string username) => Attempt(RegisterWithoutEnumerator(username));

    /// <summary>
    /// Adds no explanation for the player, which keeps LoginInstant quiet;
    /// RegisterWithoutEnumerator adds its own.
    /// </summary>
    private static ApiRequest LoginInstantRequest(LoginWithoutSendDto account) =>
        Backend
            .Post($"/authentication/login-instant.php", LoginName)
            .WithJson(account)
            .Anonymous()
            .LogFailure(RequestLog.FailedError);

    private IEnumerator LoginEnumerator(EmailPasswordDto form) =>
        ReceiveToken(Backend.Post($"/authentication/login.php", LoginName).WithJson(form).ExplainLogin());

    private IEnumerator LoginTokenEnumerator(string uid, string token) =>
        ReceiveToken(
            Backend
                .Get($"/authentication/logintoken.php?uid={uid}&loginToken={token}", LoginName)
                .AsJson()
                .ExplainLogin()
        );

    private IEnumerator RegisterEnumerator(RegisterDto form) =>
        ReceiveToken(Backend.Post($"/authentication/register.php", RegisterName).WithJson(form).ExplainRegistration());

    private IEnumerator RegisterWithoutEnumerator(string username)
    {
        if (Storage.InstantAccount is { } account)
        {
            // The reply is handed out before the request has run, so it may be read only after
            // this yield.
            yield return LoginInstantRequest(account).ExplainInstantLogin().Send(out var login);
            if (login.Ok)
                TakeToken(login.Text);
            // Any other failure ends the attempt, so that a passing fault does not replace this
            // device's account with a new one.
            if (!SignInNotices.ProvesCredentialWorthless(login.Status))
                yield break;
        }
        // Checked this late because a player returning to a stored account needs no name.
        if (username.Length < ShortestName)
            Object(SignInNotices.ShortName, 2);
        else
            yield return RegisterInstant(
                new() { username = username, loginInstant = Util.RandomString(CredentialLength, CredentialAlphabet) }
            );
    }

    private IEnumerator RegisterInstant(RegisterInstantSendDto form)
    {
        var request = Backend
            .Post($"/authentication/register-instant.php", RegisterName)
            .WithJson(form)
            .ExplainInstantRegistration();
        yield return request
            .Anonymous()
            .LogSuccess(RequestLog.Successful, afterReading: true)
            .LogFailure(RequestLog.FailedError)
            .Send<RegisterInstantResultDto>(out var reply);
        if (!reply.Ok)
            yield break;
        // The reply brings only the id and the token, so the credential comes from the form that
        // was sent. It is stored before the token is examined: if that is refused, the account can
        // still be reached at the next try.
        Storage.InstantAccount = new() { id = reply.Value.uid, loginInstant = form.loginInstant };
        TakeToken(reply.Value.jwt);
    }

    /// <summary>
    /// For endpoints whose whole answer is the token. On failure nothing is stored or loaded.
    /// </summary>
    private IEnumerator ReceiveToken(ApiRequest request)
    {
        yield return request.Anonymous().LogFailure(RequestLog.FailedError).Send(out var reply);
        if (reply.Ok)
            TakeToken(reply.Text);
    }

    private void TakeToken(string answer)
    {
        // A proxy's page, say, must not be stored and sent along as a header.
        var token = answer.Trim();
        // Only printable ASCII passes. A trailing line break is gone after the trim, but one in
        // the middle, an empty answer or "<html>" is refused.
        if (token.Length == 0 || token.AsSpan().ContainsAnyExceptInRange(' ', '~') || token.StartsWith('<'))
        {
            Util.Message(Backend.ServerError, SignInNotices.Seconds);
            return;
        }
        // The token must be in place before LoadAll starts loading the session.
        Data.Get.SignIn(token);
        home.LoadAll();
    }

    private void Object(string notice, float seconds)
    {
        Util.Message(notice, seconds);
        Objected?.Invoke(notice);
    }

    /// <summary>
    /// A second press during an attempt is dropped, not queued. Its request is not sent, because
    /// the sending happens inside the coroutine, which is then not run.
    /// </summary>
    private void Attempt(IEnumerator steps)
    {
        if (!IsBusy)
            attempt = Run(steps);
    }
}
