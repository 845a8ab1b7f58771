/*
 * Checks what characters do when they die. Die places one upgraded character, lets the test change
 * it, opens the fight, sets the number of breaths and kills it; the test then reads counters,
 * rows, the hand or the shop. Tests that need several deaths, or the death of a familiar, open the
 * fight and call Kill themselves. OnlyInThePool narrows random summons so that the outcome is
 * known.
 */
using static Duskmoot.Rules.Tests.FightOpening;

namespace Duskmoot.Rules.Tests;

/// <summary>The dying character is an upgraded 10/20 on place 2 that breathes three times, unless a test says otherwise.</summary>
public class LastBreathTests
{
    private readonly FightOpening fight = new();

    private GameDataDto Data => fight.Data;

    private BoardDto Board => fight.Board;

    /// <summary>
    /// Vendi's 2 is doubled for gold and breathed three times, which makes 12. The rock counts 1
    /// however often it breathes, and a character without a breath leaves the counter at 0.
    /// </summary>
    [Theory]
    [InlineData("detective", "attack", 12)]
    [InlineData("jekyll", "attack", 12)]
    [InlineData("vendi", "vendi", 12)]
    [InlineData("rock", "rock", 1)]
    [InlineData("monster book", "achset-book mage mania", 12)]
    [InlineData("black cat", "ach-dying", 6)]
    [InlineData("greedy", "ach-dying", 3)]
    [InlineData(Plain, "ach-dying", 0)]
    public void BreathsRaiseTheHerosCounters(string key, string counter, int value)
    {
        Die(key, stats: [2, 3]);
        Assert.Equal(value, Board.heroSpecific[counter]);
    }

    [Fact]
    public void MuerteIsChargedOnceForEachCharacterWhoseBreathHeBoosts()
    {
        Data.heroes["muerte"].WithStats(2, 9);
        fight.Own.Hero("muerte").Character(1, Plain).Character(2, "vendi").Character(3, "vendi").Character(4, "vendi");
        fight.Open();
        fight[2].custom["dyingAttack"] = 2;

        for (int place = 1; place <= 4; place++)
            fight.Kill(place);

        // The first death has no breath and uses no charge. The next two breathe 1 + 9 times each
        // and use up both charges, so the last one breathes once.
        Assert.Equal(10 + 10 + 1, Board.heroSpecific["vendi"]);
        // Only the character on place 2 carries the 2 attack, and it breathes ten times.
        Assert.Equal(20, Board.heroSpecific["attack"]);
    }

    /// <summary>
    /// Without moonlight on its place, the dragon's breath does nothing and writes no line. With
    /// it, 3 * 2 * 3 = 18 is saved, and the three breaths share one line.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 18)]
    public void AMoonlitBreathNeedsMoonlight(int moonlight, int tomorrow)
    {
        Board.heroSpecific["moon-2"] = moonlight;
        fight.Seat.KeepsTranscript = true;

        var dragon = Die("feasting dragon", stats: [2, 3]);

        Assert.Equal(tomorrow, dragon.persist["tomorrow"]);
        Assert.Equal(
            moonlight,
            Data.brawlTranscript.Count(line => line.Contains(": dyingBreathAfter feasting dragon"))
        );
    }

    [Theory]
    [InlineData("black cat", new[] { 1 }, "1 cat 1/1, 2 cat 1/1")]
    [InlineData("croc", new[] { 9 }, "2 croc clock 2/2")]
    [InlineData("three big pigs", new[] { 1 }, "1 big pig2 1/1, 2 big pig1 1/1, 3 big pig3 1/1")]
    [InlineData("tweedle dee", new[] { 1, 3 }, "2 tweedle dum 41/61")]
    [InlineData("catnip", new[] { 2, 1, 4 }, "1 funny cat 7/12, 2 funny cat 7/12")]
    [InlineData("catnip", new[] { 1, 1, 0 }, "2 funny cat 2/2")]
    [InlineData("box", new[] { 2, 50 }, "1 sheep 1/1, 2 cat 11/21, 3 sheep 1/1")]
    [InlineData("frankenstein", new[] { 0, 3, 6 }, "2 cat 2/2")]
    [InlineData("pumpking", new[] { 1 }, "1 sheep 2/2, 2 pig 2/2")]
    public void OneBreathSummons(string key, int[] stats, string roster)
    {
        // With one candidate for each level and alignment, a random summon has a known result.
        OnlyInThePool(("cat", 2, 1), ("sheep", 2, -1), ("pig", 3, -1));
        Data.characters["cat"].race = "trickster";
        Board.evilDeadCurrent = [2, 4];

        Die(key, stats, breaths: 1);

        Assert.Equal(roster, fight.Roster());
    }

    /// <summary>
    /// Consti is the only card in the pool, yet a pig comes out. The 25 percent is doubled to half
    /// of the dying 10/20, so the pig's 1/1 becomes 6/11.
    /// </summary>
    [Fact]
    public void AWardrobeHoldsAPigInPlaceOfConsti()
    {
        OnlyInThePool(("consti", 2, 0));
        Die("wardrobe", stats: [1, 25], breaths: 1);
        Assert.Equal("2 pig 6/11", fight.Roster());
    }

    [Fact]
    public void TheCaptainReleasesHisMealItselfAndThenCopiesOfIt()
    {
        var meal = new CharData("pig", hp: 4, attack: 3, alignment: 0, keywords: "");

        Die("captain croc", stats: [1], change: croc => croc.eaten.Add(meal));

        Assert.Equal("3/4 3/4 3/4", fight.OwnStats);
        // Three pigs with equal stats come out, but just one of them is the very object that was
        // eaten.
        Assert.Single(Board.characters.Values, character => character == meal);
    }

    [Fact]
    public void TheArchangelRaisesTheLatestAngelsThatFitWhateverItsBreaths()
    {
        Data.characters["archangel"].WithStats(1, 1, 50);
        Data.characters["pig"].race = "angel";
        Data.lobbyData.chars_back = 0;
        Data.SetWeightAndCutoffs();
        fight
            .Own.Character(1, "pig", 1, 1)
            .Character(2, "pig", 3, 5)
            .Character(3, "pig", 7, 9)
            .Character(4, "archangel");
        fight.Open();
        CharData[] angels = [fight.Kill(1), fight.Kill(2), fight.Kill(3)];
        fight.Own.Character(1, "cat").Character(2, "cat");
        Board.custom["dyingAdd"] = 1;

        fight.Kill(4);

        // The cats hold places 1 and 2, so two angels fit. At 50 percent, 3/5 and 7/9 come back
        // rounded up as 2/3 and 4/5. A second breath raises nobody else, and the oldest angel
        // stays on the list.
        Assert.Equal("1 cat 0/0, 2 cat 0/0, 3 pig 2/3, 4 pig 4/5", fight.Roster());
        Assert.Equal([angels[0]], Board.other.angelsDead);
    }

    [Theory]
    [InlineData("barbarossa", new[] { 1, 25 }, "1 pig 6/11, 2 cat 6/11")]
    [InlineData("deckmember", new[] { 1, 2, 6 }, "1 pig 5/5, 2 cat 5/5")]
    [InlineData("deckmember", new[] { 1, 2, 7 }, "")]
    [InlineData("duelist", new[] { 9, 2, 2 }, "1 sheep 5/5, 2 pig 5/5")]
    public void PiratesCallTheirCrewFromTheHand(string key, int[] stats, string roster)
    {
        (Data.characters["cat"].level, Data.characters["pig"].level, Data.characters["sheep"].level) = (3, 2, 3);
        Data.characters["sheep"].race = "pirate";
        fight.Own.Character(8, "cat").Character(9, "pig").Character(10, "sheep");

        Die(key, stats, breaths: 1);

        Assert.Equal(roster, fight.Roster());
        // The crew moves from the hand to the board and is not copied, so three characters remain
        // in total.
        Assert.Equal(3, Board.characters.Count + Board.charactersHand.Count);
    }

    /// <summary>
    /// The gunner's 2 and 1 become 12 attack and 6 health for two mates, turning 10/20 into 22/26.
    /// The row is read only after the hand has been summoned.
    /// </summary>
    [Theory]
    [InlineData("gunner", new[] { 1, 2, 1 }, "22/26 22/26 10/20")]
    [InlineData("sinbad", new[] { 1, 1, 4 }, "25/50 10/20 10/20")]
    [InlineData("captain hook", new[] { 1, 5 }, "13/26 13/26 10/20")]
    public void GiftsToTheHandShowOnceItIsSummoned(string key, int[] stats, string summoned)
    {
        fight.Own.Character(8, Plain, 10, 20).Character(9, Plain, 10, 20).Character(10, Plain, 10, 20);

        Die(key, stats);

        using var scope = fight.Seat.Enter();
        foreach (var mate in Board.charactersHand.SortedValues())
            BrawlFunctions.onSummon(Data, Board, fight.Enemy.Board, mate, fromPosition: 1);
        Assert.Equal(summoned, fight.OwnStats);
    }

    /// <summary>
    /// The giver is made of 8/16 and 2/4 temporary stats. Good boy gives six times the whole 10/20,
    /// so 1/1 becomes 61/121. The herding dog passes on only the temporary part, three times over,
    /// so 1/2 becomes 7/14.
    /// </summary>
    [Theory]
    [InlineData("good boy", new[] { 1, 5 }, "61/121 1/1 1/2")]
    [InlineData("romeo", new[] { 50 }, "31/61 1/1 1/2")]
    [InlineData("bored farmboy", new[] { 1, 2, 3, 4 }, "1/1 37/25 1/2")]
    [InlineData("funny cat", new[] { 1, 2, 3, 4 }, "37/25 37/25 37/26")]
    [InlineData("baby puff puff", new[] { 1, 2 }, "1/1 13/7 1/2")]
    [InlineData("herding dog", new[] { 50 }, "1/1 1/1 7/14")]
    public void GiftsReachTheRightAllies(string key, int[] stats, string allies)
    {
        fight.Own.Character(1, "juliet").Character(5, Plain).Character(7, "juliet");
        (fight[1].alignment, fight[5].raceAdd, fight[7].hpTemp) = (1, "farmer fluff", 1);
        Board.heroSpecific["catsSummonedLast"] = 1;

        Die(key, stats, change: giver => (giver.attack, giver.hp, giver.attackTemp, giver.hpTemp) = (8, 16, 2, 4));

        Assert.Equal(allies, fight.OwnStats);
    }

    [Fact]
    public void AFriendlySpiritGivesItsWholeAttackButAShareOfItsHealth()
    {
        fight.Own.Character(1, Plain);
        Die("friendly spirit", stats: [1, 10]);
        // The attack of 10 is given six times, which adds 60. Of the 20 health only 10 percent
        // counts, so six times 2 adds 12.
        Assert.Equal("61/13", fight.OwnStats);
    }

    [Fact]
    public void ArthurKnightsThoseWhoSupportHimAndThoseWhoseQuestIsDone()
    {
        fight.Own.Character(1, "lancelot", 1, 1, upgraded: true).Character(3, "lancelot");
        fight.Own.Character(5, "good witch").Character(6, "wicked witch");

        Die("king arthur", stats: [1, 0], change: arthur => arthur.alignment = 1);

        // The two lancelots differ only in the upgrade, and the one without it gets nothing.
        Assert.Equal("61/121 1/1 61/121 1/1", fight.OwnStats);
    }

    /// <summary>
    /// The mummy strikes for its 10 attack, doubled and three times over, which takes 60 of the 100
    /// health.
    /// </summary>
    [Theory]
    [InlineData("wretched mummy", new[] { 1 }, "1/40")]
    [InlineData("helsing", new[] { 1, 50, 2 }, "1/73")]
    [InlineData("fool", new[] { 1, 1, 30 }, "1/76")]
    [InlineData("fool", new[] { 1, 1, 0 }, "1/100")]
    public void StrikesHitTheOtherSide(string key, int[] stats, string enemy)
    {
        Board.heroSpecific["attack"] = 5;
        fight.Enemy.Character(1, Plain, hp: 100);

        Die(key, stats);

        Assert.Equal(enemy, fight.EnemyStats);
    }

    [Fact]
    public void AMantisFiresItsOwnersBreathAndThenKillsIt()
    {
        fight.Own.Character(1, "vendi", hp: 50).Familiar(1, "praying mantis");
        Data.characters["praying mantis"].WithStats(2);
        fight.Open();

        fight.Kill(fight[1].familiars[1]);

        // The mantis makes vendi breathe twice, and vendi's own death adds the third breath.
        Assert.Equal(2 + 1, Board.heroSpecific["vendi"]);
        Assert.Empty(Board.characters);
    }

    [Fact]
    public void LuckyDrawsFromTheShopsSeedUntilEverythingIsFree()
    {
        fight.Own.ShopCharacter("cat", cost: 2).ShopCharacter("pig", cost: 0).ShopCharacter("sheep", cost: 3);
        fight.Seat.seed = 7;

        Die("lucky", stats: [1], breaths: 5);

        Assert.All(Board.shop.characters.Values, offer => Assert.Equal(0, offer.cost));
        // The seat's seed stays at 7 while the shop's seed moves on, so the draws do not disturb
        // the fight's random numbers.
        Assert.Equal(7, fight.Seat.seed);
        Assert.NotEqual(Util.StartSeed, Board.shopSeed);
    }

    [Fact]
    public void GoldenFluffStocksFreeCharactersUpToAHundred()
    {
        for (int slot = 0; slot < 98; slot++)
            fight.Own.ShopCharacter("cat");

        Die("golden fluff", stats: [1, 1, 0]);

        // The shop already holds 98 characters, so there is room for just two more, however many
        // breaths are left.
        Assert.Equal([0, 0], Board.shop.characters.SortedValues().Skip(98).Select(offer => offer.cost));
    }

    /// <summary>
    /// The fall that follows an earlier one turns him into the shell, but the hero is healed by 2 *
    /// 2 * 3 = 12 both times.
    /// </summary>
    [Theory]
    [InlineData(0, "humpty dumpty")]
    [InlineData(1, "egg shell")]
    public void HumptyHealsTheHeroUntilHeBreaks(int earlierFalls, string name)
    {
        var egg = Die("humpty dumpty", stats: [1, 2], change: humpty => humpty.persist["eggDeath"] = earlierFalls);
        Assert.Equal((name, 40 + 12), (egg.name, Board.hp));
    }

    /// <summary>
    /// Stats left out of the array are passed on as null. The change runs before Open so that the
    /// fight starts with it, and breaths counts the total, of which one is the usual breath and the
    /// rest are added.
    /// </summary>
    private CharData Die(string key, int[] stats, int breaths = 3, Action<CharData>? change = null)
    {
        int? Stat(int index) => index < stats.Length ? stats[index] : null;
        Data.characters[key].WithStats(stats[0], Stat(1), Stat(2), Stat(3));
        fight.Own.Character(2, key, attack: 10, hp: 20, upgraded: true);
        change?.Invoke(fight[2]);
        fight.Open();
        Board.custom["dyingAdd"] = breaths - 1;
        return fight.Kill(2);
    }

    private void OnlyInThePool(params (string Key, int Level, int Alignment)[] cards)
    {
        // The weights are cleared first and the totals rebuilt last, because random picks go by
        // the rebuilt numbers and not by a changed weight alone.
        Data.characters.Values.ForEach(card => card.weight = 0);
        foreach (var (key, level, alignment) in cards)
            (Data.characters[key].weight, Data.characters[key].level, Data.characters[key].alignment) = (
                1,
                level,
                alignment
            );
        Data.SetWeightAndCutoffs();
    }
}
