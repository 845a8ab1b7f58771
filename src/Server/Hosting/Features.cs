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
        var daily = new DailyClaims(database, accounts, clock);
        var surveys = new Surveys(database, accounts);

        lobbies.Placed += new MatchRewards(accounts, ratings).Grant;
        lobbies.Placed += achievements.Count;
        lobbies.Placed += surveys.Offer;

        var api = new Api(database, tokens, options.ReportFault);
        new SignInEndpoints(accounts, tokens, config).Map(api);
        new ImageEndpoints(options.Folder).Map(api);
        new ProfileEndpoints(accounts, ratings, wardrobe, config) { Sections = [daily.AddTo, surveys.AddTo] }.Map(api);
        new CosmeticEndpoints(accounts, wardrobe).Map(api);
        new RewardEndpoints(daily, new RedeemCodes(database, accounts, wardrobe, config)).Map(api);
        new MapEndpoints(new FactionMap(database)).Map(api);
        new QuestionEndpoints(surveys).Map(api);
        new AchievementEndpoints(achievements).Map(api);
        new QueueEndpoints(queue, matchMaker, lobbies, ratings, clock).Map(api);
        new LobbyEndpoints(lobbies, wardrobe, config).Map(api);
        new PlayEndpoints(lobbies, clock).Map(api);
        return api;
    }
}
