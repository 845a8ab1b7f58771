using System.Net;

namespace Duskmoot.Server;

/// <summary>
/// Ends a request with a 4xx status and an <see cref="ErrorDto"/>. What the request has written so far is kept, so a
/// handler makes its checks first.
/// </summary>
internal sealed class Refusal(HttpStatusCode status, int errorCode = 0) : Exception($"Refused with {status}.")
{
    public HttpStatusCode Status => status;

    public ErrorDto Body => new() { errorCode = errorCode };

    public static Refusal BadRequest(int errorCode = 0) => new(HttpStatusCode.BadRequest, errorCode);

    /// <summary>The client drops its token on this one, so it is never for a mere lack of rights.</summary>
    public static Refusal Unauthorized() => new(HttpStatusCode.Unauthorized);

    public static Refusal Forbidden() => new(HttpStatusCode.Forbidden);

    public static Refusal NotFound() => new(HttpStatusCode.NotFound);

    public static Refusal Conflict() => new(HttpStatusCode.Conflict);

    /// <summary>
    /// For a value that breaks a rule which has no error code; a 400 without one would show no notice.
    /// </summary>
    public static Refusal Unacceptable() => new(HttpStatusCode.UnprocessableEntity);
}
