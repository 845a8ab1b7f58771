namespace Duskmoot.Rules.Tests;

public class BoardLookupTests
{
    private readonly GameDataDto data = GameData.Plain();

    [Fact]
    public void ArithmeticNeverThrows()
    {
        Assert.Equal((0, -2, int.MinValue), (Util.Div(7, 0), Util.Div(-7, 3), Util.Div(int.MinValue, -1)));
        Assert.Equal((7, -1, 0), (Util.Mod(7, 0), Util.Mod(-7, 3), Util.Mod(int.MinValue, -1)));
        Assert.Equal((1, 3, -2), (Util.RoundToInt(0.5f), Util.RoundToInt(2.5f), Util.RoundToInt(-1.5f)));
    }

    [Fact]
    public void FamiliarsComeBeforeOrAfterTheirOwnerByLookup()
    {
        data.characters["dog familiar"].race = "animal";
        var builder = new BoardBuilder(data)
            .Character(5, "dog familiar", hp: 5)
            .Familiar(5, "dog familiar", hp: 6)
            .Character(2, "cat", hp: 2)
            .Familiar(2, "dog familiar", hp: 3);
        var board = builder.Board;

        Assert.Equal([3, 2, 6, 5], board.allChars().Select(c => c.hp));
        Assert.Equal([3, 5, 6], Util.getCharsByName(board.characters, "dog familiar").Select(c => c.hp));
        Assert.Equal([3, 6, 5], Util.getCharactersIndexByRace(data, board, "animal").Select(c => c.hp));
        builder.Treasures("the world tree");
        Assert.Equal([3, 2, 3, 6, 5, 6], Util.getCharactersIndexByRace(data, board, "none").Select(c => c.hp));
    }

    [Theory]
    [InlineData(SeatPhase.Recruit, "dwarf", "cursed throne", "monster")]
    [InlineData(SeatPhase.Recruit, "", "world tree", "monster dwarf")]
    [InlineData(SeatPhase.Fighting, "dwarf", "cursed throne", "dwarf")]
    [InlineData(SeatPhase.Fighting, "", "atlantis", "monster")]
    public void OnlyABrawlTrustsTheStoredRace(SeatPhase phase, string stored, string treasure, string races)
    {
        data.characters["cat"].race = "royal";
        var seat = new BoardBuilder(data).Character(1, "cat").Treasures(treasure).Seat(phase);
        var cat = seat.board.characters[1];
        cat.raceCurrent = stored;

        using var scope = seat.Enter();
        string[] asked = ["monster", "dwarf"];
        Assert.Equal(races.Split(' '), asked.Where(race => Util.raceCheck(data, seat.board, cat, race)));
    }

    [Fact]
    public void ANewCharacterGoesToTheHandThenTheRowsThenTheShop()
    {
        data.lobbyData.hand_size = 1;
        var board = new BoardBuilder(data).Character(1, "cat").ShopCharacter("cat").Board;

        foreach (bool orOnBoard in (bool[])[true, true, false])
            Util.PutOnBoardOrShop(data, board, board.characters, new CharData(), orOnBoard);

        Assert.Equal([1, 8, 2], board.characters.Values.Select(c => c.positionCurrent));
        Assert.Equal([1, 2], board.shop.characters.Keys);
        Assert.Equal(
            (1000, 2),
            (Util.fillArrayNextIndex(board.shop.characters, 999, new()), board.shop.characters.Count)
        );
    }

    // The bomb is of level 3 and the harp of level 4; a baby mimic has copied both.
    [Theory]
    [InlineData("odin", "mimic,mimic,wish for nothing", "bomb", 7)]
    [InlineData("celestial tiger", "bomb,harp", "bomb", 4)]
    [InlineData("celestial tiger,sinbad", "harp", "harp", 1)]
    [InlineData("celestial tiger", "hero helix,mimic", "bomb", 9)]
    [InlineData("celestial tiger,meta mimic", "suppression", "bomb", 4)]
    [InlineData("aladdin", "bomb,harp,bomb", "bomb", 7)]
    [InlineData("aladdin", "bomb,harp,bomb", "harp", 2)]
    [InlineData("sinbad", "harp,bomb", "bomb", 9)]
    [InlineData("sinbad", "harp,bomb", "harp", 2)]
    public void TheStrengthOfATreasure(string heroes, string owned, string treasure, int expected)
    {
        (data.treasures["bomb"].level, data.treasures["harp"].level) = (3, 4);
        data.heroes["celestial tiger"].WithStats(3, 2);
        data.heroes["aladdin"].WithStats(1, 5);
        data.heroes["sinbad"].WithStats(7);
        var board = new BoardBuilder(data).Hero(heroes.Split(',')).Treasures(owned.Split(',')).Board;
        board.heroSpecific["baby mimic:bomb"] = board.heroSpecific["baby mimic:harp"] = 0;

        Assert.Equal(expected, Util.getTreasureMult(data, board, data.treasures[treasure]));
    }

    // An upgraded character with a health multiplier of 1 gains 10 health and 3 attack; its stats are 25 and 50.
    [Theory]
    [InlineData("cat", SeatPhase.Recruit, "", false, 20, 3)]
    [InlineData("doubly", SeatPhase.Recruit, "", false, 520, 303)]
    [InlineData("burning tree", SeatPhase.Recruit, "", true, 160, 1003)]
    [InlineData("proud corgi", SeatPhase.Recruit, "", true, 15, 4)]
    [InlineData("proud corgi", SeatPhase.Recruit, "p1", true, 10, 3)]
    [InlineData("proud corgi", SeatPhase.Fighting, "", true, 20, 6)]
    [InlineData("proud corgi", SeatPhase.Fighting, "posActive", true, 25, 7)]
    public void SomeCharactersEnlargeTheirGains(
        string key,
        SeatPhase phase,
        string persisted,
        bool set,
        int hp,
        int attack
    )
    {
        data.characters[key].WithStats(25, 50);
        var seat = new BoardBuilder(data).Character(1, key).Seat(phase);
        var character = seat.board.characters[1];
        character.upgradedCurrent = true;
        character.custom["hpMult"] = character.custom["sunlight"] = character.persist[persisted] = 1;

        using var scope = seat.Enter();
        var gain = Util.charAddStatsModify(data, seat.board, character, new(10, 3), set);
        Assert.Equal((hp, attack), (gain.hpAdd, gain.attackAdd));
    }
}
