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
        var bots = new BotRoster(accounts, random);
        var matchMaker = new MatchMaker(lobbies, bots, accounts, wardrobe, options);
        var queue = new MatchQueue(database, matchMaker, config, clock);
        var rooms = new CustomRooms(database);
        var playable = new PlayableRules(new MatchContext(options.Bot, clock, options.ReportFault));
        var customs = new CustomLobbyEndpoints(rooms, lobbies, bots, accounts, wardrobe, playable, clock);

        lobbies.Placed += new MatchRewards(accounts, ratings).Grant;
        lobbies.Placed += achievements.Count;

        var api = new Api(database, tokens, options.ReportFault);
        new SignInEndpoints(accounts, tokens, config).Map(api);
        new ImageEndpoints(options.Folder).Map(api);
        new ProfileEndpoints(accounts, ratings, wardrobe, config).Map(api);
        new CosmeticEndpoints(accounts, wardrobe).Map(api);
        new AchievementEndpoints(achievements).Map(api);
        new QueueEndpoints(queue, matchMaker, lobbies, ratings, clock) { Rooms = rooms }.Map(api);
        new LobbyEndpoints(lobbies, wardrobe, config) { Customs = customs }.Map(api);
        customs.Map(api);
        new PlayEndpoints(lobbies, clock).Map(api);
        return api;
    }
}
