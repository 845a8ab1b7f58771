using System.Collections;

namespace Duskmoot.Client;

/// <summary>
/// Who else is in the match. Their boards and standings are in the seat's <see cref="GameManager.BoardOpponents" />.
/// </summary>
public sealed class MatchPeople(MatchSession session)
{
    /// <summary>The guided tutorial's opponent.</summary>
    public const string OpponentName = "Evil Broonie";

    /// <summary>The last answer about the players: their looks, emotes and hero skins.</summary>
    public PeopleAndEmotesDto peopleAndEmotesDto { get; private set; } = new();

    /// <summary>By uid; empty until the server has answered.</summary>
    public Dictionary<int, UidHeroDto> peopleDict { get; } = [];

    private GameManager Seat => session.Seat;

    /// <summary>The best that is known of the player whom the next brawl is against.</summary>
    public BoardDto NextOpponent()
    {
        var own = Seat.board;
        if (Seat.BoardOpponents.Get(own.opponent) is { } board)
            return board;
        var unknown = new UidHeroDto(own.opponent, "", "?", own.hp, own.level, own.xp);
        return Describe(new(), peopleDict.GetValueOrDefault(own.opponent, unknown));
    }

    internal void Fetch()
    {
        if (session.Tutorial is { } tutorial)
        {
            MeetScriptedOpponent(tutorial);
            return;
        }
        session.Run(GetPeopleEnumerator());
        if (session.Round > 1)
            session.Run(GetBrawlBoardStatesEnumerator());
    }

    /// <summary>The first heroes are offered before the server has been asked for anyone's skins.</summary>
    internal void WearOwnSkins()
    {
        var skins = peopleAndEmotesDto.heroSkins[Seat.playerUid] = [];
        foreach (var (_, skin) in Data.Cosmetics?.GetValueOrDefault("heroSkin") ?? [])
        {
            if (skin is { equipped: true, nameRef: { } hero })
                skins[hero] = skin.name;
        }
    }

    /// <summary>Brings the own hero into the standings, and has them redrawn.</summary>
    internal void Refresh()
    {
        Seat.BoardOpponents.Get(Seat.playerUid)?.hero = Seat.board.hero;
        session.Views.Session?.PeopleChanged();
    }

    private void MeetScriptedOpponent(TutorialNew tutorial)
    {
        var (own, opponent) = (Seat.board, tutorial.GetOpponentBoard());
        var looks = Data.Get.ProfileDto?.userDisplay ?? new();
        peopleDict[Seat.playerUid] = new(Seat.playerUid, own.hero, own.name, own.hp, own.level, own.xp)
        {
            border = looks.border,
            board = looks.board,
            profilepic = looks.profilepic,
            profileborder = looks.profileborder,
            title = looks.title,
            outborder = looks.outborder,
            background = looks.background,
        };
        peopleDict[opponent.uid] = new(
            opponent.uid,
            opponent.hero,
            OpponentName,
            opponent.hp,
            opponent.level,
            opponent.xp
        )
        {
            // Dressed from the shop's own cosmetics, so that his plate is not taken for the player's.
            profilepic = "raven",
            title = "duskborn",
            background = "ember",
            outborder = "rose",
        };
        opponent.name = OpponentName;
        Seat.BoardOpponents = new() { [Seat.playerUid] = own, [opponent.uid] = opponent };
        Refresh();
    }

    private static BoardDto Describe(BoardDto board, UidHeroDto person)
    {
        (board.uid, board.name, board.hero) = (person.uid, person.name, person.hero);
        (board.hp, board.level, board.xp) = (person.hp, person.level, person.xp);
        return board;
    }

    // Once a brawl has brought its own boards, a late answer is out of date and would change the fight.
    private IEnumerator GetPeopleEnumerator()
    {
        int round = session.Round;
        yield return session
            .Lobby.Get("people")
            .Retried()
            .LogSuccess("People {answer}")
            .Send<PeopleAndEmotesDto>(out var reply);
        if (!reply.Ok)
            yield break;

        peopleAndEmotesDto = reply.Value;
        peopleDict.Clear();
        foreach (var person in reply.Value.people)
        {
            peopleDict[person.uid] = person;
            reply.Value.heroSkins.TryAdd(person.uid, []);
            if (round == session.Round)
                Seat.BoardOpponents[person.uid] = Describe(Seat.BoardOpponents.Get(person.uid) ?? new(), person);
        }
        Refresh();
        if (!Seat.InBrawlStarted)
            Seat.HeroVisual();
    }

    private IEnumerator GetBrawlBoardStatesEnumerator()
    {
        int round = session.Round;
        yield return session
            .Lobby.Get("states")
            .Retried()
            .LogSuccess("Brawl states {answer}")
            .Send<SlotMap<int, BoardDto>>(out var reply);
        if (!reply.Ok || round != session.Round)
            yield break;

        foreach (var (uid, board) in reply.Value)
            board.uid = uid;
        Seat.BoardOpponents = reply.Value;
        Refresh();
    }
}
