using System.Runtime.CompilerServices;
using Duskmoot.Server;

namespace Duskmoot.Game.Tests;

/// <summary>
/// A real server on a fake clock, and any number of headless clients. Time passes for all of them together, and only
/// when it is run here. The server's date is years from the clients', as nothing may depend on it. Disposing it fails the
/// test if a client asked for a route that the server does not have, or played a sound that the game does not have.
/// </summary>
/// <param name="seed">Decides the matches and the players' random actions.</param>
/// <param name="frameSeconds">Long frames make for quick tests; one that looks at animations wants 1/60.</param>
public sealed class TestGame(int seed = 1, float frameSeconds = 0.1f, ServerConfig? config = null) : IDisposable
{
    private readonly List<TestPlayer> players = [];

    public TestServer Server { get; } = new(seed, config);

    /// <summary>A new account, signed in on a client of its own that shows no scene yet.</summary>
    public TestPlayer Join(string name = "Tester", ClientConfig? config = null) => Start(Server.Register(name), config);

    /// <summary>A client of its own for an account that exists already.</summary>
    public TestPlayer SignIn(ApiUser account, ClientConfig? config = null) => Start(account, config);

    /// <summary>Starts the game as a person does, on a device whose files outlast it, and runs until it has loaded.</summary>
    /// <param name="prepare">Runs before the first frame.</param>
    /// <param name="remote">Whether the game knows the server by its address, and keeps what it has of it apart from the
    /// local server's.</param>
    public TestPlayer Launch(
        DataFolder device,
        Action<TestPlayer>? prepare = null,
        ClientConfig? config = null,
        bool remote = false
    )
    {
        var server = remote ? ServerAddress.Parse(Server.Address.ToString())! : ServerAddress.Local(Server.Address);
        var player = Include(new TestPlayer(this, new TestClient(server, device, config), seed));
        prepare?.Invoke(player);
        return player.OpenHome();
    }

    /// <summary>Ends the client without a word to the server.</summary>
    public void Kill(TestPlayer player)
    {
        players.Remove(player);
        player.Dispose();
    }

    /// <summary>Ends the client without a word to the server, and starts a new one for its account.</summary>
    public TestPlayer Restart(TestPlayer player)
    {
        Kill(player);
        return Start(player.Account);
    }

    /// <summary>A new player in the first shop of a match against bots, on plain cards.</summary>
    public TestPlayer InFirstShop(bool realtime = false) => WithPlainCards().Join().Enter(realtime).ChooseHero();

    /// <summary>
    /// Makes the matches from now on deal cards that no tuning can upset: no hero has a power, the characters are
    /// sturdy and have no triggers, and there is gold for several. For a test that counts what the board does.
    /// </summary>
    public TestGame WithPlainCards()
    {
        Server.EditCards = MakePlain + Server.EditCards;
        return this;
    }

    /// <summary>Makes the matches from now on offer that hero alone, for a test that must hold for what it brings.</summary>
    public TestGame WithHero(string hero)
    {
        Server.EditCards += data =>
        {
            foreach (var (key, other) in data.heroes)
                other.weight = key == hero ? 1 : 0;
        };
        return this;
    }

    /// <summary>Runs after every frame, for a test that watches something come and go.</summary>
    public event Action? Stepped;

    public void Step()
    {
        Server.Wait(frameSeconds);
        foreach (var player in players)
        {
            player.Host.Step();
            player.Network.Settle();
        }
        Stepped?.Invoke();
    }

    public void RunFor(float seconds)
    {
        for (int left = FramesIn(seconds); left > 0; left--)
            Step();
    }

    /// <exception cref="TimeoutException">The condition did not come to hold within that much game time.</exception>
    public void RunUntil(
        Func<bool> condition,
        float seconds = 180,
        [CallerArgumentExpression(nameof(condition))] string description = ""
    )
    {
        for (int left = FramesIn(seconds); !condition(); left--)
        {
            if (left == 0)
                throw new TimeoutException($"Not within {seconds} s: {description}");
            Step();
        }
    }

    public void Dispose()
    {
        var unknownSounds = players
            .SelectMany(player => player.Host.Logged.Entries)
            .Select(entry => entry.Message)
            .Where(message => message.StartsWith("Audio ", StringComparison.Ordinal) && message.EndsWith(" unknown"));
        var lacking = unknownSounds.ToList();
        foreach (var player in Enumerable.Reverse(players))
            player.Dispose();
        Server.Dispose();
        lacking.AddRange(Server.UnknownRoutes.Select(route => "No route for " + route));
        if (lacking.Count > 0)
            throw new InvalidOperationException(
                "The game lacks what it asked for: " + string.Join(", ", lacking.Distinct())
            );
    }

    private static void MakePlain(GameDataDto data)
    {
        data.lobbyData.gold_min = 7;
        foreach (var (key, hero) in data.heroes)
            hero.weight = key == "mask" ? 1 : 0;
        foreach (var (key, character) in data.characters)
        {
            character.hp = 10;
            if (NameTables.characterList.ContainsKey(key) || character.keywords.Contains("familiar"))
                character.weight = 0;
        }
    }

    private int FramesIn(float seconds) => (int)MathF.Round(seconds / frameSeconds);

    private TestPlayer Start(ApiUser account, ClientConfig? config = null) =>
        Include(new TestPlayer(this, account, seed + account.Uid, config));

    private TestPlayer Include(TestPlayer player)
    {
        player.Host.FrameSeconds = frameSeconds;
        players.Add(player);
        return player;
    }
}
