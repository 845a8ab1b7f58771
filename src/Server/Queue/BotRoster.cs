namespace Duskmoot.Server;

/// <summary>The bots' accounts. One bot may sit in any number of matches at once.</summary>
internal sealed class BotRoster
{
    private readonly Account[] bots;
    private readonly Random random;

    public BotRoster(AccountStore accounts, Random random)
    {
        this.random = random;
        var known = accounts.Bots().Select(bot => bot.Name);
        foreach (string name in ServerContent.Read<List<string>>("bots.json").Except(known))
        {
            if (accounts.FindByName(name) is null)
                accounts.Add(new Account { Name = name, IsBot = true });
        }
        bots = [.. accounts.Bots()];
    }

    /// <summary>So many different bots.</summary>
    public Account[] Draw(int count)
    {
        random.Shuffle(bots);
        return bots[..count];
    }
}
