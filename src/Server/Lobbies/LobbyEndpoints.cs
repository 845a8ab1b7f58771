using Microsoft.AspNetCore.Http;

namespace Duskmoot.Server;

/// <summary>What a lobby shows to its players and to those who may watch it.</summary>
internal sealed class LobbyEndpoints(LobbyStore lobbies, Wardrobe wardrobe, SpectatorList spectators)
{
    private const int StartUpLobby = 1;
    private const int TutorialLobby = 2;

    /// <summary>Serves the rules of a custom lobby before its match has started.</summary>
    public CustomLobbyEndpoints? Customs { get; init; }

    public void Map(Api api)
    {
        api.Map("GET /game/lobby.php?action=data", GameData);
        api.Map("GET /game/lobby.php?action=people", call => People(Watched(call)));
        api.Map("GET /game/lobby.php?action=states", call => Watched(call).BoardsLastSeen());
    }

    private IResult GameData(Call call)
    {
        var data = call.Int("lobby") switch
        {
            StartUpLobby => Reserved(StartUpLobby, RuleSet.Normal, "home"),
            TutorialLobby => Reserved(TutorialLobby, RuleSet.Tutorial, "tutorial"),
            int lobby => Customs?.RulesFor(lobby, call.Uid) ?? Watched(call).Data,
        };
        return Api.RawJson(GameDataJson.Write(data));
    }

    private static GameDataDto Reserved(int id, RuleSet rules, string type)
    {
        var data = CardSet.Load(rules);
        (data.lobby.id, data.lobby.type) = (id, type);
        return data;
    }

    private PeopleAndEmotesDto People(Match match) =>
        new()
        {
            people = match.Standings(),
            heroSkins = match.Seats.ToDictionary(seat => seat.Uid, seat => wardrobe.HeroSkinsOf(seat.Uid)),
            emotes = match.Seats.ToDictionary(seat => seat.Uid, seat => EmotesOf(seat.Uid)),
        };

    // Every player has an entry, so that the free emotes show; the others are cosmetics of their own.
    private List<string> EmotesOf(int account) =>
        [.. wardrobe.Of(account).Where(cosmetic => cosmetic is { type: "emote", uid: not null }).Select(c => c.name)];

    private Match Watched(Call call)
    {
        var match = lobbies.Find(call.Int("lobby")) ?? throw Refusal.NotFound();
        return spectators.MayWatch(call.Uid, match) ? match : throw Refusal.Forbidden();
    }
}
