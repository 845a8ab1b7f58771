/*
 * Holds the rehearsal of a spell to what the same cast then really gives. The tests build a board,
 * ask the seat for a preview, cast for real, and compare the preview with the measured change in
 * stats. RehearseOn takes the preview and also checks that asking for it altered nothing, while
 * CastAndMeasure and Lasting do the measuring. The rehearsal has to come first, because the real
 * cast changes the board it is judged on.
 */
namespace Duskmoot.Rules.Tests;

public class CastRehearsalTests : ActionTest
{
    private const string Tonic = "buff perm1";

    // Each adds a point of either stat once the spell itself has taken effect.
    [Theory]
    [InlineData("odin", "")]
    [InlineData("scheherazade", "")]
    [InlineData("", "boiling beaker")]
    [InlineData("", "godmother wand")]
    public void ARehearsedCastCountsWhatHeroesAndTreasuresAdd(string hero, string treasure)
    {
        // Rows name either a hero or a treasure, so the bonus has a single source.
        Setup.Hero(hero is "" ? [] : [hero]).Treasures(treasure is "" ? [] : [treasure]);
        Setup.Character(1, "rock").ShopSpell(Tonic).With(board => board.mana = 1);

        var shown = Rehearse(new ActionSpellDto(1, position: 1), Board.characters[1]);

        // One point from the tonic and one from the hero or treasure give 2 in both stats.
        Assert.Equal(new SpellPreview(2, 2, SpellTransform: false, SpellSpecial: false), shown);
        Assert.Equal((2, 2), CastAndMeasure(() => Seat.CastSpellOnCharacter(1, position: 1), Board.characters[1]));
    }

    [Fact]
    public void AnEchoOnTheOtherOffersShowsOnlyWhatTheEchoGives()
    {
        Setup.Hero("wayward", "odin").ShopCharacter("rock").ShopCharacter("cat").ShopSpell(Tonic);
        var (aimed, echoed) = (Board.shop.characters[1], Board.shop.characters[2]);

        var rehearsal = Seat.RehearseCast(new ActionSpellDto(1, position: 1, shop: 1));
        var shown = (rehearsal!.For(aimed).SpellHp, rehearsal.For(echoed).SpellHp);
        // The baseline is read before the cast, since the same two objects are measured again
        // afterwards.
        var before = (Lasting(aimed), Lasting(echoed));
        AssertAccepted(Seat.CastSpellOnCharacter(1, position: 1, inShop: true));

        Assert.Equal((Lasting(aimed).Hp - before.Item1.Hp, Lasting(echoed).Hp - before.Item2.Hp), shown);
        // Equal gains would satisfy the comparison above, so this shows that the hero's bonus
        // stays off the echo.
        Assert.True(shown.Item1 > shown.Item2, "Only the cast on the aimed offer answers to the hero.");
    }

    [Fact]
    public void ACastThatTheCopyRefusesHasNoRehearsal()
    {
        Setup.Character(1, "rock").ShopSpell(Tonic).With(board => (board.gold, board.mana) = (0, 0));

        Assert.Null(Rehearse(new ActionSpellDto(1, position: 1), Board.characters[1]));
    }

    // On these late boards a hero, a treasure or a worn item adds to the cast.
    [Theory]
    [InlineData(22, "buff perm4")]
    [InlineData(44, "hammer")]
    [InlineData(52, "buff temp1")]
    [InlineData(57, "buff win1")]
    public void OnALateBoardTheRehearsalShowsWhatTheCastGives(int seed, string spell)
    {
        var data = GameData.Generated(seed);
        var setup = new BoardBuilder(data).LateGame(seed).With(board => (board.gold, board.mana) = (50, 50));
        // The record and the preview below both name slot 1, so the generated offers must go
        // first.
        setup.Board.shop.spells.Clear();
        setup.ShopSpell(spell);
        var seat = setup.Seat();
        seat.SpawnCharacters();
        // The remainder keeps the place within 1 to boardSize: with a boardSize of 7, seed 22
        // would give 1 + 1 = 2.
        var target = setup.Board.characters[1 + seed % data.boardSize];
        var record = new ActionSpellDto(1, target.positionCurrent);

        SpellPreview? own;
        using (seat.Enter())
        {
            var offer = seat.board.shop.spells[1];
            // With use: false the repeats are only counted, which leaves them for the rehearsal
            // and the cast.
            int repeat = SpellFunctions.getSpellRepeatCount(data, seat.board, offer, use: false);
            own = SpellFunctions.PreviewCast(data, seat.board, record, offer, repeat);
        }

        var shown = RehearseOn(seat, record, target);
        var change = CastAndMeasure(() => seat.CastSpellOnCharacter(1, target.positionCurrent), target);

        Assert.Equal(change, (shown!.Value.SpellAttack, shown.Value.SpellHp));
        // Fails if nothing on the board adds to the spell, as the row would then prove no more
        // than the plain preview.
        Assert.NotEqual(own, shown);
    }

    private SpellPreview? Rehearse(ActionSpellDto record, CharData target) => RehearseOn(Seat, record, target);

    /// <summary>Rehearses a cast, and fails unless the seat stays as it was, down to its seed.</summary>
    private static SpellPreview? RehearseOn(GameManager seat, ActionSpellDto record, CharData target)
    {
        // The board is written out as text because comparing the object with itself would pass
        // whatever had changed in it.
        var before = (seat.seed, Json.Write(seat.board));
        var shown = seat.RehearseCast(record)?.For(target);
        Assert.Equal(before, (seat.seed, Json.Write(seat.board)));
        return shown;
    }

    private static (int Attack, int Hp) CastAndMeasure(Func<ActionResult> cast, CharData target)
    {
        var before = Lasting(target);
        AssertAccepted(cast());
        var after = Lasting(target);
        return (after.Attack - before.Attack, after.Hp - before.Hp);
    }

    /// <summary>
    /// Sums the permanent, temporary and win stats with those of worn items, so a gain counts
    /// wherever the spell puts it: 2 + 1 + 0 and an item of 3 make 6.
    /// </summary>
    private static (int Attack, int Hp) Lasting(CharData c) =>
        (
            c.attack + c.attackTemp + c.attackWin + c.items.Values.Sum(item => item.attack),
            c.hp + c.hpTemp + c.hpWin + c.items.Values.Sum(item => item.hp)
        );
}
