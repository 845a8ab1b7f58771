/*
 * Checks the frame around entrances rather than single abilities: in which pass they fire, which
 * shop cards preview them, and how items join in. Tests set up a small board, then either Open the
 * fight or only Preview it. The first test also calls onEntrance directly, inside the seat's
 * scope.
 */
using static Duskmoot.Rules.Tests.FightOpening;

namespace Duskmoot.Rules.Tests;

public class EntranceFrameTests
{
    private readonly FightOpening fight = new();

    [Fact]
    public void EachAbilityFiresInOnePassAndAgainOnlyWhenRepeated()
    {
        fight.Own.Character(1, "mirror").Character(2, "kraken").Character(3, Plain);
        fight.Seat.KeepsTranscript = true;
        var screen = new RecordingScreen(fight.Seat);
        fight.Open();

        using var scope = fight.Seat.Enter();
        foreach (bool? pass in (bool?[])[true, false, null])
            EntranceFunctions.onEntrance(fight.Data, fight.Board, fight.Enemy.Board, fight[2], pass);

        // The first two lines come from Open, where the mirror follows the kraken despite its
        // lower place, so the pass comes before the place. The three direct calls for the kraken
        // add only one more line.
        string[] fired = ["kraken 1/1 pos 2", "mirror 1/1 pos 1", "kraken 1/1 pos 2"];
        Assert.Equal(fired.Select(line => $"1 seed {Util.seed}: entranceAfter {line}"), fight.Data.brawlTranscript);
        Assert.Equal(3, screen.Queued.Count(step => step.Name == nameof(IVisuals.VisualAbility)));
    }

    [Fact]
    public void OnlySomeShopCardsPreviewTheirEntrance()
    {
        fight.Own.Character(1, Plain).ShopCharacter("hardworking haymaker").ShopCharacter("yuk");
        fight.Board.goldBefore = 3;

        fight.Preview();

        Assert.Equal("1/1", fight.OwnStats);
        // Of the two offers, only yuk shows its gain, from 1 to 4. The haymaker stays at 1 and
        // also leaves the character on the board at 1/1.
        Assert.Equal([1, 4], fight.Board.shop.characters.Values.Select(offer => offer.attackCurrent));
    }

    /// <summary>
    /// A 5/10 wearing a 10/10 item starts from 15/20. The fork adds a lasting 3/2, giving 8/12 and
    /// 18/22, while the magnet's 4 attack counts in this fight only and leaves 5/10.
    /// </summary>
    [Theory]
    [InlineData("magnet", "19/20", "5/10")]
    [InlineData("firefly", "21/24", "5/10")]
    [InlineData("weak magnifying glass", "21/24", "5/10")]
    [InlineData("fork", "18/22", "8/12")]
    [InlineData("pouch", "20/25", "10/15")]
    [InlineData("vampire sword", "20/24", "0/6")]
    public void ItemsFireOnceWithoutAnAbility(string item, string inFight, string lasting)
    {
        var card = fight.Data.items[item].WithStats(2, 3, 50);
        (card.attack, card.hp) = (10, 10);
        fight.Own.Hero("entrancehero").Character(1, Plain, 5, 10).Item(1, item);

        fight.Open();

        Assert.Equal(inFight, fight.OwnStats);
        Assert.Equal(lasting, $"{fight[1].GetAttackPermanent()}/{fight[1].GetHpPermanent()}");
    }
}
