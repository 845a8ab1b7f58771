/*
 * Checks what single cards do when they enter a fight. Most tests call Arrange to set up the same
 * scene around one card, then Open the fight and compare stats, light or the hand; the others
 * place their own few characters. Card numbers and saved values are set before Open, since that is
 * when entrances fire. Stats are compared as attack/health strings in order of place.
 */
using static Duskmoot.Rules.Tests.FightOpening;

namespace Duskmoot.Rules.Tests;

/// <summary>
/// A golden 10/20 with stats 2 and 3 enters on place 2 with an entrance multiplier of 3, so that most abilities come
/// to 18/12. Beside it stand a 4/10 of many races and a stealthy 8/8 farmer; across from it, a stealthy 30/40.
/// </summary>
public class EntranceCardTests
{
    private readonly FightOpening fight = new();

    /// <summary>
    /// The golden card doubles its numbers and the multiplier triples them, so stats 3 and 2 become
    /// 18 attack and 12 health. The smithi row shows this as 10/20 turning into 28/32, and the yuk
    /// row with 4 shows it twice, as 46/44. The mirror gains three times the 30/40 across from it,
    /// which makes 100/140. The enemy string is given only where the entrance reaches the other
    /// side.
    /// </summary>
    [Theory]
    [InlineData("consti", 1, "4/10 18/21 8/8")]
    [InlineData("kraken", 50, "4/10 10/35 8/8")]
    [InlineData("smithi", 1, "4/10 28/32 8/8")]
    [InlineData("yuk", 4, "4/10 46/44 8/8")]
    [InlineData("yuk", 0, "4/10 10/20 8/8")]
    [InlineData("dwarfi", 1, "4/10 46/44 8/8")]
    [InlineData("angel warrior", 1, "4/10 28/32 8/8")]
    [InlineData("angel warrior", 0, "4/10 10/20 8/8")]
    [InlineData("baby monkey", 1, "4/10 28/32 8/8")]
    [InlineData("blackbeard", 5, "4/10 22/36 8/8")]
    [InlineData("shoulder faeries", 1, "4/10 154/140 8/8")]
    [InlineData("howling husky", 1, "4/10 46/44 8/8")]
    [InlineData("playful dachshund", 1, "4/10 28/32 26/20")]
    [InlineData("horse thief", 5, "3/7 49/49 6/6")]
    [InlineData("princess pea", 1, "22/22 10/20 8/8")]
    [InlineData("lordy", 1, "40/34 10/20 8/8")]
    [InlineData("multi", 1, "4/11 10/20 8/8")]
    [InlineData("ashwood elm", 1, "364/130 10/20 8/8")]
    [InlineData("tyrannical nero", 1, "40/34 10/20 8/8")]
    [InlineData("hardworking haymaker", 1, "22/22 28/32 26/20")]
    [InlineData("simple fisherman", 1, "4/10 10/20 20/14")]
    [InlineData("galahad", 1, "52/28 10/20 56/26")]
    [InlineData("carriage", 10, "4/10 10/20 11/14")]
    [InlineData("shadowlord", 10, "4/10 10/20 56/56")]
    [InlineData("mirror", 4, "4/10 100/140 8/8")]
    [InlineData("robin wood", 1, "22/22 10/20 8/8", "12/28")]
    [InlineData("twofaced", 1, "4/10 10/20 8/8", "60/46")]
    public void AnEntranceChangesStats(string name, int stat3, string own, string enemy = "30/40")
    {
        Arrange(name, stat3);
        fight.Open();
        Assert.Equal((own, enemy), (fight.OwnStats, fight.EnemyStats));
    }

    /// <summary>
    /// The numbers stand for places 1 to 7. The sunflower on place 2 lights just its neighbours
    /// with 2 * 2 * 3 = 12, while triton lights the first four places.
    /// </summary>
    [Theory]
    [InlineData("sunlord", "66 66 66 66 66 66 66", "0 0 0 0 0 0 0")]
    [InlineData("apollo", "24 24 24 24 0 0 0", "0 0 0 0 0 0 0")]
    [InlineData("sunflower", "12 0 12 0 0 0 0", "0 0 0 0 0 0 0")]
    [InlineData("triton", "0 0 0 0 0 0 0", "12 12 12 12 0 0 0")]
    [InlineData("selene", "0 0 0 0 0 0 0", "24 24 0 0 0 0 0")]
    public void AnEntranceShedsLight(string name, string sunlight, string moonlight)
    {
        Arrange(name);
        // These values have to be in place before Open, because the strength of some lights is
        // worked out from them on entrance.
        fight.Board.heroSpecific["stealth"] = fight.Board.heroSpecific["b-items"] = 2;
        fight[2].persist["apollo"] = 11;

        fight.Open();

        Assert.Equal(sunlight, Light(AuraDeathFunctions.sunlightStrength));
        Assert.Equal(moonlight, Light(AuraDeathFunctions.moonlightStrength));
    }

    [Fact]
    public void NoPreviewedEntranceTouchesTheHashOrTheSeed()
    {
        foreach (string name in fight.Data.characters.Keys.Where(key => NameTables.CharacterHasTag(key, "entrance")))
        {
            // A fresh scene for each card, so that nothing one card leaves behind can reach the
            // hash of the next.
            var scene = new EntranceCardTests();
            scene.Arrange(name);
            scene.fight.Own.ShopCharacter(name).Familiar(1, "scaling familiar");
            scene.fight.Own.Item(3, "vampire sword").Item(3, "cabbage").Item(3, "fork");
            // The first preview runs without entrances and settles the board, so that the two
            // hashes can differ only through what the entrances do.
            scene.fight.Preview(entrances: false);
            string before = scene.Hash();

            scene.fight.Preview();

            // The name is compared along with the hash only to make a failure say which card
            // caused it.
            Assert.Equal((name, before), (name, scene.Hash()));
        }
    }

    /// <summary>
    /// The owner starts with 1 attack and 3 temporary attack, shown as 4. The scaling familiar adds
    /// 3 to the lasting attack, giving 4 and 7; the butterfly adds 3 for this fight only; the dog
    /// familiar adds a lasting 6, giving 7 and 10.
    /// </summary>
    [Theory]
    [InlineData("scaling familiar", 7, 4)]
    [InlineData("butterfly", 7, 1)]
    [InlineData("dog familiar", 10, 7)]
    public void AFamiliarStrengthensItsOwner(string name, int attack, int lastingAttack)
    {
        fight.Data.characters[name].WithStats(2, 3);
        fight.Own.Character(3, Plain).Familiar(3, name);
        (fight[3].attackTemp, fight[3].familiars[1].persist["p1"]) = (3, 1);
        fight.Open();
        Assert.Equal((attack, lastingAttack), (fight[3].attackCurrent, fight[3].attack));
    }

    [Fact]
    public void PirateMonkeysShareTheirOwnGrowthRoundedAndNeverEachOthers()
    {
        fight.Data.characters["pirate monkey"].WithStats(1, 0, 2);
        fight.Own.Character(1, "pirate monkey").Character(2, "pirate monkey").Character(3, Plain);
        fight.Open();
        (fight[1].attackCurrent, fight[1].damageCurrent) = (6, 2);

        // Calling a rule directly, outside Open, needs the seat to be entered first.
        using var scope = fight.Seat.Enter();
        EntranceFunctions.onEntrance(fight.Data, fight.Board, fight.Enemy.Board, fight[1], null);
        EntranceFunctions.onEntrance(fight.Data, fight.Board, fight.Enemy.Board, fight[2], null);

        // The first monkey grew from 1 to 6 attack, and its 1 health plus 2 damage makes 2 health
        // of growth. Half of 5 and 2 is shared, with 2.5 rounded to 3, so the others go from 1/1
        // to 4/2. The second monkey's new stats came from the first, so it passes nothing on.
        Assert.Equal("6/1 4/2 4/2", fight.OwnStats);
    }

    [Fact]
    public void ThePirateCookFeedsTheHand()
    {
        Arrange("pirate cook");
        fight.Open();
        var diner = fight.Board.charactersHand[8];
        // The rock waits in the hand as a 5/7 and gets 18/12 as temporary stats.
        Assert.Equal((23, 19, 18, 12), (diner.attackCurrent, diner.hpCurrent, diner.attackTemp, diner.hpTemp));
    }

    [Fact]
    public void YggdrasilStrengthensEachPlacesSunlightOnce()
    {
        Arrange("yggdrasil");
        fight.Data.characters["stone familiar"].race = "plant";
        fight.Own.Familiar(1, "stone familiar");
        fight.Board.heroSpecific["sun-1"] = 100;

        fight.Open();

        // The character and its familiar are both plants on place 1, yet the 100 sunlight there
        // grows by 9 once and not twice. Both then carry the 109 on top of their own health of 10
        // and 1.
        Assert.Equal(109, AuraDeathFunctions.sunlightStrength(fight.Board, 1));
        Assert.Equal((119, 110), (fight[1].hpCurrent, fight[1].familiars[1].hpCurrent));
    }

    /// <summary>
    /// Both cards have 3 as their damage number. The golden bluebell makes two stars of 3, while
    /// the golden star child makes a single star of 6.
    /// </summary>
    [Theory]
    [InlineData("bluebell", 2, 3)]
    [InlineData("star child", 1, 6)]
    public void BeingGoldenMakesStarsMoreOrStronger(string name, int stars, int damage)
    {
        fight.Data.characters[name].WithStats(1, 3, 4);
        fight.Own.Character(1, name, attack: 100, upgraded: true);
        fight.Open();
        Assert.Equal(Enumerable.Repeat((damage, 4), stars), fight.Board.stars.Values.Select(s => (s.damage, s.timer)));
    }

    [Fact]
    public void KeywordsAreHandedOutWithinTheRowOrAcross()
    {
        fight.Data.characters["matt"].WithStats(3);
        fight.Own.Character(3, "twig").Character(4, "rotten appletree").Character(5, Plain).Character(6, "matt");
        fight.Enemy.Character(3, Plain);

        fight.Open();

        Assert.Equal(["", " unyielding", " stealth", ""], fight.Board.allChars().Select(c => c.keywordsCurrent));
        Assert.Equal(" stealth", fight.Enemy.Board.characters[3].keywordsCurrent);
        // One own and one enemy character became stealthy, but the own counter takes in only the
        // own one.
        Assert.Equal(1, fight.Board.heroSpecific["stealth"]);
    }

    [Fact]
    public void AlliesShareTheirLinksAndTheDeaconKeepsHis()
    {
        fight.Data.characters["guardian priest"].WithStats(1, 1, 2);
        fight.Data.characters["deacon"].WithStats(3);
        fight
            .Own.Character(1, Plain)
            .Character(2, Plain)
            .Character(3, "guardian priest")
            .Character(4, "martyr acolyte");
        fight.Own.Character(5, "deacon");
        fight.Enemy.Character(1, Plain).Character(7, Plain);

        fight.Open();

        // Each link is a list that starts with the character who made it, so the acolyte's link
        // reaches the priest as a second entry.
        Assert.Equal(
            [
                [fight[3], fight[2], fight[1]],
                [fight[4], fight[3]],
            ],
            fight[3].linked
        );
        // Members hold the same list object and not equal copies, so a change to a link is seen by
        // everyone in it.
        Assert.Same(fight[3].linked[0], Assert.Single(fight[1].linked));
        Assert.Equal([1, 7], fight[5].linked.Select(pair => pair[1].positionCurrent).Order());
        // The deacon links himself to enemies, but the enemies do not learn of it.
        Assert.All(fight.Enemy.Board.allChars(), enemy => Assert.Empty(enemy.linked));
    }

    [Fact]
    public void RobinWoodCanKill()
    {
        fight.Own.Character(1, "robin wood");
        fight.Enemy.Character(1, Plain, 5, 1).Character(2, Plain, 5, 9);
        fight.Open();
        // The enemy with 1 health is gone from the row, and Robin, alone on his side, strengthens
        // himself.
        Assert.Equal(("2/2", "5/9"), (fight.OwnStats, fight.EnemyStats));
    }

    /// <summary>
    /// Places 1 to 6 hold quest cards, so the last place decides. A card without a quest there
    /// fails the condition just as an empty place does.
    /// </summary>
    [Theory]
    [InlineData("rock", true)]
    [InlineData("black cat", false)]
    [InlineData(null, false)]
    public void PercivalNeedsAFullBoardOfQuests(string? last, bool completed)
    {
        fight.Own.Character(1, "percival");
        for (int place = 2; place < 7; place++)
            fight.Own.Character(place, "rock");
        if (last is not null)
            fight.Own.Character(7, last);

        fight.Open();

        Assert.Equal((completed, completed), (fight[1].questComplete, fight.Board.treasureChoices.Count == 1));
    }

    [Fact]
    public void TheGodmotherStocksTheShop()
    {
        fight.Own.Character(1, "godmother", upgraded: true);
        fight.Open();
        Assert.Equal(["mixawizzle", "mixawizzle"], fight.Board.shop.spells.Values.Select(spell => spell.name));
        Assert.Equal(2, fight.Board.heroSpecific["godmother"]);
    }

    /// <summary>
    /// Builds the shared scene. Base stats and items add up to the round numbers: 4/1 and 10/11
    /// each carry a moon of 0/9, which makes 4/10 and 10/20, and the farmer's 6/7 with 2/1 of
    /// temporary stats makes 8/8. The saved entranceMult of 2 comes on top of the usual single
    /// entrance, hence the multiplier of 3. The characters must be placed before the saved values,
    /// which are written onto them.
    /// </summary>
    private void Arrange(string name, int stat3 = 1)
    {
        var cards = fight.Data.characters;
        cards[name].WithStats(2, 3, stat3, 5);
        (cards[Plain].race, cards[Plain].alignment) = ("royal monster dwarf animal treant plant", 1);
        (cards["half angel"].race, cards["half angel"].alignment, cards["half angel"].keywords) = (
            "farmer",
            -1,
            "stealth"
        );
        (fight.Data.items["moon"].attack, fight.Data.items["moon"].hp) = (0, 9);

        fight.Own.Character(1, Plain, 4, 1, upgraded: true).Item(1, "moon");
        fight.Own.Character(2, name, 10, 11, upgraded: true).Item(2, "moon");
        // The rock on place 8 is in the hand, so it does not show in the row's stats.
        fight.Own.Character(3, "half angel", 6, 7).Character(8, "rock", 5, 7);
        fight.Enemy.Character(2, "half angel", 30, 40);

        (fight[2].persist["entranceMult"], fight[2].persist["p1"]) = (2, 4);
        (fight[3].attackTemp, fight[3].hpTemp, fight[3].persist["mixa-c"]) = (2, 1, 1);
        (fight.Board.goldBefore, fight.Board.manaBefore) = (7, 2);
        (fight.Board.heroSpecific["dwarvesBought"], fight.Board.heroSpecific["quests"]) = (15, 1);
    }

    private string Light(Func<BoardDto, int, int> strength) =>
        string.Join(' ', Enumerable.Range(1, 7).Select(place => strength(fight.Board, place)));

    /// <summary>
    /// The seed goes into the hash, so a preview that draws a random number is noticed even if the
    /// board looks the same.
    /// </summary>
    private string Hash() => fight.Board.UploadHash(fight.Seat.seed);
}
