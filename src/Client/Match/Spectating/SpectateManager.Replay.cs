using System.Collections;
using System.Globalization;
using System.Numerics;
using static System.FormattableString;

namespace Duskmoot.Client;

// Playing a recording back on the recorded timer, through the same actions and drags as the player's input.
public sealed partial class SpectateManager
{
    private const float FightWaitSeconds = 0.5f;
    private const int LateLeadMilliseconds = 500;

    private Action? _dragStopFunction;
    private Routine? _dragRoutine;

    /// <summary>Where the watched player's pointer is, in canvas pixels from the lower left corner.</summary>
    public Vector2 CursorPosition => Hud?.Cursor.Position ?? Vector2.Zero;

    internal SpectatorHud? Hud { get; set; }

    /// <summary>Replays an upload's records, each when this client's timer reaches the player's at that moment.</summary>
    public IEnumerator ActionEnumerator(MatchSession match, SpectateSendDto upload)
    {
        foreach (var (index, record) in upload.actions.Index())
        {
            if (record.a is not { } action)
                continue;
            bool waitedForFight = false;
            // A fight that the player has begun and this client not yet is as good as on screen: what follows its
            // record belongs after it, though this client's timer still reads the round's last seconds.
            if (action.IsActionAfterFight() && (match.InBrawl || FightToCome(match)))
            {
                if (record.t < 0)
                    continue;
                while (match.InBrawl || FightToCome(match))
                {
                    (debugText, waitedForFight) = ("Waiting for fight end", true);
                    yield return Wait.Seconds(FightWaitSeconds);
                }
            }

            float wait = (match.Timer.GetTimerMilliseconds() - record.t) / 1000f;
            if (waitedForFight && wait < 0)
            {
                match.Timer.MoveDeadline(record.t + LateLeadMilliseconds);
                wait = FightWaitSeconds;
            }
            else if (wait > 3 && index == upload.actions.Count - 1)
                wait = 0;
            if (wait > SpectateRecorder.spectateCollectSeconds)
                wait = 0;
            if (action.t != "cursor")
            {
                debugText = Invariant($"Action {action.t} waiting {wait:0.#}s");
                if (wait > 1)
                    Log.Info(debugText);
            }
            yield return wait > 0 ? Wait.Seconds(wait) : Wait.NextFrame;
            ActionDo(match, record);
        }
        Log.Info("Actions finished");
        debugText = "Actions finished";
    }

    /// <summary>Replays one record at once.</summary>
    public void ActionDo(MatchSession match, SpectateActionReducedDto record)
    {
        var seat = match.Seat;
        switch (record.a)
        {
            case ActionSpectateCursorDto { pos: [var x, var y] } cursor:
                Hud?.MoveCursor(x, y, cursor.dur / 1000f);
                break;
            case ActionDragStartCharDto drag:
                StartCharacterDrag(match, record, drag);
                break;
            case ActionDragStartFamDto drag:
                var owner = seat.board.characters.Get(drag.p);
                LiftOrMend(match, record, owner?.familiars.Get(drag.famIndex), "Drag start CFam display not here {0}");
                break;
            case ActionDragStartItemDto drag:
                var item = drag.s
                    ? seat.board.shop.items.Get(drag.p)
                    : seat.board.characters.Get(drag.p)?.items.Get(drag.itemIndex);
                if (item is not null)
                    LiftOrMend(match, record, item.Display?.Drag, "Drag start I display not here {0}");
                break;
            case ActionDragStartSpellDto drag:
                StartSpellDrag(match, record, drag);
                break;
            case ActionDragStopDto:
                DragStop();
                break;
            case ActionSpectateTimerDto timer:
                match.Timer.MoveDeadline(match.Timer.GetTimerMilliseconds() - timer.millis);
                break;
            case ActionSpectateFightStartDto fight:
                SpectateFightBoards[fight.brawlRequestDto.round] = fight.brawlRequestDto;
                break;
            case ActionSpectateFightEndDto snapshot:
                TakeSnapshot(match, record.t, snapshot.board);
                break;
            case { } action when action.IsNormalAction():
                Replay(match, record, action);
                break;
            case { } action:
                Log.Error($"Action type {action.t} not known {Json.Write(action)}");
                break;
        }
        if (record.a?.IsNormalAction() == true && !match.InBrawl)
        {
            using (match.Seat.Enter())
                match.Seat.CharactersBoardSetStats();
        }
    }

    // The player's actions replay through the seat, as the server's and the bots' do. A replayed drag ends as the
    // player's drop did, and a sale sends its proceeds to the purse from the card.
    private void Replay(MatchSession match, SpectateActionReducedDto record, ActionDto action)
    {
        if (action is ActionIndexDto { t: "tClick" } click)
        {
            DragStop();
            MatchScreen.Inst?.Own.Treasures.TreasureDisplays.ElementAtOrDefault(click.index)?.ActionTreasureClick();
            return;
        }
        if (!TableHolds(match, record, action, out var sold))
            return;
        StopFollowing();
        var sellArea = sold is null ? null : MatchScreen.Inst?.Shop.sellAreaBehaviour;
        var soldAt = sold?.WorldPosition ?? default;
        switch (sold)
        {
            case CharDisplayBehaviour card:
                sellArea?.SetGold(card.CharData);
                break;
            case ItemDisplayBehaviour card:
                sellArea?.SetGold(card.itemData);
                break;
        }
        var result = match.Seat.Apply(action);
        DragStop();
        if (!result.Accepted)
            Log.Info($"Spectate: {action.t} did not apply to the replayed board");
        else
            sellArea?.SellGoldFlyBack(soldAt);
    }

    // Only a board that differs both from this one and from the one before the last fight is news.
    private void TakeSnapshot(MatchSession match, int t, BoardDto board)
    {
        if (match.Timer.GetTimerMilliseconds() < 1000 || t < 1000 || match.InBrawl)
            return;
        if (!Differs(match.Seat.board, board))
            return;
        if (match.Brawl.BoardBeforeFight is { } before && !Differs(before, board))
        {
            Log.Error("Spectate: skipped same board as before fight");
            return;
        }
        board.uid = _spectateUid;
        match.Seat.board = board;
        Redraw();
    }

    private static bool Differs(BoardDto board, BoardDto other) =>
        BoardDto.GetDiffString(Json.Copy(board), Json.Copy(other)) is { difference: > 0 } or { diffShop: true };

    // A shop card without a card on screen is dealt again first; the shop may just have been rolled.
    private void StartCharacterDrag(MatchSession match, SpectateActionReducedDto record, ActionDragStartCharDto drag)
    {
        var board = match.Seat.board;
        var character = drag.s ? board.shop.characters.Get(drag.p) : board.characters.Get(drag.p);
        if (character is null)
            return;
        if (drag.s && character.Display is null)
        {
            using (match.Seat.Enter())
                match.Seat.SpawnShop(onlyAdd: false, showAnimation: false);
        }
        LiftOrMend(match, record, character, "Drag start C display not here {0}");
    }

    // A hero's charge is found by its spell, on the first of its cards; none at all is nothing to lift.
    private void StartSpellDrag(MatchSession match, SpectateActionReducedDto record, ActionDragStartSpellDto drag)
    {
        SpellDisplayBehaviour? card;
        if (string.IsNullOrEmpty(drag.heroSpell))
        {
            if (match.Seat.board.shop.spells.Get(drag.index) is not { } spell)
                return;
            card = spell.Display;
        }
        else
        {
            var charges = MatchScreen.Inst?.Shop.HeroSpells.Cards.Where(charge => charge.HeroSpell == drag.heroSpell);
            if (charges?.Any() != true)
                return;
            card = charges.FirstOrDefault(charge => !charge.IsDestroyed);
        }
        if (card is null)
        {
            Log.Error(
                string.Format(CultureInfo.InvariantCulture, "Drag start S display not here {0}", Json.Write(record))
            );
            ResetBoard();
            return;
        }
        DragStart(card);
    }

    private void LiftOrMend(MatchSession match, SpectateActionReducedDto record, CharData? character, string message)
    {
        if (character is not null)
            LiftOrMend(match, record, character.Display?.Drag, message);
    }

    private void LiftOrMend(MatchSession match, SpectateActionReducedDto record, CardDrag? drag, string message)
    {
        if (drag is not null)
        {
            DragStart(drag);
            return;
        }
        Log.Error(string.Format(CultureInfo.InvariantCulture, message, Json.Write(record)));
        ResetBoard();
    }

    /// <summary>Lifts the watched player's card and has it follow their pointer.</summary>
    public void DragStart(CardDrag? drag)
    {
        DragStop();
        if (drag is null || MatchScreen.Inst is not { } screen)
            return;
        if (drag.Lift(Pointer(screen), replayed: true))
            Follow(screen, () => drag.IsLifted, drag.OnDragPos, drag.Cancel);
    }

    /// <summary>Lifts the watched player's spell card: its face, or its arrow, follows their pointer.</summary>
    public void DragStart(SpellDisplayBehaviour card)
    {
        DragStop();
        if (MatchScreen.Inst is not { } screen || !card.Drag.LiftReplayed(Pointer(screen)))
            return;
        bool IsLifted() => SpellDisplayBehaviour.Lifted == card;
        // A replayed cast dissolves the card, which ends its drag; only a card still up goes back.
        Follow(screen, IsLifted, card.Drag.Carry, () => (IsLifted() ? card.Drag : null)?.PutDown());
    }

    /// <summary>Puts down the card that the replay holds, if any.</summary>
    public void DragStop()
    {
        StopFollowing();
        var stop = _dragStopFunction;
        _dragStopFunction = null;
        try
        {
            stop?.Invoke();
        }
        catch (Exception fault)
        {
            Log.Error("Spectate: the replayed drag could not end", fault);
        }
    }

    private void StopFollowing() => _dragRoutine?.Stop();

    private Vector2 Pointer(MatchScreen screen) => screen.Stage.Camera.ScreenToWorld(CursorPosition);

    private void Follow(MatchScreen screen, Func<bool> isLifted, Action<Vector2> update, Action stop)
    {
        _dragStopFunction = stop;
        _dragRoutine = Run(Following(screen, isLifted, update));
    }

    private IEnumerator Following(MatchScreen screen, Func<bool> isLifted, Action<Vector2> update)
    {
        while (isLifted() && session is { IsFinished: false })
        {
            update(Pointer(screen));
            yield return Wait.NextFrame;
        }
    }
}
