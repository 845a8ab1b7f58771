/*
 * Validates the values a client picks for an account before they are stored: name, e-mail address,
 * password and instant credential. The name and e-mail checks return the value to store, while the
 * secret checks return a salted hash in place of the secret. A failed check throws a Refusal, so
 * callers run these before they write or charge anything. Uniqueness is looked up through
 * AccountStore, whose keys ignore casing and outer spaces.
 */
using System.Globalization;
using System.Text;

namespace Duskmoot.Server;

/// <summary>
/// What an account's name, e-mail address and secrets must be like. Each check refuses the request itself.
/// </summary>
internal sealed class AccountChecks(AccountStore accounts, ServerConfig config)
{
    /// <summary>The name as it is stored.</summary>
    public string NewName(string name)
    {
        name = name.Trim();
        // Length counts UTF-16 units, so a symbol outside the basic plane counts as two, whereas
        // visibility is judged on whole runes.
        if (name.Length is < 4 or > 32 || !name.EnumerateRunes().All(IsVisible))
            throw Refusal.Unacceptable();
        // The pattern skips empty entries, since every name contains the empty string. Words match
        // anywhere inside a name, ignoring case.
        if (
            config.ForbiddenNameWords.Any(word =>
                word is [_, ..] && name.Contains(word, StringComparison.OrdinalIgnoreCase)
            )
        )
            throw Refusal.BadRequest(ErrorDto.NameFiltered);
        return accounts.FindByName(name) is null ? name : throw Refusal.BadRequest(ErrorDto.NameTaken);
    }

    public string NewEmail(string email)
    {
        if (!email.Contains('@') || email.Length > 254)
            throw Refusal.Unacceptable();
        return accounts.FindByEmail(email) is null ? email : throw Refusal.BadRequest(ErrorDto.EmailTaken);
    }

    public static string HashOfNewPassword(string password) => HashOfNewSecret(password, minLength: 6);

    public static string HashOfNewCredential(string credential) => HashOfNewSecret(credential, minLength: 32);

    private static string HashOfNewSecret(string secret, int minLength) =>
        secret.Length >= minLength && secret.Length <= 1024 ? Secrets.Hash(secret) : throw Refusal.Unacceptable();

    /// <summary>
    /// Ordinary spaces are not in this list, so "Red Fox" passes, while a zero-width joiner
    /// (Format) is refused.
    /// </summary>
    private static bool IsVisible(Rune letter) =>
        Rune.GetUnicodeCategory(letter)
            is not (
                UnicodeCategory.Control
                or UnicodeCategory.Format
                or UnicodeCategory.LineSeparator
                or UnicodeCategory.ParagraphSeparator
                or UnicodeCategory.PrivateUse
                or UnicodeCategory.OtherNotAssigned
            );
}
