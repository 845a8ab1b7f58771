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

    public static ApiRequest ExplainRegistration(this ApiRequest request) =>
        request.OnErrorCode(ErrorDto.EmailTaken, EmailTaken, Seconds).ExplainNameRefusals();

    /// <summary>An instant account has no e-mail address, so only its name can be refused.</summary>
    public static ApiRequest ExplainInstantRegistration(this ApiRequest request) => request.ExplainNameRefusals();

    // Only a refusal of the form itself (400) says which field was wrong; a code under any other status is not read.
    private static ApiRequest ExplainNameRefusals(this ApiRequest request) =>
        request
            .Notify(Seconds)
            .OnErrorCode(ErrorDto.NameTaken, NameTaken, Seconds)
            .OnErrorCode(ErrorDto.NameFiltered, NameFiltered, 5)
            .ErrorCodeOnlyWith(400)
            .Quiet(400)
            .Otherwise("Something went wrong. Please try again.");
}
