/*
 * Resolves a single attack, from the drawing of the target to the deaths and the stars that
 * follow. The static onAttack picks the defender and hands over to an Attack object, whose Resolve
 * runs the steps in a fixed order. The steps share the attacker, the defender and both boards, and
 * they change them in place, so moving one alters what the later ones see. Card effects, deaths
 * and stars may lead to onAttack again before the first attack is over; Chain links these nested
 * calls and can cut them off.
 */
using static Duskmoot.Rules.BrawlFunctions;

namespace Duskmoot.Rules;

/// <summary>The rules of a fight. The shop borrows some of them, without an opponent, for its stat preview.</summary>
public static partial class BrawlFunctions
{
    /// <summary>Resolves one attack. Without an <paramref name="attackPosition"/> the target is drawn.</summary>
    public static void onAttack(
        GameDataDto data,
        BoardDto board,
        BoardDto board2,
        CharData attacker,
        bool attackOtherBoard = true,
        int attackPosition = -1
    )
    {
        // The link stays open until this method returns, so attacks set off by this one are
        // entered inside it. A cut link ends the call before anything is changed or written.
        using var link = Chain.Enter();
        if (link.IsCut)
            return;

        Transcript?.Add(board, "attackBefore");
        // Cast before the target is looked up, so the choice is made on the board that the spell
        // leaves.
        if (IsFavouredByTriton(data, board, attacker))
            SpellFunctions.triggerCombatSpell(data, board, board2, "earthquake");

        var defending = attackOtherBoard ? board2 : board;
        if (attackPosition == -1)
            attackPosition = getCharacterPositionToAttack(data, defending, attacker, attackOtherBoard);
        // The position is still -1 when no target was found. In that case, or when the given place
        // is empty, the attack does nothing more.
        if (attackPosition != -1 && defending.characters.Get(attackPosition) is { } defender)
            new Attack(data, board, board2, attacker, defender, attackPosition, attackOtherBoard).Resolve();
    }

    private static bool IsFavouredByTriton(GameDataDto data, BoardDto board, CharData attacker)
    {
        // At least one tritonC is needed in every case. After that worldTree waives both races,
        // while unity waives only "monster" and still asks for "royal".
        if (board.custom["tritonC"] < 1)
            return false;
        if (board.custom["worldTree"] > 0)
            return true;
        return Util.raceCheck(data, board, attacker, "royal")
            && (board.custom["unity"] > 0 || Util.raceCheck(data, board, attacker, "monster"));
    }
}

/// <summary>
/// One attack by a character of <paramref name="board"/> on the one at <paramref name="targetPlace"/>, who is an ally
/// unless <paramref name="onOtherBoard"/>.
/// </summary>
internal sealed partial class Attack(
    GameDataDto data,
    BoardDto board,
    BoardDto board2,
    CharData attacker,
    CharData defender,
    int targetPlace,
    bool onOtherBoard
)
{
    // A kill may turn the attacker into another card; this attack keeps the numbers that it began with.
    private readonly CharacterBase card = data.Card(attacker);

    private BoardDto Defending => onOtherBoard ? board2 : board;

    /// <summary>
    /// The side opposing the defender. When an ally is attacked, Defending is the attacker's own
    /// board and this is board2.
    /// </summary>
    private BoardDto DefendersEnemy => onOtherBoard ? board : board2;

    private bool IsStealthy => attacker.keywordsCurrent.Contains("stealth");

    public void Resolve()
    {
        WriteLine("attack");
        attacker.custom.TryAdd("attacked", 1);
        ArmWithSpears();
        RotBeforeBlow();
        AmbushWithTwigs();
        Charge();

        // Fixed after the card rules, so their bonuses count, and before the retaliation, so that
        // nothing it sets off changes the blow. The splash uses the same number.
        int damage = attacker.attackCurrent;
        Retaliate();
        onDealDamage(data, board, attacker, damage);
        BreakStealth();
        // Deaths are held back here, so the effects that follow still find the defender in its
        // place; SettleKill or SettleSurvival settles them.
        int taken = HitDefendingSide(defender, damage, triggerDeath: false);
        RotAfterBlow();
        Splash(damage);

        // Read once, after the rot and the splash; the later steps rely on this answer even if
        // health changes again.
        bool killed = defender.hpCurrent < 1;
        if (killed)
            SettleKill();
        else
            SettleSurvival();
        RouseLastBreathsBehind();
        TickStars(board, board2);
        TickStars(board2, board);
        WriteLine("attackAfter");
        if (killed)
            AvengeByKivs();
        Charm(taken);
        AddVisual(Visuals?.VisualDelay(0.5f));
    }

    private void WriteLine(string moment) =>
        Transcript?.Add(board, $"{moment} {BrawlTranscript.Describe(attacker)} ->", defender);

    /// <summary>The step shows both as they stood before the attacker's own card rule.</summary>
    private void Charge()
    {
        var step = Visuals?.VisualAttack(
            attacker.CloneStatsFull(),
            defender.CloneStatsFull(),
            board.Clone(),
            Defending.Clone()
        );
        if (attacker.HasTag("attack"))
            TriggerAttacker();
        AddVisual(step);
    }

    /// <summary>
    /// Comes before the blow lands, so a defender that is about to die still strikes back with its
    /// full current attack. Ranged attackers and a stealthy oceancrab take nothing, which is why
    /// stealth is broken only afterwards.
    /// </summary>
    private void Retaliate()
    {
        if (attacker.keywordsCurrent.Contains("ranged") || (attacker.name == "oceancrab" && IsStealthy))
            return;

        // Booked for the other side even when the defender is an ally.
        onDealDamage(data, board2, defender, defender.attackCurrent);
        onTakeDamage(data, board, board2, attacker, defender.attackCurrent, "c", attacking: true, triggerDeath: false);
    }

    private void BreakStealth()
    {
        if (!IsStealthy)
            return;
        attacker.keywordsCurrent = attacker.keywordsCurrent.Replace("stealth", "");
        AddVisual(Visuals?.VisualDamage(board.uid, attacker.CloneStatsFull()));
    }

    private int HitDefendingSide(CharData victim, int damage, bool triggerDeath) =>
        onTakeDamage(data, Defending, DefendersEnemy, victim, damage, "c", courtProc: true, triggerDeath: triggerDeath);

    private void SettleKill()
    {
        // The place is cleared only if this very character still holds it, as an earlier effect
        // may have put another there.
        if (Defending.characters.Get(defender.positionCurrent) == defender)
            Defending.characters.Remove(defender.positionCurrent);
        // The slaying is credited before the attacker is buried, so an attacker that falls to the
        // retaliation still gets it.
        onSlay(data, board, board2, attacker, defender);
        BuryAttacker();
        AuraDeathFunctions.onDeath(data, Defending, DefendersEnemy, defender, courtProc: true);
        if (onOtherBoard)
            triggerScissors(data, board, board2, attacker);
    }

    private void SettleSurvival()
    {
        BuryAttacker();
        if (attacker.custom["moonlight"] >= 1)
            onAddStats(data, board, board2, attacker, 0, 2, animation: true, permanent: true);
        AdvancePolywoggle();
    }

    private void BuryAttacker()
    {
        // The retaliation was dealt without triggering death, so an attacker with no health left
        // is dealt with here.
        if (attacker.hpCurrent < 1)
            AuraDeathFunctions.onDeath(data, board, board2, attacker);
    }

    private void TickStars(BoardDto side, BoardDto enemy)
    {
        if (side.stars.Count == 0)
            return;

        foreach (int slot in side.stars.SortedKeys())
        {
            // A shot can provoke an attack, which ticks the stars itself.
            if (side.stars.Get(slot) is not { } star)
                continue;
            // A timer of 2 drops to 1 and the star waits; a timer of 1 drops to 0 and it shoots.
            if (--star.timer >= 1)
            {
                AddVisual(Visuals?.VisualStarTimer(side.uid, new StarData(star)));
                continue;
            }
            // Removed before the shot, so an attack that the shot provokes cannot tick or fire the
            // same star again.
            side.stars.Remove(slot);
            StarFunctions.starShoot(data, side, enemy, star);
        }
    }
}
