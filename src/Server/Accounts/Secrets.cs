using Microsoft.AspNetCore.Identity;

namespace Duskmoot.Server;

/// <summary>Salted, slow hashes of the secrets that clients choose: passwords and instant credentials.</summary>
internal static class Secrets
{
    private static readonly PasswordHasher<Account> Hasher = new();

    // The hasher asks for the user, but does not read it.
    private static readonly Account Anyone = new();

    public static string Hash(string secret) => Hasher.HashPassword(Anyone, secret);

    /// <summary>False without a hash.</summary>
    public static bool Match(string? hash, string secret) =>
        hash is not null && Hasher.VerifyHashedPassword(Anyone, hash, secret) != PasswordVerificationResult.Failed;
}
