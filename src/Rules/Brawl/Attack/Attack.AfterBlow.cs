/*
 * Applies the card effects that follow the exchange of damage in one attack. Resolve calls most of
 * these methods for every attack, and each tests its own card or condition and returns when it
 * does not apply. They share the attacker, the defender and the card numbers that the attack began
 * with. Several start further attacks or last breaths, so the boards can change while a loop here
 * is still running.
 */
using static Duskmoot.Rules.BrawlFunctions;

namespace Duskmoot.Rules;

// The cards that act after the blow.
internal sealed partial class Attack
{
    /// <summary>
    /// Complements RotBeforeBlow, which takes the upgraded tree and the one whose stat3 is 0, so a
    /// tree never rots the attacker at both moments. The attacker's health is compared again here,
    /// after the retaliation.
    /// </summary>
    private void RotAfterBlow()
    {
        if (!defender.upgradedCurrent && ThreateningAppletree() is { stat3: >= 1 } tree)
            RotAttacker(tree);
    }

    private void Splash(int blow)
    {
        if (attacker.name != "doombreath")
            return;

        // Passes on stat1/stat3 of the blow, times the attacker's UpValue: a blow of 12 with stat1
        // 1, stat3 2 and UpValue 1 splashes 6 on each victim.
        int damage = Util.Div(blow * attacker.UpValue() * card.stat1, card.stat3);
        // Nothing is looked up yet. The loop below finds each victim at its turn, while the
        // chair's branch lists them at once because it needs their count: three victims at 6
        // become one hit of 18 on the first.
        var victims = CharactersBehind(Defending, targetPlace);
        if (defender.name == "chair" && RowMates(data, Defending, defender).Count > 0)
        {
            // The chair passes the splash on in one piece, and so nobody is slain by it.
            if (victims.ToList() is [var first, ..] all)
                HitDefendingSide(first, all.Count * damage, triggerDeath: true);
            return;
        }

        foreach (var victim in victims)
        {
            HitDefendingSide(victim, damage, triggerDeath: true);
            if (victim.hpCurrent > 0)
                continue;
            onSlay(data, board, Defending, attacker, victim);
            if (onOtherBoard)
                triggerScissors(data, board, board2, attacker);
        }
    }

    private void AdvancePolywoggle()
    {
        // A stat3 below 1 would be reached by the first step, so such a card gets no progress.
        if (attacker is not { name: "polywoggle", upgraded: false, questComplete: false } || card.stat3 < 1)
            return;
        if (AdvanceQuest(board, attacker, 1) >= card.stat3)
            questComplete(data, board, attacker, treasure: false);
    }

    private void RouseLastBreathsBehind()
    {
        switch (attacker.name)
        {
            case "copycat":
                CopyLastBreaths();
                break;
            case "puff puff" when card.stat3 >= 1:
                InspireLastBreaths(race: "fluff");
                break;
            case "love" when card.stat3 >= 1:
                InspireLastBreaths(race: null);
                break;
        }
    }

    private void CopyLastBreaths()
    {
        foreach (var ally in CharactersBehind(board, attacker.positionCurrent))
        {
            // With stat1 1 and an UpValueCurrent of 2, each ally's last breath is triggered twice
            // before the walk moves on.
            for (int left = card.stat1 * attacker.UpValueCurrent(); left > 0; left--)
                AuraDeathFunctions.triggerLastBreath(data, board, board2, ally);
        }
    }

    private void InspireLastBreaths(string? race)
    {
        foreach (var ally in CharactersBehind(board, attacker.positionCurrent))
        {
            if (race is not null && !hasTypeInCombat(data, board, ally, race))
                continue;
            // Recorded before the trigger, so the step shows the ally and the board as they were
            // until then.
            AddVisual(
                Visuals?.VisualBuffFromChar(attacker.CloneStatsFull(), Snapshots.Of(ally), board.Clone()),
                offsetFromBack: 1
            );
            AuraDeathFunctions.triggerLastBreath(data, board, board2, ally, card.stat3 * attacker.UpValue());
        }
    }

    private void AvengeByKivs()
    {
        // The worldTree counter waives the demand that the defender be a royal.
        if (Defending.custom["worldTree"] <= 0 && !Util.raceCheck(data, board, defender, "royal"))
            return;

        foreach (int place in getSupportsPositions(data, Defending, defender))
        {
            if (Defending.characters.Get(place) is not { name: "kiv" } kiv)
                continue;
            // Each kiv strikes stat3 times from the defender's side, with a newly drawn target
            // each time, as no position is given.
            for (int left = data.Card(kiv).stat3; left > 0; left--)
                onAttack(data, Defending, DefendersEnemy, kiv);
        }
    }

    private void Charm(int damageTaken)
    {
        // The defender must have lost health to the blow and survived it, because it now attacks
        // one of its own side.
        if (attacker.name != "succubus" || damageTaken < 1 || defender.hpCurrent < 1)
            return;

        AddVisual(
            Visuals?.VisualParticlesOnChar(
                Defending.Clone(),
                defender.CloneStatsFull(),
                RuleParticle.particleCupid,
                0.8f
            )
        );
        onAttack(data, Defending, DefendersEnemy, defender, attackOtherBoard: false);
    }
}
