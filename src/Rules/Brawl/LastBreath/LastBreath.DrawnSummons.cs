/*
 * Draws cards from level-based pools and summons them, usually near the place of the dying
 * character. SummonStrangers and the good half of the box use Heir to pass on a share of stats,
 * while tricksters and raised evils are scaled by the upgrade instead. An empty pool is skipped,
 * and a Summon that returns false ends the current round of summons. Values read from the dying
 * character or the board are saved first wherever summoning could change them.
 */
namespace Duskmoot.Rules;

// Last breaths that summon cards drawn at random.
internal sealed partial class LastBreath
{
    /// <summary>
    /// Also the floor for the evils raised by RaiseEvilDead.
    /// </summary>
    private const int LowestDrawnLevel = 2;
    private const int UncappedBoxLevel = 7;

    private void SummonStrangers()
    {
        for (int i = 0; i < card.stat1 * breaths; i++)
        {
            string name = Util.getRandomOfLevel(data, "characters", LowestDrawnLevel, board.levelBefore);
            // A drawn consti is replaced by a pig, so it never comes out of this draw.
            Summon(Heir(name == "consti" ? "pig" : name));
        }
    }

    private void OpenBox()
    {
        for (int breath = 0; breath < breaths; breath++)
        {
            // Worked out anew for each breath, because it depends on the board's furniture counts.
            int levelCap = BoxLevelCap();
            int from = character.positionCurrent;
            if (SummonPools.Goods(data, DrawBoxLevel(levelCap)) is { Count: > 0 } goods)
                Summon(Heir(Util.Draw(goods)), from);
            ReleaseEvils(levelCap, from);
        }
    }

    private void ReleaseEvils(int levelCap, int from)
    {
        // Counted after the good character has been summoned, so its place is no longer free. With
        // stat1 3 and two free places, two evils are tried.
        int freePlaces = Enumerable.Range(1, data.boardSize).Count(place => !board.characters.ContainsKey(place));
        for (int i = 0; i < Math.Min(card.stat1, freePlaces); i++)
        {
            var evils = SummonPools.Evils(data, DrawBoxLevel(levelCap));
            // An empty pool only skips this draw, but a failed summon ends the release.
            if (evils.Count > 0 && !Summon(new CharData(data.characters[Util.Draw(evils)]), from))
                return;
        }
    }

    /// <summary>
    /// Furniture beyond the "box-onboard" count raises the cap: stat3 3, stat4 1, furniture 5 and 2
    /// on board give 6. With both stats zero, the fixed cap applies.
    /// </summary>
    private int BoxLevelCap() =>
        card.stat3 + card.stat4 < 1
            ? UncappedBoxLevel
            : card.stat3 + card.stat4 * Math.Max(0, board.custom["furniture"] - board.custom["box-onboard"]);

    private int DrawBoxLevel(int levelCap) =>
        Util.getSeededRandom(LowestDrawnLevel, Math.Min(levelCap, board.levelBefore));

    /// <summary>A new character of that card, with a percentage of the stats of the one that summons it on top.</summary>
    private CharData Heir(string name)
    {
        var heir = new CharData(data.characters[name]);
        // Integer percentage of the full hp: stat2 25, up 1 and 10 hp add 2.
        heir.hp += card.stat2 * up * character.FullHp() / 100;
        heir.attack += card.stat2 * up * character.attackCurrent / 100;
        return heir;
    }

    private void SummonTricksters()
    {
        // Dead evils add to the base: an up value of 2, stat1 1, stat2 1, six dead and stat3 3
        // give 4 per breath.
        int count = character.UpValue() * card.stat1 + Util.Div(card.stat2 * board.evilDeadCurrent.Count, card.stat3);
        if (count == 0)
            return;
        var tricksters = SummonPools.Tricksters(data);
        Laugh();
        int from = character.PosCurrent();
        for (int breath = 0; breath < breaths && tricksters.Count > 0; breath++)
        {
            for (int i = 0; i < count; i++)
            {
                var trickster = ScaledByUpgrade(Util.Draw(tricksters));
                (trickster.alignment, trickster.upgraded) = (0, character.upgradedCurrent);
                // Leaves only the inner loop, so the next breath tries again.
                if (!Summon(trickster, from))
                    break;
            }
        }
    }

    private void RaiseEvilDead()
    {
        if (board.evilDeadCurrent.Count == 0)
            return;
        // Puts the highest levels first, so they get places before the board fills. This reorders
        // the board's own list.
        board.evilDeadCurrent.Sort();
        board.evilDeadCurrent.Reverse();
        Laugh();
        var (from, upgraded) = (character.positionCurrent, character.upgradedCurrent);
        // The summons can kill, and those deaths lengthen the board's own list.
        int[] levels = [.. board.evilDeadCurrent];
        for (int breath = 0; breath < breaths; breath++)
        {
            foreach (int level in levels)
            {
                // Raises an evil one level below the dead one, but not under the floor: level 5
                // gives 4, and level 2 stays 2.
                if (SummonPools.Evils(data, Math.Max(LowestDrawnLevel, level - 1)) is not { Count: > 0 } evils)
                    continue;
                var evil = ScaledByUpgrade(Util.Draw(evils));
                evil.upgraded = upgraded;
                if (!Summon(evil, from))
                    break;
            }
        }
    }

    private void Laugh()
    {
        AddVisual(Visuals?.Sound("pumpking-laugh", 0.1f));
        ShowParticles(RuleParticle.particlePumpking, 0.1f);
    }
}
