/*
 * Checks the planning bot at three levels: the recruit phase it plays on a prepared board, the
 * value it puts on a single action, and whole matches between bots. BoardBuilder lays out the
 * board, and Play runs one phase with a fixed random seed, so that a result can be repeated.
 * PlayMatch gathers faults in a shared list instead of failing, so a test that uses it has to
 * check that list once the matches are over.
 */
namespace Duskmoot.Server.Tests;

public class PlanningBotTests
{
    private readonly GameDataDto data = CardSet.Load(RuleSet.Normal, new() { round = 1 });
    private readonly List<Exception> faults = [];

    [Fact]
    public void CompletesATriple_RatherThanBuyABetterBody_AndTakesItsTreasure()
    {
        // The gold pays for one of the two offers only, so buying the other body would leave the
        // pair of foxes incomplete.
        var board = Play(
            new BoardBuilder(data)
                .Character(1, "fox")
                .Character(2, "fox")
                .ShopCharacter("humpty dumpty", cost: 2)
                .ShopCharacter("fox", cost: 2)
                .With(board => board.gold = 2)
        );

        Assert.True(Assert.Single(board.characters.Values).upgraded);
        Assert.Single(board.treasures);
    }

    [Fact]
    public void FieldsItsBest_WithSupportersBehind_AndSellsWhatItCannotUse()
    {
        var builder = new BoardBuilder(data).With(board => (board.gold, board.mana) = (0, 0));
        string[] owned = ["sporko", "boom hilda", "cat", "juliet", "tengu", "hermes", "bossy", "siren"];
        // Index counts from 0 and places from 1, so the eight characters fill places 1 to 8.
        foreach (var (index, key) in owned.Index())
            builder.Character(index + 1, key);

        var board = Play(builder);

        // Names are sorted within a row, so the bot is free in the order of a row but not in the
        // choice of row.
        string[] Row(params int[] places) => [.. places.Select(place => board.characters[place].name).Order()];
        Assert.Equal(["hermes", "juliet", "siren", "tengu"], Row(1, 2, 3, 4));
        Assert.Equal(["boom hilda", "bossy", "sporko"], Row(5, 6, 7));
        // Of the eight, the cat is sold, which brings the 1 gold.
        Assert.Equal((7, 1), (board.characters.Count, board.gold));
    }

    [Fact]
    public void PaysHealthForSpells_OnlyWhileEachIsWorthItsRisingPrice()
    {
        // Each cast that lacks mana costs one more health than the last, so the third costs 3 and the fifth 5.
        var builder = new BoardBuilder(data)
            .Hero("medea")
            .Character(1, "fox")
            .With(board => (board.hp, board.gold, board.mana) = (14, 5, 0));
        for (int spell = 0; spell < 5; spell++)
            builder.ShopSpell("buff perm1");

        var board = Play(builder);

        // Casts cost 1, 2, 3 and so on. One leaves 14 - 1 = 13 health and three leave 14 - 6 = 8,
        // while a fourth would leave 4, so one to three casts pass.
        Assert.InRange(board.hp, 8, 13);
    }

    [Fact]
    public void TriesThingsOutOnACopy_WithoutTouchingTheSeatsBoardOrItsDraws()
    {
        var seat = new BoardBuilder(data)
            .Hero("medea")
            .Character(1, "fox")
            .ShopCharacter("fox", cost: 2)
            .ShopSpell("buff perm1")
            .With(board => board.mana = 0)
            .Seat();
        using var scope = seat.Enter();
        seat.AdoptBoard(seat.board);
        // The seed is kept beside the board because a roll on the real seat would move it on even
        // if the board were put back.
        var before = (Json.Write(seat.board), seat.seed);
        var mind = new BotMind(new(seat, BotDifficulty.Standard, new Random(1), () => null));

        // A roll draws from the seat's generator, a buy takes gold, a cast short of mana takes health.
        ActionDto[] trials =
        [
            new ActionRollDto(),
            new ActionIndexPositionDto("buy", seat.board.shop.characters.Keys.Single(), 2),
            new ActionSpellDto(seat.board.shop.spells.Keys.Single(), 1),
        ];
        Assert.All(trials, trial => Assert.NotNull(mind.GainOf(trial)));

        Assert.Equal(before, (Json.Write(seat.board), seat.seed));
    }

    [Theory]
    [InlineData("wish for infinity", "wish for brilliance")]
    [InlineData("wish for nothing", "wish for riches")]
    public void ValuesATreasure_ThatPaysAsAFightStarts_OrStrengthensTheOthers(string offered, string owned)
    {
        // Wishing for infinity grows everyone as each fight starts; wishing for nothing makes the gold that the wish
        // for riches brings every round four times as much. Neither shows in the shop, and the bot once never took them.
        var seat = new BoardBuilder(data).Character(1, "fox").Treasures(owned).TreasureChoice(offered).Seat();
        using var scope = seat.Enter();
        seat.AdoptBoard(seat.board);
        var before = (Json.Write(seat.board), seat.seed);
        var mind = new BotMind(new(seat, BotDifficulty.Standard, new Random(1), () => null));

        // A missing gain counts as 0 and so fails the lower limit of 10.
        Assert.InRange(TreasurePicker.QuickGain(mind, new ActionTreasureDto(0, -1)) ?? 0, 10, double.MaxValue);
        Assert.Equal(before, (Json.Write(seat.board), seat.seed));
    }

    [Fact]
    public void TheHardestBeatsTheEasiest_InFourDuelsOfFive()
    {
        var duels = Enumerable
            .Range(1, 10)
            .Select(seed => PlayMatch(RuleSet.Duel, seed, BotDifficulty.Hardest, BotDifficulty.Easiest));

        // The query is lazy, so the matches are played while Count runs, and faults can be checked
        // only after it. Eight of ten is four in five.
        Assert.InRange(duels.Count(duel => duel.Seats[0].Board.placing == 1), 8, 10);
        Assert.Empty(faults);
    }

    [Fact]
    public void ChaosMatchesEndWithoutAFault_AndTheSameSeedGivesTheSameMatch()
    {
        int[] difficulties = [0, 30, 60, 100, 100, 130, 160, 200];
        for (int seed = 1; seed <= 2; seed++)
        {
            var (first, second) = (
                PlayMatch(RuleSet.Chaos, seed, difficulties),
                PlayMatch(RuleSet.Chaos, seed, difficulties)
            );
            // Final boards are compared as text, so a difference in any written field shows.
            Assert.Equal(
                Json.Write(first.Seats.Select(seat => seat.Board)),
                Json.Write(second.Seats.Select(seat => seat.Board))
            );
        }
        Assert.Empty(faults);
    }

    private static BoardDto Play(BoardBuilder builder)
    {
        var seat = builder.Seat();
        using var scope = seat.Enter();
        seat.AdoptBoard(seat.board);
        new PlanningBot().PlayRecruitPhase(new(seat, BotDifficulty.Hardest, new Random(1), () => null));
        return seat.board;
    }

    private Match PlayMatch(RuleSet rules, int seed, params int[] difficulties)
    {
        // There is one entrant for each difficulty given, in that order, so Seats[0] in the duels
        // is the hardest bot.
        var entrants = difficulties.Select((difficulty, index) => new Entrant(new() { id = index + 1 }, difficulty));
        var context = new MatchContext(new PlanningBot(), TimeProvider.System, faults.Add);
        var match = Match.Create(CardSet.Load(rules), [.. entrants], seed, context);
        while (!match.IsOver)
            match.PlayRound();
        return match;
    }
}
