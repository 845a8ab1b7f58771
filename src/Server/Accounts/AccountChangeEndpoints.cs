using System.Net;

namespace Duskmoot.Server;

/// <summary>What a signed-in player may change of the account: sign-in, name and Discord name, or all of it away.</summary>
internal sealed class AccountChangeEndpoints(AccountStore accounts, ServerConfig config, AccountDeletion deletion)
{
    /// <summary>The price of a new name in books; in crystals it is this many times the exchange rate.</summary>
    public const int NameChangeBooks = 25;

    private const int LongestDiscordName = 64;

    private readonly AccountChecks checks = new(accounts, config);

    public void Map(Api api)
    {
        api.Map("PUT /authentication/steam-email.php", call => SetEmail(call.Uid, call.Body<EmailPasswordDto>()));
        api.Map(
            "PUT /authentication/change.php?action=pw",
            call => SetPassword(call.Uid, call.Body<PasswordChangeDto>())
        );
        api.Map(
            "PUT /authentication/name-change.php",
            call => Rename(call.Uid, call.Body<NameChangeDto>(), call.Flag("books", "1", "0"))
        );
        api.Map("PUT /authentication/discord.php", call => SetDiscord(call.Uid, call.Body<DiscordNameDto>()));
        api.Map("POST /authentication/acc-delete.php", call => Delete(call.Uid));
    }

    private string SetEmail(int uid, EmailPasswordDto form)
    {
        if (accounts[uid].Email is not null)
            throw Refusal.Conflict();
        var email = checks.NewEmail(form.email.Trim());
        accounts.SetSignIn(uid, email, AccountChecks.HashOfNewPassword(form.password));
        return "ok";
    }

    private string SetPassword(int uid, PasswordChangeDto form)
    {
        if (accounts[uid].Email is null)
            throw Refusal.Conflict();
        accounts.SetPassword(uid, AccountChecks.HashOfNewPassword(form.pw));
        return "ok";
    }

    // The name is checked before anything is paid; a taken one is refused as the client expects it.
    private string Rename(int uid, NameChangeDto form, bool withBooks)
    {
        string name;
        try
        {
            name = checks.NewName(form.username);
        }
        catch (Refusal refusal) when (refusal.Body.errorCode == ErrorDto.NameTaken)
        {
            throw Refusal.Forbidden();
        }

        if (accounts[uid].Name != "")
        {
            var price = withBooks
                ? new Funds(Books: NameChangeBooks)
                : new Funds(Crystals: NameChangeBooks * Cosmetic.BooksToCrystalFactor);
            if (!accounts.TryCharge(uid, price))
                throw new Refusal(HttpStatusCode.PaymentRequired);
        }
        accounts.Rename(uid, name);
        return "ok";
    }

    private string SetDiscord(int uid, DiscordNameDto form)
    {
        var discord = form.discord.Trim();
        if (discord.Length > LongestDiscordName || discord.Any(char.IsControl))
            throw Refusal.Unacceptable();
        accounts.SetDiscord(uid, discord);
        return "ok";
    }

    // The request's one transaction takes all of it or none.
    private string Delete(int uid)
    {
        deletion.Delete(uid);
        return "ok";
    }
}
