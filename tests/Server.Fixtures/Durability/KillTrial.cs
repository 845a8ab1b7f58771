namespace Duskmoot.Fixtures;

/// <summary>
/// Plays a seeded stream of sign-ups, purchases, claims, profile changes and match actions against the server in a
/// process of its own, kills it at random moments (now and then while it starts), starts it again on the same folder,
/// and checks that each account holds what its answered requests gave it: no more, no less, and nothing half done. The
/// one request left without an answer by a kill may have taken effect or not.
/// </summary>
public sealed class KillTrial(string game, string dataFolder, int seed)
{
    private const int MostAccounts = 16;

    private readonly Random random = new(seed);
    private readonly List<KeptAccount> accounts = [];
    private Shelf? shelf;
    private (KeptAccount Account, Step Step)? pending;

    /// <summary>What was found missing, doubled or half done, one line each.</summary>
    public List<string> Losses { get; } = [];

    public int Kills { get; private set; }

    /// <summary>The scripted actions whose every request was answered.</summary>
    public int Answered { get; private set; }

    public KillTrial Run(int kills)
    {
        using var server = new ServeProcess(game, dataFolder);
        for (int life = 0; life <= kills; life++)
        {
            if (life > 0 && random.Next(5) == 0)
            {
                server.Launch();
                Thread.Sleep(random.Next(800));
                server.Kill();
                Kills++;
            }
            if (server.Start() is not { } address)
            {
                Losses.Add("the server did not start again");
                break;
            }
            shelf ??= Shelf.Of(
                KeptAccount.Register(address, "Shelf", new() { email = "shelf@example.com", password = "shelf-secret" })
            );
            Check(address);
            if (life == kills)
                break;
            Drive(address, server);
            server.Kill();
            Kills++;
        }
        return this;
    }

    // Until the server is down, which leaves the step under way without an answer. The kill is timed from a random
    // step on, so that a slow machine plays as many steps as a fast one before it.
    private void Drive(Uri address, ServeProcess server)
    {
        for (int untilArmed = random.Next(1, 30); ; untilArmed--)
        {
            if (untilArmed == 0)
                server.KillAfter(TimeSpan.FromMilliseconds(random.Next(400)));
            var (account, step) = NextStep(address);
            try
            {
                step.Run();
            }
            catch (Exception failure) when (failure is not OutOfMemoryException)
            {
                if (server.IsDown())
                {
                    pending = (account, step);
                    return;
                }
                Losses.Add($"{account.Name}: {step.Name} failed while the server ran: {failure.Message}");
                return;
            }
            Answered++;
            if (step.Name == "sign up")
                accounts.Add(account);
            else
                account.Apply(step);
        }
    }

    private (KeptAccount, Step) NextStep(Uri address)
    {
        bool busy = accounts.Any(account => account.HasBusiness(random));
        if (accounts.Count < MostAccounts && (!busy || random.Next(12) == 0))
        {
            var newcomer = new KeptAccount($"Keeper{Answered}x{Kills}", shelf!, seed + Answered);
            return (newcomer, newcomer.SignUp(address));
        }
        var account = accounts[random.Next(accounts.Count)];
        return (account, account.Next(random));
    }

    // Every account signs in again, by its password, and is compared with what its answered requests left.
    private void Check(Uri address)
    {
        var stranger = new ApiUser(address);
        var unanswered = pending;
        pending = null;
        if (unanswered is ({ User: null } newcomer, _))
            accounts.Add(newcomer);
        foreach (var account in accounts.ToList())
        {
            var signIn = stranger.Post("/authentication/login.php", account.SignIn);
            if (signIn.Status != 200)
            {
                if (account.User is not null)
                    Losses.Add($"{account.Name} can no longer sign in ({signIn.Status})");
                accounts.Remove(account);
                continue;
            }
            account.User = stranger with { Token = signIn.Text };
            var step = unanswered?.Account == account ? unanswered.Value.Step : null;
            try
            {
                Compare(account, Holdings.Of(account.User), step);
                Losses.AddRange(account.Match.Check(account.User, step).Select(loss => $"{account.Name}: {loss}"));
            }
            catch (HttpRequestException failure)
            {
                Losses.Add($"{account.Name} could not be looked at: {failure.Message}");
                accounts.Remove(account);
            }
        }
    }

    private void Compare(KeptAccount account, Holdings found, Step? step)
    {
        if (found == account.Known)
            return;
        if (step is not null && found == step.After(account.Known))
        {
            account.Apply(step);
            return;
        }
        string or = step is null ? "" : $" or, after {step.Name}, {step.After(account.Known)}";
        Losses.Add($"{account.Name} holds {found}, not {account.Known}{or}");
        account.Known = found;
    }
}
