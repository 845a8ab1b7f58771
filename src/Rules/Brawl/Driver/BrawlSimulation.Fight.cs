/*
 * Plays one fight between two boards, from setup through alternating turns to the result and its
 * closing animation steps. Start comes first, then Turn until it returns false, then Finish;
 * ShowOutcome needs the winner and the damage that Finish leaves. A positive winner means board1
 * won, a negative one board2, and 0 a draw. Rules draw on the shared Util.seed, so reordering
 * calls can change a fight's outcome.
 */
using static Duskmoot.Rules.BrawlFunctions;

namespace Duskmoot.Rules;

// The fight itself: its opening, its turns and its result.
public sealed partial class BrawlSimulation
{
    /// <summary>A fight that is still going after this many turns is a draw.</summary>
    public const int MaxTurns = 199;

    /// <summary>
    /// Both sides share these steps, so the first side gets at most 50 tries and the second 49.
    /// </summary>
    private const int MaxHermesSteps = 99;

    private bool board1IsNext;
    private bool bothSidesPassed;

    private bool AnySideIsEmpty => board1.characters.Count == 0 || board2.characters.Count == 0;

    // A chain of rules that had to be cut short leaves no fair result.
    private int Lead => Chain.FightOverran ? 0 : board1.characters.Count - board2.characters.Count;

    private (BrawlSide next, BrawlSide other) TurnOrder => board1IsNext ? (side1, side2) : (side2, side1);

    /// <summary>Sets both sides up and runs everything that comes before the first turn.</summary>
    public void Start()
    {
        using var scope = seat.Enter();
        SetUpSides();
        RunOpeningEffects();
        board1IsNext = FightUtilFunctions.heroGoFirst(data, board1, board2);
        var (first, second) = TurnOrder;
        // The side that moves second runs its hero's start first, though hermes attacks and turns
        // begin with the other.
        heroAttackStart(data, second.Board, second.Enemy);
        heroAttackStart(data, first.Board, first.Enemy);
        RunHermesAttacks(first, second);
    }

    /// <summary>Takes one turn; false once the fight is over.</summary>
    public bool Turn()
    {
        using var scope = seat.Enter();
        // The cap is tested before the count goes up, so turn 199 is still played and the next
        // call returns false.
        if (AnySideIsEmpty || bothSidesPassed || Turns == MaxTurns || Chain.FightOverran)
            return false;
        Turns++;
        var (acting, other) = TurnOrder;
        board1IsNext = !board1IsNext;
        // Attack runs on every turn for its effects. The fight stops here only if it returns false
        // and the other cursor is at -1; otherwise the other side still gets its turn.
        bothSidesPassed = !acting.Cursor.Attack(data) && other.Cursor.positionAttack == -1;
        return !bothSidesPassed;
    }

    /// <summary>Decides the winner and deals the damage to the losing hero.</summary>
    public void Finish()
    {
        using var scope = seat.Enter();
        // Boards that both still hold characters score 0 whatever their counts. Otherwise the sign
        // of Lead names the winner: 3 survivors on board2 alone give -3.
        winner = AnySideIsEmpty ? Lead : 0;
        RulesLog.Info($"brawl lobby lid finished with winner board {winner}");
        if (winner != 0)
            ExchangePartingBlows();
        // Each call gets the result as its first board sees it: with winner 2, board1 gets 2 and
        // board2 -2.
        hpLoss += onBrawlFinishSurviving(data, board1, board2, winner);
        hpLoss += onBrawlFinishSurviving(data, board2, board1, -winner);
        SpareAdventurer(winner < 0 ? side1 : side2);
    }

    /// <summary>Draws both boards as the fight left them, and gives the steps that close its playback.</summary>
    public IVisualStep[] ShowOutcome()
    {
        using var scope = seat.Enter();
        Visuals?.VisualBoard(getResult(board1, board2));
        if (winner == 0 || Visuals is not { } visuals)
            return [];

        var (victor, loser) = winner > 0 ? (board1.Clone(), board2.Clone()) : (board2.Clone(), board1.Clone());
        var revival = visuals.VisualFinishDamageRevive(victor, loser);
        return data.lobbyData.fight_finish_type switch
        {
            0 => [visuals.VisualHeroDamage(victor, loser, hpLoss)],
            1 => [visuals.VisualFinishDamageHero(victor, loser, hpLoss), revival],
            2 => [visuals.VisualFinishDamageChars(victor, loser, hpLoss), revival],
            _ => [revival],
        };
    }

    private void SetUpSides()
    {
        // Saving comes before any rule touches the characters, since Settle later restores both
        // sides.
        side1.Save();
        side2.Save();
        BothSides((board, enemy) => treasuresBrawlStartBeforeCharInit(data, board, enemy, onlyMock: false));
        BothSides(InitCharacters);
        // The cards enter the screen with these gains already on them.
        seat.brawlAnimationQueue.Clear();
        BothSides((board, enemy) => AuraDeathFunctions.applyAllAuraToOthers(data, board, enemy, brawlInit: true));
        BothSides((board, _) => board.combat_spellsStart = [.. board.combat_spells]);
        Visuals?.VisualBoard(getResult(board1, board2));
    }

    private void InitCharacters(BoardDto board, BoardDto enemy)
    {
        foreach (int place in board.characters.SortedKeys())
        {
            if (board.characters.Get(place) is { } character)
                onCharInit(data, board, enemy, character, place, brawlInit: true, animation: true, onlyMock: false);
        }
    }

    private void RunOpeningEffects()
    {
        // Each stage finishes for both boards before the next begins. Comparing the seeds noted in
        // two runs shows the stage where they part.
        BothSides((board, enemy) => treasuresBrawlStart(data, board, enemy, onlyMock: false));
        Transcript?.AddRaw($"Combat seed after treasures {Util.seed}");
        BothSides((board, enemy) => onBrawlStartBuffs(data, board, enemy, onlyMock: false));
        Transcript?.AddRaw($"Combat seed after buffs {Util.seed}");
        BothSides((board, enemy) => onBrawlStartAfterBuffs(data, board, enemy));
        Transcript?.AddRaw($"Combat seed after buffs 2 {Util.seed}");
        BothSides((board, enemy) => SpellFunctions.combatSpellsStart(data, board, enemy));
        Transcript?.AddRaw($"Combat seed after spells {Util.seed}");
        RulesLog.Info($"Brawl {board1.uid} vs. {board2.uid} Starting attacks with seed {Util.seed}");
    }

    // The sides take turns. One that has once found no hermes is out, even if it summons one later.
    private static void RunHermesAttacks(BrawlSide first, BrawlSide second)
    {
        bool firstIsIn = true,
            secondIsIn = true;
        for (int step = 0; step < MaxHermesSteps && (firstIsIn || secondIsIn); step++)
        {
            if (step % 2 == 0)
                firstIsIn = firstIsIn && first.AttackWithHermes();
            else
                secondIsIn = secondIsIn && second.AttackWithHermes();
        }
    }

    private void ExchangePartingBlows()
    {
        hpLoss += onBrawlFinishBeforeHeroAttack(data, board1, board2, winner);
        hpLoss += onBrawlFinishBeforeHeroAttack(data, board2, board1, -winner);
        var (victor, loser) = winner > 0 ? (board1, board2) : (board2, board1);
        ShowEarlyDamage(victor, loser);
        heroAttack(data, loser, victor, end: true);
        // The blow may have removed characters, so the result is counted again: if the victor's
        // last survivor falls, both boards are empty and winner becomes 0.
        winner = Lead;
    }

    private void ShowEarlyDamage(BoardDto victor, BoardDto loser)
    {
        // Types 1 and 2 split the damage over two steps, and ShowOutcome closes with the opposite
        // visual. Zeroing hpLoss keeps damage from being shown twice: 5 shown here and 3 added
        // later leave 3 for the end.
        switch (data.lobbyData.fight_finish_type)
        {
            case 1:
                AddVisual(Visuals?.VisualFinishDamageChars(victor.Clone(), loser.Clone(), hpLoss));
                hpLoss = 0;
                break;
            case 2:
                AddVisual(Visuals?.VisualFinishDamageHero(victor.Clone(), loser.Clone(), hpLoss));
                hpLoss = 0;
                break;
        }
    }

    private void SpareAdventurer(BrawlSide loser)
    {
        // A charge is spent only while hpLoss still holds damage, and it puts the hero's health
        // back to HpBefore.
        if (hpLoss <= 0 || loser.Board.heroSpecific["adventurer"] < 1)
            return;
        loser.Board.heroSpecific["adventurer"]--;
        loser.Board.hp = loser.HpBefore;
    }
}
