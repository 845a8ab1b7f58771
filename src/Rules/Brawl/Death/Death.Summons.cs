/*
 * Refills the board after a death, with the dead itself, copies of it, hellhounds or characters
 * from the hand. Each route ends in Summon, which aims at the current place of the dead and tells
 * whether it succeeded; the loops that summon for demons and from the hand stop at the first
 * failure. Resolve calls RevivePhoenix midway and the other routes at its end, in an order that
 * gives feathers precedence over the hand.
 */
using static Duskmoot.Rules.BrawlFunctions;

namespace Duskmoot.Rules;

// Who takes the place of the dead: the character itself, a hellhound, or someone from the hand.
internal sealed partial class Death
{
    private void RevivePhoenix()
    {
        // Revivals and final deaths alternate.
        if (dead.name != "phoenix" || dead.persist.Remove("phoenix"))
            return;
        dead.persist["phoenix"] = 1;
        // onAddStats takes a difference, hence the -100: stat1 50 at upgrade value 1 gives -50
        // percent, so 10 full health means -5, and at value 2 the change is 0.
        int percent = deadCard.stat1 * dead.UpValueCurrent() - 100;
        int hp = dead.FullHp() * percent / 100;
        int attack = dead.attackCurrent * percent / 100;
        ShowRevival(dead, "phoenix", RuleParticle.particlePhoenix);
        Summon(dead);
        onAddStats(data, board, board2, dead, hp, attack, animation: true);
    }

    private void SummonHellhounds()
    {
        // Narrower than IsEvil: the hero beauty does not make a good character count here.
        if (!worldTree && dead.alignmentCurrent >= 0)
            return;
        foreach (var demon in Allies("archdemon"))
        {
            int limit = data.characters["archdemon"].stat1 * demon.UpValueCurrent();
            if (demon.hpCurrent < 1 || demon.custom.Ensure("archdemon") >= limit)
                continue;
            // The demon's counter rises after a successful summon, so a failed one costs nothing.
            if (!Summon(new CharData(data.characters["hellhound"])))
                return;
            Transcript?.Add(board, "archsummon", dead);
            demon.custom["archdemon"]++;
            AddVisual(Visuals?.VisualDamage(board.uid, demon.CloneStatsFull()));
        }
    }

    private void ReviveByFeathers()
    {
        for (int slot = 0; slot < board.treasures.Count; slot++)
        {
            var feather = board.treasures[slot];
            if (feather.name != "phoenix feather" || feather.countCurrent >= data.Card(feather).stat1)
                continue;
            // This ends the whole search, as the test does not depend on the feather. Once the
            // dead is back on the board it has to outmatch itself, which fails, so a second
            // feather is not spent.
            if (!OutmatchesEveryAlly())
                return;
            if (ReviveWithCopies(board.custom["mimicValue"]))
                feather.countCurrent++;
        }
    }

    /// <summary>
    /// A tie fails, and an empty board passes.
    /// </summary>
    private bool OutmatchesEveryAlly() =>
        board.characters.Values.TrueForAll(ally => ally.attackCurrent < dead.attackCurrent);

    /// <summary>Brings the dead back and, if that succeeds, copies of it up to <paramref name="count"/> in all.</summary>
    private bool ReviveWithCopies(int count)
    {
        if (count < 1 || !ReviveByFeather(dead))
            return false;
        // Starts at 1 because the dead itself is the first: a count of 3 adds two copies. Their
        // failures do not change the result.
        for (int copy = 1; copy < count; copy++)
            ReviveByFeather(dead.CloneStats());
        return true;
    }

    private bool ReviveByFeather(CharData revived)
    {
        int place = summonPosition(data, board, dead.positionCurrent);
        revived.upgraded = dead.upgradedCurrent;
        if (place != -1)
        {
            revived.positionCurrent = place;
            ShowRevival(revived, "treasure-phoenix", RuleParticle.treasurePhoenix);
        }
        return Summon(revived);
    }

    private void ShowRevival(CharData revived, string sound, RuleParticle particle)
    {
        AddVisual(Visuals?.Sound(sound, 0.5f));
        AddVisual(Visuals?.VisualParticlesOnChar(board.Clone(), revived, particle, 0.1f));
    }

    private void SummonTimeFlies()
    {
        foreach (int place in Util.getIndexByName(board.charactersHand, "time flies"))
        {
            if (board.charactersHand.Get(place) is not { } flies)
                continue;
            if (!Summon(flies))
                return;
            board.charactersHand.Remove(place);
        }
    }

    private void SummonByMordred()
    {
        if (!board.HasHero("mordred"))
            return;
        var mordred = data.heroes["mordred"];
        // With stat1 1, heroMult 2 and one already summoned, one is left; at 0 or below, Take
        // yields nothing.
        int left = mordred.stat1 * heroMult - board.custom.Ensure("mordredCurrent");
        foreach (int place in board.charactersHand.SortedKeys().Take(left))
        {
            if (board.charactersHand.Get(place) is not { } reserve)
                continue;
            if (!Summon(reserve))
                return;
            board.custom["mordredCurrent"]++;
            board.charactersHand.Remove(place);
            onAddStats(data, board, board2, reserve, mordred.stat2, mordred.stat2, animation: true);
        }
    }
}
