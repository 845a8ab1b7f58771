namespace Duskmoot.Server;

/// <summary>Builds every feature of one server and wires them together.</summary>
internal static class Features
{
    public static Api Compose(Database database, ServerOptions options)
    {
        var (config, clock) = (ServerConfig.Load(options.Folder), options.Clock);
        var random = options.Seed is { } seed ? new Random(seed) : new Random();

        var accounts = new AccountStore(database);
        var tokens = new Tokens(database, clock);
        var ratings = new RatingStore(database);
        var wardrobe = new Wardrobe(database);
        var achievements = new AchievementStore(database);
        var lobbies = new LobbyStore(database, new MatchContext(options.Bot, clock, options.ReportFault), random);
        var matchMaker = new MatchMaker(lobbies, new BotRoster(accounts, random), accounts, wardrobe, options);
        var queue = new MatchQueue(database, matchMaker, config, clock);
        var spectators = new SpectatorList(database, config);
        var tests = new TestRuns(database, config, random);
        var tournaments = new TournamentStore(database);
        var tournamentRounds = new TournamentRounds(tournaments, lobbies, accounts, wardrobe, options, random);

        lobbies.Placed += new MatchRewards(accounts, ratings).Grant;
        lobbies.Placed += achievements.Count;
        lobbies.Placed += tournamentRounds.Placed;

        var api = new Api(database, tokens, options.ReportFault);
        new SignInEndpoints(accounts, tokens, config).Map(api);
        new AccountChangeEndpoints(accounts, config).Map(api);
        new ImageEndpoints(options.Folder).Map(api);
        new ProfileEndpoints(accounts, ratings, wardrobe, config).Map(api);
        new CosmeticEndpoints(accounts, wardrobe).Map(api);
        new AchievementEndpoints(achievements).Map(api);
        new QueueEndpoints(queue, matchMaker, lobbies, ratings, clock, tournamentRounds.TournamentOf).Map(api);
        new LobbyEndpoints(lobbies, wardrobe, spectators).Map(api);
        new PlayEndpoints(lobbies, tests, clock).Map(api);
        new EmoteEndpoints(new EmoteStore(database), lobbies, spectators, clock).Map(api);
        new SpectateEndpoints(new SpectateStore(database), spectators, lobbies, accounts, clock).Map(api);
        new StreamerEndpoints(database).Map(api);
        new BugReportEndpoints(database, options.Folder, config, clock).Map(api);
        tests.Map(api);
        new TournamentEndpoints(tournaments, tournamentRounds, lobbies, accounts, wardrobe, config).Map(api);
        return api;
    }
}
