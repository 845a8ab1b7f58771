namespace Duskmoot.Client;

/// <summary>
/// Lines that requests write to the log. {name} is the request's name, {answer} the answer, {error} why it failed and
/// {status} the HTTP status; <see cref="ApiRequest.LogSuccess" /> and <see cref="ApiRequest.LogFailure" /> take others.
/// </summary>
public static class RequestLog
{
    public const string Successful = "{name} request successful. Response: {answer}";
    public const string Answered = "{name} request: {answer}";
    public const string Succeeded = "{name} request success";
    public const string Failed = "{name} request failed. Error: {error}\n{status}";
    public const string FailedAnswer = "{name} request failed. Error: {answer}";
    public const string FailedError = "{name} request failed. Error: {error}";
}
