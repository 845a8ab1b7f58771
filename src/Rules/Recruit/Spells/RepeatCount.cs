/*
 * Works out how many times one cast takes effect: 1 plus whatever the board's heroes and treasures
 * add. getSpellRepeatCount wraps the cast in a SpellRepeats, whose Count asks each source in turn.
 * With use false they read the counters as if one more cast had come; with use true they also
 * store the new counts, pay out wand charges and update the view. The counters live on the board
 * and its treasures, so a second call with use set counts as a second cast.
 */
namespace Duskmoot.Rules;

// How many times a cast takes effect.
public static partial class SpellFunctions
{
    /// <summary>
    /// How many times a spell takes effect. With <paramref name="use"/> the counters advance; without, nothing
    /// changes.
    /// </summary>
    public static int getSpellRepeatCount(GameDataDto data, BoardDto board, SpellData spell, bool use) =>
        new SpellRepeats(data, board, spell, use).Count();

    /// <summary>Creates the counters that the shop's spells are counted by, and redraws their counts.</summary>
    public static void ShopSpellUpdateCount(GameDataDto data, BoardDto board)
    {
        // TrueForAll holds for an empty list, so a shop with no spells, or with Heavy ones alone,
        // creates no counter.
        if (board.HasHero("merlin") && !board.shop.spells.Values.TrueForAll(IsHeavy))
            board.heroSpecific.Ensure("merlin");
        View?.Shop.SpellCountsUpdate();
    }
}

/// <summary>The repeats that each hero and treasure adds to one cast, or would add to the next.</summary>
internal readonly struct SpellRepeats(GameDataDto data, BoardDto board, SpellData spell, bool use)
{
    private readonly bool heavy = SpellFunctions.IsHeavy(spell);

    /// <summary>A Heavy spell gains nothing, but still advances every counter.</summary>
    public int Count()
    {
        int heroMult = HeroFunctions.getHeroMult(data, board);
        int count = 1 + ForkingRod();
        count += WandOfWeirding();
        count += WishForBrilliance();
        count += Merlin(heroMult);
        count += Wayward(heroMult);
        count += MerlinsTowers();
        return heavy ? 1 : count;
    }

    private int ForkingRod()
    {
        if (Activate("forking rod") is not var (card, strength))
            return 0;
        return spell.gold <= card.stat1 ? strength * card.stat2 : 0;
    }

    private int WandOfWeirding()
    {
        if (Activate("wand of weirding") is not var (card, strength))
            return 0;
        if (use)
            ChargeWands(card);
        return strength * card.stat1;
    }

    /// <summary>
    /// Each wand counts for itself and pays mana and a discounted potion on reaching stat3.
    /// Subtracting stat3 instead of clearing the counter keeps any surplus.
    /// </summary>
    private void ChargeWands(TreasureBase card)
    {
        foreach (var wand in board.TreasuresNamed(card.name))
        {
            if (++wand.counter < card.stat3)
                continue;
            wand.counter -= card.stat3;
            board.mana += Util.getTreasureMult(data, board, card) * card.stat2;
            var potion = SpellData.Copy(data.spells["drink me potion"]);
            potion.gold = Math.Max(0, potion.gold - ShopFunctions.getSpellDiscount(data, board));
            Util.fillArrayNextIndex(board.shop.spells, 0, potion);
            inst.SpawnShop();
        }
    }

    /// <summary>
    /// The list is checked first, so an untargeted spell never reaches Activate and does not flash
    /// the treasure.
    /// </summary>
    private int WishForBrilliance() =>
        NameTables.TargetableSpellList.Contains(spell.name) && Activate("wish for brilliance") is var (card, strength)
            ? strength * card.stat1
            : 0;

    /// <summary>
    /// A Heavy spell advances the count but is never due, so the count can pass stat1 and pay out
    /// on the next spell that is not Heavy. With stat1 at 4 and 3 stored, a Heavy cast stores 4;
    /// the next normal cast makes 5, is due and stores 1.
    /// </summary>
    private int Merlin(int heroMult)
    {
        if (!board.HasHero("merlin"))
            return 0;

        var merlin = data.heroes["merlin"];
        int casts = board.heroSpecific["merlin"] + 1;
        bool due = !heavy && casts >= merlin.stat1;
        if (use)
        {
            board.heroSpecific["merlin"] = due ? casts - merlin.stat1 : casts;
            View?.Hero.SetCounters();
        }
        return due ? merlin.stat2 * heroMult : 0;
    }

    /// <summary>
    /// The price limit is stat1 at level 2 and moves by stat2 with each level: with stat1 at 3 and
    /// stat2 at 1, level 5 allows up to 6 gold.
    /// </summary>
    private int Wayward(int heroMult)
    {
        if (!board.HasHero("wayward"))
            return 0;
        var wayward = data.heroes["wayward"];
        return spell.gold <= wayward.stat1 + wayward.stat2 * (board.level - 2) ? heroMult : 0;
    }

    /// <summary>
    /// Towers are not pooled as in Activate: each slot has its own counter, so two towers can come
    /// due on different casts.
    /// </summary>
    private int MerlinsTowers()
    {
        int repeats = 0;
        foreach (int slot in Util.getIndexByName(board.treasures, "merlins tower"))
        {
            var tower = board.treasures[slot];
            var card = data.Card(tower);
            int casts = tower.counter + 1;
            bool due = !heavy && casts >= card.stat3;
            if (use)
                tower.counter = due ? casts - card.stat3 : casts;
            if (!due)
                continue;
            if (use)
                View?.Treasures.TreasureVisualByIndex(slot);
            repeats += Util.getTreasureMult(data, board, card) * card.stat1;
        }
        return repeats;
    }

    /// <summary>An owned treasure's card and the strength of all its copies together; a real cast flashes them.</summary>
    private (TreasureBase Card, int Strength)? Activate(string treasure)
    {
        int copies = board.TreasureCount(treasure);
        if (copies == 0)
            return null;
        if (use)
            View?.Treasures.TreasureVisualByName(treasure);
        var card = data.treasures[treasure];
        // Two copies under a multiplier of 3 give a strength of 6.
        return (card, copies * Util.getTreasureMult(data, board, card));
    }
}
