namespace Duskmoot.Client;

/// <summary>What the player is told when signing in or registering does not work.</summary>
internal static class SignInNotices
{
    public const float Seconds = 3;
    public const string NotAnEmail = "Please use your e-mail (no @ sign) to login (not username).";
    public const string NoToken = "Please input the login token from the website.";
    public const string InvalidToken = "Invalid login token - please try again.";
    public const string ShortName = "Please use a username >= 4 characters.";
    public const string EmailWithoutAt = "Please use an E-Mail containing an @.";
    public const string ShortPassword = "Please use a password >= 6 characters.";

    private const int Refused = 400;
    private const string NameTaken = "This username is already taken. Please choose a different one.";

    private static ClientConfig Config => GameClient.Current.Config;

    private static string EmailTaken =>
        "This e-mail is already taken. If you already have an account, go to Login."
        + (
            Config.WebsiteAddress is ""
                ? ""
                : $" If you forgot your password, go to {Config.WebsiteAddress} to reset your password."
        );

    private static string NameFiltered =>
        "This username triggered our swear-word filter."
        + (
            Config.SupportEmail is ""
                ? " Please choose a different one."
                : " If you believe this to be mistake, use a different username and contact us at "
                    + $"{Config.SupportEmail} and we will change your username later."
        );

    public static ApiRequest ExplainLogin(this ApiRequest request) =>
        request.Notify(Seconds).Otherwise("Something went wrong. Please check your email/password and try again.");

    /// <summary>Only a refusal proves an instant account's credential worthless; after any other failure it is kept.</summary>
    public static bool ProvesCredentialWorthless(int status) => status is 400 or 401 or 403 or 404;

    /// <summary>
    /// An instant login that the player asked for, by registering, and that failed otherwise than by a refusal ends the
    /// press: it must not go unexplained. A refusal is passed over in silence, as the registration follows it.
    /// </summary>
    public static ApiRequest ExplainInstantLogin(this ApiRequest request) =>
        request
            .Notify(Seconds)
            .Quiet(400)
            .Quiet(401)
            .Quiet(403)
            .Quiet(404)
            .Otherwise("Something went wrong. Please try again or contact the developers.");

    /// <summary>A refused registration names its fault by an error code; only an answer of 400 is read for one.</summary>
    public static ApiRequest ExplainRegistration(this ApiRequest request) =>
        request.OnErrorCode(ErrorDto.EmailTaken, EmailTaken, Seconds, Refused).ExplainInstantRegistration();

    /// <summary>As <see cref="ExplainRegistration" />, for an instant account, which has no e-mail to be taken.</summary>
    public static ApiRequest ExplainInstantRegistration(this ApiRequest request) =>
        request
            .Notify(Seconds)
            .OnErrorCode(ErrorDto.NameTaken, NameTaken, Seconds, Refused)
            .OnErrorCode(ErrorDto.NameFiltered, NameFiltered, 5, Refused)
            .Quiet(Refused)
            .Otherwise("Something went wrong. Please try again.");
}
