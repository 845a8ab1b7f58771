/*
 * One server is put together by hand here: stores over a shared database, then the events and
 * delegates that join them, then the routes on the Api that is returned. GameServer runs this once
 * per start, while the web host is being built, and routes requests to the result. The order
 * matters, since constructors use what was built before them and the Placed listeners depend on
 * their sequence.
 */
namespace Duskmoot.Server;

/// <summary>Builds every feature of one server and wires them together.</summary>
internal static class Features
{
    /// <summary>
    /// The database stays the caller's: if anything here throws, OpenStores disposes it and the
    /// start fails.
    /// </summary>
    public static Api Compose(Database database, ServerOptions options)
    {
        // Loading writes a default settings file where there is none; a damaged one ends the start
        // here, before any store is built.
        var (config, clock) = (ServerConfig.Load(options.Folder), options.Clock);
        // One generator serves lobbies, bots, test runs and tournament rounds, so with a seed a
        // result depends on the order in which they all draw. Random does not support concurrent
        // use; Api's one-at-a-time handlers keep draws made by requests apart.
        var random = options.Seed is { } seed ? new Random(seed) : new Random();

        // Comes before the other stores, as tables such as cosmetics and history refer to
        // accounts.
        var accounts = new AccountStore(database);
        var tokens = new Tokens(database, clock);
        var ratings = new RatingStore(database);
        var achievements = new AchievementStore(database);
        // The wardrobe reads the titles in its constructor to add them to its catalogue, so the
        // achievements must exist by now.
        var wardrobe = new Wardrobe(database, achievements.Titles);
        var favourites = new FavouriteStore(database);
        var statistics = new CardStatisticStore(database);
        var history = new HistoryStore(database, clock);
        var standings = new StandingStore(database);
        var lobbies = new LobbyStore(database, new MatchContext(options.Bot, clock, options.ReportFault), random);
        var bots = new BotRoster(accounts, random);
        var matchMaker = new MatchMaker(lobbies, bots, accounts, wardrobe, options);
        var queue = new MatchQueue(database, matchMaker, config, clock);
        var spectators = new SpectatorList(database, config);
        spectators.OpenToAll.Add(match => match.Data.lobby.tid is not null);
        var tests = new TestRuns(database, config, random);
        var tournaments = new TournamentStore(database);
        var tournamentRounds = new TournamentRounds(tournaments, lobbies, accounts, wardrobe, options, random);
        var daily = new DailyClaims(database, accounts, clock);
        var surveys = new Surveys(database, accounts);
        var rooms = new CustomRooms(database);
        var playable = new PlayableRules(new MatchContext(options.Bot, clock, options.ReportFault));
        var customs = new CustomLobbyEndpoints(rooms, lobbies, bots, accounts, wardrobe, playable, clock);
        // The places are given as method groups, so building this list makes nobody leave anything
        // yet.
        var deletion = new AccountDeletion(database, accounts, ratings, standings, wardrobe, options.ReportFault)
        {
            // The tournaments first, so that one whose last person leaves ends with the round that this closes.
            Places =
            [
                (TournamentStore.Holders, tournaments.DropOutOfAll),
                (MatchQueue.Holders, queue.Leave),
                (CustomRooms.Holders, rooms.LeaveWaiting),
                (LobbyStore.Holders, lobbies.LeaveAll),
            ],
        };

        lobbies.Placed += new MatchRewards(accounts, ratings).Grant;
        lobbies.Placed += achievements.Count;
        lobbies.Placed += tournamentRounds.Placed;
        lobbies.Placed += statistics.Count;
        lobbies.Placed += standings.Count;
        lobbies.Placed += surveys.Offer;
        lobbies.Placed += history.Keep; // after the rewards, whose counters it keeps
        // LookOf raises this after filling in the worn cosmetics and before returning, so Fill
        // works on the very object that the caller gets.
        wardrobe.Looked += new PlateDetails(favourites, achievements).Fill;

        // Routes are keyed by method, path and action. Mapping one twice throws during the start,
        // while the order of the Map calls below does not affect which route answers.
        var api = new Api(database, tokens, options.ReportFault, options.ReportUnknownRoute);
        new SignInEndpoints(accounts, tokens, config).Map(api);
        new AccountChangeEndpoints(accounts, config, deletion).Map(api);
        new ImageEndpoints(options.Folder).Map(api);
        new ProfileEndpoints(accounts, ratings, wardrobe, config, favourites, statistics)
        {
            // Passed as delegates, so the profile's endpoints need no reference to either feature.
            Sections = [daily.AddTo, surveys.AddTo],
        }.Map(api);
        new CosmeticEndpoints(accounts, wardrobe).Map(api);
        new RewardEndpoints(daily, new RedeemCodes(database, accounts, wardrobe, config)).Map(api);
        new MapEndpoints(new FactionMap(database)).Map(api);
        new QuestionEndpoints(surveys).Map(api);
        new AchievementEndpoints(achievements, accounts, wardrobe).Map(api);
        new HistoryEndpoints(history).Map(api);
        new LeaderboardEndpoints(standings, ratings, accounts, wardrobe).Map(api);
        new QueueEndpoints(queue, matchMaker, lobbies, ratings, clock, tournamentRounds.TournamentOf)
        {
            Rooms = rooms,
        }.Map(api);
        new LobbyEndpoints(lobbies, wardrobe, spectators) { Customs = customs }.Map(api);
        customs.Map(api);
        new PlayEndpoints(lobbies, tests, clock).Map(api);
        // No other feature takes the emote store, so it is built in place; its constructor still
        // declares the table before the first request.
        new EmoteEndpoints(new EmoteStore(database), lobbies, spectators, clock).Map(api);
        new SpectateEndpoints(new SpectateStore(database), spectators, lobbies, accounts, clock).Map(api);
        new StreamerEndpoints(database).Map(api);
        new BugReportEndpoints(database, options.Folder, config, clock).Map(api);
        tests.Map(api);
        new TournamentEndpoints(tournaments, tournamentRounds, lobbies, accounts, wardrobe, config).Map(api);
        // Last, once the placings have every listener.
        deletion.Complete();
        return api;
    }
}
