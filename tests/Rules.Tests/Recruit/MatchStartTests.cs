/*
 * Covers how a seat chooses its heroes and enters or rejoins a match, from the offered sets
 * through to the dealt shop.
 */
namespace Duskmoot.Rules.Tests;

public class MatchStartTests : ActionTest
{
    [Fact]
    public void TheFirstHeroMustBeOneOnOfferAndTakesEffectWhenTheMatchStarts()
    {
        (Data.lobby.round, Data.heroes["odin"].hp, Board.shopSeed) = (0, 5, 77);
        Board.heroes =
        [
            ["merlin", "odin,forgetful rabbit"],
        ];

        AssertRefused(seat => seat.HeroChoiceSkip());
        // An offer is taken as a whole string, so one half of a pair is refused. Once a set is
        // answered, its other offer is refused too.
        AssertRefused(seat => seat.HeroChoiceConfirm("odin"));
        Assert.Null(AssertAccepted(Seat.HeroChoiceConfirm("odin,forgetful rabbit")));
        AssertRefused(seat => seat.HeroChoiceConfirm("merlin"));
        Seat.GameStart();

        // Odin's 5 health arrives only with GameStart, which moves the match from round 0 to round
        // 1.
        Assert.Equal((1, 45, 2, 5, 1), (Data.lobby.round, Board.hp, Board.gold, Board.mana, Board.rolls));
        Assert.All(["init", "free_rolls", "forgetful rabbit"], key => Assert.True(Board.heroSpecific.ContainsKey(key)));
        Assert.True(Seat.ActionsPermitted());
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void RejoiningKeepsTheShopAndItsLockUnlessNoneWasDealt(int rolls, bool kept)
    {
        Setup.Hero("odin").ShopSpell("fog").With(board => (board.rolls, board.shopSeed) = (rolls, 77));
        Board.shop.spells[1].locked = true;
        var seat = new GameManager(Data, Json.Copy(Board));

        seat.GameStart();

        // The prepared shop holds a spell but no characters, so an empty character row means that
        // it was kept. With no rolls so far, a new shop is dealt, which also changes the seed and
        // drops the lock.
        Assert.Equal((kept, kept, kept), (seat.board.shop.characters.Count == 0, seat.seed == 77, seat.LockedCurrent));
        Assert.Equal(10, seat.board.gold);
    }

    [Fact]
    public void OnlyTheSetThatTheMaskQueuedJoinsTheHeroes()
    {
        Setup
            .Hero("merlin")
            .With(board =>
                board.heroes = [
                    ["odin"],
                    ["jafar"],
                    ["sphinx"],
                    ["medea"],
                ]
            );
        // The number counts answered sets, skipped ones included. Odin replaces merlin, the skip
        // is second, and sphinx as third joins odin. Medea, the fourth, replaces both.
        Board.heroSpecific["hero mask"] = 3;

        AssertAccepted(Seat.Apply(new ActionHero("odin")));
        AssertAccepted(Seat.Apply(new ActionHero("")));
        AssertAccepted(Seat.Apply(new ActionHero("sphinx")));
        Assert.Equal(("odin,sphinx", 1), (Board.hero, Board.heroSpecific["hero mask took"]));
        Assert.Equal(["odin", "sphinx"], Board.other.heroesWasList);

        AssertAccepted(Seat.Apply(new ActionHero("medea")));
        Assert.Equal("medea", Board.hero);
    }
}
