/*
 * Answers a cast that was aimed at a place. TriggerOnTarget first lets Odin, the boiling beakers
 * and the curse breaking work on the character there, and skips them if the place is empty. The
 * crystal balls and Shiva come afterwards and pay the board, so they need no character.
 * heroSpellCast looks the target up after the copies have been cast, so this sees whoever stands
 * there by then.
 */
namespace Duskmoot.Rules;

// What answers only to a spell with a target.
internal readonly partial struct SpellWatchers
{
    /// <param name="target">Who stands where the spell was aimed; null if it left the place empty.</param>
    public void TriggerOnTarget(CharData? target)
    {
        if (target is not null)
        {
            Odin(target);
            BoilingBeaker(target);
            BreakCurse(target);
        }
        CrystalBall();
        Shiva();
    }

    private void Odin(CharData target)
    {
        if (!board.HasHero("odin"))
            return;
        // Health and attack get the same gain: a repeat of 2, a multiplier of 1 and a `stat3` of 2
        // give 4 of each.
        int gain = repeat * HeroMult * data.heroes["odin"].stat3;
        Util.AddLastingStats(data, board, target, gain, gain, set: true);
    }

    private void BoilingBeaker(CharData target)
    {
        int beakers = board.TreasureCount("boiling beaker");
        if (beakers == 0)
            return;
        var card = data.treasures["boiling beaker"];
        // Three beakers with a multiplier of 2 and a repeat of 1 give six times the card's stats.
        int strength = Util.getTreasureMult(data, board, card) * repeat * beakers;
        target.hp += card.stat1 * strength;
        target.attack += card.stat2 * strength;
    }

    private void BreakCurse(CharData target)
    {
        switch (target.name)
        {
            case "sleeping princess":
                Awaken(target, "awoken princess");
                target.persist.Remove("mixa-c");
                break;
            case "frog":
                Awaken(target, "freed prince");
                if (!InBrawl) // a merge is the seat's own business, and a fight must run alike on both seats
                    inst.TripleCheck(target);
                target.persist.Remove("mixa-c");
                break;
            // Reached only when the character's own name is neither of those above. Just the name
            // of the mixed-in half changes, with no transformation or redraw.
            case var _ when target.mixaName == "frog":
                target.mixaName = "freed prince";
                break;
        }
    }

    /// <summary>
    /// The card is redrawn and the stats are set up after the transformation, so both work from the
    /// new character.
    /// </summary>
    private void Awaken(CharData target, string name)
    {
        BrawlFunctions.transform(data, board, target, name, whimsyCount: 1);
        View?.Cards.TransformUpdate(target);
        inst.StatsInitAndApplyBuffs(target);
    }

    /// <summary>Each ball restocks a spell per repeat, up to <c>stat1</c> times if that is 1 or more.</summary>
    private void CrystalBall()
    {
        int restocks = 0;
        foreach (var ball in board.TreasuresNamed("crystal ball"))
            restocks += UseCrystalBall(ball, data.Card(ball).stat1);
        if (restocks < 1)
            return;
        // Applied once to the sum of all balls, not to each ball.
        int mult = Util.getTreasureMult(data, board, data.treasures["crystal ball"]);
        ShopFunctions.spellAddToShop(data, board, mult * restocks, costReduction: true);
        inst.SpawnShop();
    }

    private int UseCrystalBall(TreasureData ball, int limit)
    {
        // A limit below 1 means no limit, so the ball's count is left alone.
        if (limit < 1)
            return repeat;
        if (ball.countCurrent >= limit)
            return 0;
        // With a limit of 3, a count of 2 and a repeat of 2, only one use is left.
        int uses = Math.Min(repeat, limit - ball.countCurrent);
        ball.countCurrent += uses;
        return uses;
    }

    private void Shiva()
    {
        // Pays once per cast whatever the repeat, and only for destroying spells and fusion.
        if (!board.HasHero("shiva") || !(NameTables.SpellDestroy.Contains(spell.name) || spell.name == "fusion"))
            return;
        board.hp += data.heroes["shiva"].stat1 * HeroMult;
        board.gold += data.heroes["shiva"].stat2 * HeroMult;
        inst.HeroVisual();
    }
}
