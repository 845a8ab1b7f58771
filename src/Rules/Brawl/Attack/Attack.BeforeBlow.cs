/*
 * Applies the effects that come between the choice of the target and the blow. Resolve runs the
 * spears, the rot and the twigs in that order, and then Charge calls TriggerAttacker for attackers
 * with the "attack" tag. The blow's damage is read only afterwards, so a change made here to the
 * attacker's attack counts in it, and a change to the defender's attack counts in the retaliation.
 * One effect replaces the defender itself, and all later steps then work on the replacement.
 */
using static Duskmoot.Rules.BrawlFunctions;

namespace Duskmoot.Rules;

// The cards that act once the target is known, before any damage is dealt.
internal sealed partial class Attack
{
    private void ArmWithSpears()
    {
        int spears = board.TreasureCount("spear of achilles");
        if (spears == 0)
            return;

        var spear = data.treasures["spear of achilles"];
        // All spears are added in one step: two spears, a treasure multiplier of 1 and a stat1 of
        // 3 give 6.
        int mult = FightTreasureMult(data, board, spear) * spears;
        onAddStats(data, board, board2, attacker, mult * spear.stat1, mult * spear.stat2, animation: true);
        foreach (var treasure in board.TreasuresNamed("spear of achilles"))
            AddVisual(Visuals?.VisualBuffFromTreasure(treasure, Snapshots.Of(attacker), board, 1.2f));
    }

    private void RotBeforeBlow()
    {
        // An unupgraded tree whose stat3 is not 0 does not act now; RotAfterBlow handles it when
        // stat3 is at least 1.
        if (ThreateningAppletree() is not { } tree || (!defender.upgradedCurrent && tree.stat3 != 0))
            return;
        // The counter is kept on the defender and so outlasts this attack: with stat2 at 1, the
        // first qualifying attacker rots and the next does not.
        if (defender.custom["lorelei"] >= tree.stat2)
            return;
        defender.custom["lorelei"]++;
        RotAttacker(tree);
    }

    /// <summary>The defender's card, if it is an appletree and the attacker has more health than it leaves.</summary>
    private CharacterBase? ThreateningAppletree() =>
        defender.name == "rotten appletree" && data.Card(defender) is var tree && attacker.hpCurrent > tree.stat1
            ? tree
            : null;

    private void RotAttacker(CharacterBase tree)
    {
        int hpBefore = attacker.hpCurrent;
        // A consti keeps its health, so the step below reports a loss of 0. Any other attacker
        // drops to stat1: from 12 health to 1 is a loss of 11.
        if (attacker.name != "consti")
            (attacker.hpCurrent, attacker.damageCurrent) = (tree.stat1, 0);
        int lost = hpBefore - attacker.hpCurrent;
        AddVisual(Visuals?.VisualMummy(defender.CloneStatsFull(), attacker.CloneStatsFull(), Defending, board, lost));
    }

    private void AmbushWithTwigs()
    {
        // This relies on running before BreakStealth, which takes the keyword away.
        if (!IsStealthy)
            return;

        var twigs = Util.getCharsByName(board.characters, "twig");
        int percent = 0;
        foreach (var twig in twigs)
        {
            percent += twig.custom["twig"];
            AddVisual(Visuals?.VisualBuffFromChar(twig.CloneStatsFull(), Snapshots.Of(attacker), board));
        }
        // The twigs' percentages add up and the fraction is dropped: an attack of 7 with twigs of
        // 20 and 30 gains 3. It is worked out once, before any stats are added, and each twig
        // receives this same amount.
        int gain = attacker.attackCurrent * percent / 100;
        onAddStats(data, board, board2, attacker, 0, gain, animation: true);
        foreach (var twig in twigs)
            onAddStats(data, board, board2, twig, 0, gain, animation: true);
    }

    private void TriggerAttacker()
    {
        switch (attacker.name)
        {
            case "beauty":
                RedeemThoseBehind();
                break;
            case "medusa":
                Petrify();
                break;
            case "celery":
                TurnDefenderIntoPig();
                break;
            default:
                // A card that has the "attack" tag but no case above only leaves this line in the
                // log.
                RulesLog.Info($"on attack char but not special case {attacker.name}");
                break;
        }
    }

    private void RedeemThoseBehind()
    {
        int up = attacker.UpValueCurrent();
        Snapshots buffed = [];
        foreach (var ally in CharactersBehind(board, attacker.positionCurrent))
        {
            onAddStats(data, board, board2, ally, card.stat1 * up, card.stat2 * up);
            // Only a negative alignment is turned to 1; the old value is kept in "before", since
            // the change is announced after the fields are overwritten.
            if (ally.alignmentCurrent is < 0 and int before)
            {
                ally.alignment = ally.alignmentCurrent = 1;
                ShopFunctions.onAlignmentChange(data, board, ally, before);
            }
            buffed.Add(ally);
        }
        AddVisual(Visuals?.VisualBuffFromChar(attacker.CloneStatsFull(), buffed, board.Clone()), offsetFromBack: 1);
    }

    private void Petrify()
    {
        if (defender.name != "consti")
        {
            // Health and attack are only ever lowered: with stat1 and stat2 at 1, a defender with
            // 10 health and 8 attack goes to 1 and 1, and one already at 1 health is left alone.
            if (defender.hpCurrent > card.stat1)
                (defender.hpCurrent, defender.damageCurrent) = (card.stat1, 0);
            defender.attackCurrent = Math.Min(defender.attackCurrent, card.stat2);
        }
        // The kill is counted ahead of the blow, by comparing the attack with the health left
        // after the reduction.
        if (attacker.attackCurrent >= defender.hpCurrent)
            CountPetrifiedKill();
        AddVisual(Visuals?.VisualDamage(Defending.uid, defender.CloneStatsFull()), offsetFromBack: 1);
    }

    private void CountPetrifiedKill()
    {
        // "tailor" holds the round to which the count in "tailorC" belongs. Three kills in round 5
        // count 1, 2, 3, and the first in round 6 starts again at 1, while the board's entry is
        // offered each new count through Max.
        if (!attacker.persist.TryGetValue("tailor", out int round) || round != data.lobby.round)
        {
            attacker.persist["tailor"] = data.lobby.round;
            attacker.persist["tailorC"] = 0;
        }
        board.heroSpecific.Max("achset-tailor 7", ++attacker.persist["tailorC"]);
    }

    private void TurnDefenderIntoPig()
    {
        if (defender.name == "pig")
            return;

        // Must come while the old defender still stands in its place; its health and attack are
        // read only afterwards.
        supportRemove(data, Defending, DefendersEnemy, defender, celery: true);
        var (hp, attack) = (defender.hpCurrent, defender.attackCurrent);
        var pig = new CharData("pig", hp, attack, alignment: 0, keywords: "")
        {
            positionCurrent = defender.positionCurrent,
            itemsCurrent = defender.itemsCurrent,
            familiarsCurrent = defender.familiarsCurrent,
        };
        // Replaces the character both on the board and in this attack, so the retaliation, the
        // blow and the death concern the pig.
        Defending.characters[targetPlace] = defender = pig;
        onCharInit(
            data,
            Defending,
            DefendersEnemy,
            pig,
            targetPlace,
            brawlInit: false,
            animation: true,
            onlyMock: false
        );
        // Set after onCharInit, overwriting what it left in these two fields. With stat1 at 30, a
        // defender with 10 health becomes a pig with 7.
        pig.hpCurrent = Util.DivRounded((100 - card.stat1) * hp, 100);
        pig.attackCurrent = Util.DivRounded((100 - card.stat1) * attack, 100);
        AddVisual(Visuals?.VisualDamage(Defending.uid, pig.CloneStatsFull(), transformUpdate: true), offsetFromBack: 1);
    }

    /// <summary>Each place is looked at only when its turn comes, so the walk sees what earlier effects left there.</summary>
    private IEnumerable<CharData> CharactersBehind(BoardDto side, int place)
    {
        foreach (int behind in getPositionsBehind(data, place))
        {
            if (side.characters.Get(behind) is { } character)
                yield return character;
        }
    }
}
