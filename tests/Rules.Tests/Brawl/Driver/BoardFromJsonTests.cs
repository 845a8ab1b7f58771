using static Duskmoot.Rules.Tests.FightOpening;

namespace Duskmoot.Rules.Tests;

/// <summary>
/// The client keeps its board in memory from round to round, and previews entrances. The server replays the records
/// without that preview, and may take a match up again from storage. A fight must go the same on all three, so it may
/// not read anything that the board's JSON leaves out.
/// </summary>
public class BoardFromJsonTests
{
    private const int Player = 2;
    private const int Opponent = 1;

    [Fact]
    public void AnEatenCharacterFightsAsItsJsonSays_WhateverItWasLinkedToBefore()
    {
        // The preview of its entrance links the acolyte to its neighbour, just before the croc eats it.
        var player = Shop(GameData.Plain(), previewEntrance: true);
        var cast = player.CastSpellOnCharacter(player.board.shop.spells.Keys.Single(), 1);
        var server = Shop(GameData.Plain(), previewEntrance: false);
        Assert.True(server.Apply(Json.Copy(cast.Record)).Accepted);
        var stored = FromJson(player, GameData.Plain());

        // The croc falls to the first blow, and its acolyte, one hit later, passes the neighbour one point of it.
        var fought = Fight(player, attack: 1);
        Assert.Equal(fought, Fight(server, attack: 1));
        Assert.Equal(fought, Fight(stored, attack: 1));
        Assert.Single(fought, line => line.EndsWith("damage asdf 1 source l", StringComparison.Ordinal));
    }

    [Fact]
    public void ACrocIsTiedToItsClockForOneFightOnly()
    {
        var player = Shop(CrocQuests(), previewEntrance: false, key: "croc");
        Fight(player, attack: 5); // the croc falls and leaves a clock, which falls too

        var stored = FromJson(player, CrocQuests());
        var fought = Fight(player, attack: 0);

        Assert.Equal(fought, Fight(stored, attack: 0));
        Assert.Single(player.board.treasureChoices); // the croc's own quest, done at its first kill
    }

    [Fact]
    public void AHeroWhoCountsCastsCountsFromTheChoice_AsOnABoardTakenUpFromJson()
    {
        var player = Shop(GameData.Plain(), previewEntrance: false);
        player.board.heroes.Add(["merlin"]);

        Assert.True(player.HeroChoiceConfirm("merlin").Accepted);

        Assert.True(player.board.heroSpecific.ContainsKey("merlin"));
        Assert.Equal(Hash(FromJson(player, GameData.Plain())), Hash(player));
    }

    /// <summary>A shop with a croc bait, before a character on place 1 and a plain neighbour with 2 health.</summary>
    private static GameManager Shop(GameDataDto data, bool previewEntrance, string key = "martyr acolyte")
    {
        var own = new BoardBuilder(data, Player).Character(1, key, 1, 1).Character(2, Plain, 1, 2);
        var seat = own.ShopSpell("croc bait").Seat();
        (seat.PreviewEntrance, seat.KeepsTranscript) = (previewEntrance, true);
        seat.CharactersBoardSetStats();
        return seat;
    }

    /// <summary>A croc whose kills bring its quest of 5 along by 5, and a clock that never completes.</summary>
    private static GameDataDto CrocQuests()
    {
        var data = GameData.Plain();
        data.characters["croc"].WithStats(5, 0, 5);
        data.characters["croc clock"].WithStats(100, 0);
        return data;
    }

    private static GameManager FromJson(GameManager seat, GameDataDto data)
    {
        var board = Json.Copy(seat.board);
        board.shopSeed = seat.seed;
        data.lobby.round = seat.data.lobby.round;
        var stored = new GameManager(data, board) { KeepsTranscript = true };
        stored.AdoptBoard(board);
        return stored;
    }

    /// <summary>A round against one plain character with 9 health; gives its transcript and the hash after.</summary>
    private static List<string> Fight(GameManager seat, int attack)
    {
        var enemy = new BoardBuilder(seat.data, Opponent).Character(1, Plain, attack, 9).Board;
        (seat.board.opponent, enemy.opponent) = (Opponent, Player);
        var request = new BrawlRequestDto { round = seat.data.lobby.round + 1, boards = { [Opponent] = enemy } };
        var brawl = BrawlSimulation.Prepare(seat, request) ?? throw new InvalidOperationException("No opponent.");
        brawl.Run();
        return [.. seat.data.brawlTranscript, Hash(seat)];
    }

    private static string Hash(GameManager seat) => $"{seat.seed} {seat.board.CloneForCompare().getHash()}";
}
