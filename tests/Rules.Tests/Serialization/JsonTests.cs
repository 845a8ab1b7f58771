using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Duskmoot.Rules.Tests;

public class JsonTests
{
    [Theory]
    [InlineData(
        typeof(CharData),
        "alignment attack board eaten familiarIndex familiars hp items keywords locked mixaName name persist positionCurrent quest raceAdd types"
    )]
    [InlineData(typeof(ItemData), "attack attackCurrent counter gold hp hpCurrent itemIndex locked mana name persist")]
    [InlineData(typeof(SpellData), "gold locked mana name")]
    [InlineData(typeof(TreasureData), "countCurrent name persist roundGotten")]
    [InlineData(typeof(TestDto), "board1 board2 delayBefore fightseed fileAndLine name onlyBefore round showEndScreen")]
    public void AFreshRecordWritesExactlyTheseKeys(Type type, string keys) =>
        Assert.Equal(keys.Split(' '), KeysOf(Activator.CreateInstance(type)).Order(StringComparer.Ordinal));

    [Fact]
    public void ABoardKeepsItsFightStateToItself()
    {
        const string Expected =
            "aon_cost_reduction bot brawlSeed characters combat_spells combat_spellsStart damageAnimation firstDead gold "
            + "goldBefore heroes levelBefore lobbyDataId mana manaBefore monster_buff opponent other puff_buff_attack "
            + "puff_buff_hp questCharsPickedNames rolls royals_tripled shop shopSeed shop_buff spells_cast "
            + "treasureChoices treasures treasuresPickedNames";
        Assert.Equal(
            Expected.Split(' '),
            KeysOf(new BoardDto()).Except(KeysOf(new UidHeroDto())).Order(StringComparer.Ordinal)
        );
    }

    [Fact]
    public void ABoardWithoutAHeroWritesNoneAndReadsEmpty()
    {
        var board = new BoardDto();
        Assert.Equal(JTokenType.Null, JObject.Parse(Json.Write(board))["hero"]?.Type);
        Assert.Equal("", Json.Copy(board).hero);

        board.hero = "odin,merlin";
        Assert.Equal("odin,merlin", (string?)JObject.Parse(Json.Write(board))["hero"]);
    }

    [Fact]
    public void TheReaderIsLenient()
    {
        var board = Json.Read<BoardDto>(
            """
            {
              "unknown": 1, "hero": null, "hp": "12", "placing": 0, "name": "2024-03-07T09:05:00Z",
              "heroSpecific": [], "treasures": null, "other": { "combat_spells_extra": { "1": [] } },
              "characters": { "5": { "items": [], "hpCurrent": 4, "custom": { "x": 1 } }, "2": { "persist": null } }
            }
            """
        );

        Assert.Equal(("", 12, 0, "2024-03-07T09:05:00Z"), (board.hero, board.hp, board.placing, board.name));
        Assert.Equal([5, 2], board.characters.Keys);
        Assert.Equal((0, -1), (board.characters[5].hpCurrent, board.characters[5].familiarIndex));
        Assert.Empty(board.treasures);
        Assert.Empty(board.characters[5].custom);
        Assert.Empty(board.characters[2].persist);
        Assert.Empty(board.other.combat_spells_extra[1]);
        Assert.Empty(Json.Read<Dictionary<int, string>>("[]"));
    }

    [Theory]
    [InlineData("2024-03-07 09:05:00")]
    [InlineData("2024-03-07T11:05:00+02:00")]
    public void TimesAreUtc(string time)
    {
        var timer = Json.Read<LobbyDto>($$"""{ "timer": "{{time}}" }""").timer;
        Assert.Equal("\"2024-03-07T09:05:00Z\"", Json.Write(timer));
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("<html>")]
    [InlineData("[]")]
    [InlineData("{} {}")]
    [InlineData("""{ "hp": 99999999999999999999 }""")]
    [InlineData("""{ "characters": [{}] }""")]
    [InlineData("""{ "characters": { "x": {} } }""")]
    [InlineData("""{ "characters": { "1": null } }""")]
    [InlineData("""{ "firstDead": [] }""")]
    [InlineData("""{ "treasureChoices": [[null]] }""")]
    [InlineData("""{ "characters": { "1": {}""")]
    public void ABadTextFailsInOneWay(string text)
    {
        Assert.ThrowsAny<JsonException>(() => Json.Read<BoardDto>(text));
        Assert.False(Json.TryRead<BoardDto>(text, out _));
        Assert.Null(Util.JsonTry<BoardDto>(text));
    }

    [Theory]
    [InlineData("""{"familiars":{"1":""", "}}", 250, "{}", true)]
    [InlineData("""{"familiars":{"1":""", "}}", 100_000, "{}", false)]
    [InlineData("""{"eaten":[""", "]}", 100_000, "{}", false)]
    [InlineData("""{"eaten":[""", "]}", 250, """{"hp":"x"}""", false)]
    public void DeepNestingNeverOverflowsASmallStack(string open, string close, int times, string core, bool readable)
    {
        string character = string.Concat([.. Enumerable.Repeat(open, times), core, .. Enumerable.Repeat(close, times)]);
        string recording = """[{"t":"spectateFightEnd","board":{"firstDead":""" + character + "}}]";
        (bool Alone, bool Recorded) read = default;

        var thread = new Thread(
            () =>
                read = (
                    Json.TryRead<CharData>(character, out _),
                    Json.TryRead<List<ActionDto?>>(recording, out var actions) && actions is [not null]
                ),
            maxStackSize: 1 << 20
        );
        thread.Start();
        thread.Join();

        Assert.Equal((readable, readable), read);
    }

    private static IEnumerable<string> KeysOf(object? record) =>
        JObject.Parse(Json.Write(record)).Properties().Select(key => key.Name);
}
