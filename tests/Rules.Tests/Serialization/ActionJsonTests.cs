namespace Duskmoot.Rules.Tests;

public class ActionJsonTests
{
    [Fact]
    public void EveryKindComesBackAsItWasWritten()
    {
        ActionDto[] played =
        [
            new ActionIndexPositionDto("buy", 1, 2),
            new ActionIndexPositionDto("buyItem", 3, 4),
            new ActionIndexPositionDto("sellItem", 5, 6),
            new ActionIndexDto("tClick", 1),
            new ActionSpellDto(2),
            new ActionSpellDto("fog", 3, 1),
            new ActionHero("odin"),
            new ActionLockDto(false),
            new ActionMove(1, 2),
            new ActionMove(1, 2, 3, 4),
            new ActionMoveItem(1, 2, 3, 4),
            new ActionRollDto(),
            new ActionSellDto(1, 2),
            new ActionTreasureDto(-1, 2),
            new ActionTreasureRoll(),
            new ActionTreasureSwapDto(1, 2),
        ];
        ActionDto[] watched =
        [
            new ActionDragStartCharDto(1, true),
            new ActionDragStartFamDto(1, 2),
            new ActionDragStartItemDto(1, 2, true),
            new ActionDragStartSpellDto(1),
            new ActionDragStartSpellDto("fog"),
            new ActionDragStopDto(),
            new ActionSpectateCursorDto([1, 2], 3),
            new ActionSpectateTimerDto(-5),
            new ActionSpectateFightStartDto(new() { boards = { [2] = new() { hp = 3 } } }),
            new ActionSpectateFightEndDto(new() { gold = 4 }),
        ];
        ActionDto[] all = [.. played, .. watched];

        var read = Json.Copy(all);

        Assert.Equal(Json.Write(all), Json.Write(read));
        Assert.Equal(all.Select(action => action.GetType()), read.Select(action => action.GetType()));
        Assert.Equal(played, all.Where(action => action.IsNormalAction()));
        Assert.Equal(
            ["cursor", "spectateFightStart"],
            all.Where(action => !action.IsActionAfterFight()).Select(action => action.t)
        );
    }

    [Theory]
    [InlineData(
        """{"t":"spell","heroSpell":"","index":2,"sche":4,"seed":1}""",
        """{"heroSpell":null,"shop":0,"sche":0,"position":-1,"index":2,"seed":77,"t":"spell"}"""
    )]
    [InlineData(
        """{"t":"spell","heroSpell":"fog","index":2}""",
        """{"heroSpell":"fog","shop":0,"sche":0,"position":-1,"index":0,"seed":77,"t":"spell"}"""
    )]
    [InlineData("""{"t":"sell","position":3}""", """{"position":3,"familiarIndex":-1,"seed":77,"t":"sell"}""")]
    [InlineData(
        """{"t":"move","p":1,"p2":2}""",
        """{"p":1,"p2":2,"famIndex":null,"famIndex2":null,"seed":77,"t":"move"}"""
    )]
    public void SeedAndBonusAreNeverTakenFromTheInput(string input, string expected)
    {
        using var scope = new GameManager(new(), new()) { seed = 77 }.Enter();
        Assert.Equal(expected, Json.Write(Json.Read<ActionDto>(input)));
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("7")]
    [InlineData("""{"t":"dance"}""")]
    [InlineData("""{"t":{}}""")]
    [InlineData("""{"t":"spell"}""")]
    [InlineData("""{"t":"move","p":1,"p2":null}""")]
    [InlineData("""{"t":"move","p":1,"p2":"far"}""")]
    [InlineData("""{"t":"move","p":1,"p2":""}""")]
    [InlineData("""{"t":"move","p":1,"p2":2,"famIndex":[]}""")]
    [InlineData("""{"t":"sell","position":99999999999}""")]
    [InlineData("""{"t":"lock","locked":"maybe"}""")]
    [InlineData("""{"t":"spectateFightEnd","board":3}""")]
    public void ABadRecordReadsAsNullAndTheNextIsStillRead(string record)
    {
        var actions = Json.Read<List<ActionDto?>>($$"""[{{record}}, {"t":"roll"}]""");
        Assert.Equal([null, "roll"], actions.Select(action => action?.t));
    }
}
