using System.Collections;
using System.Numerics;

namespace Duskmoot.Client;

// Playing a recording back on the recorded timer, through the same actions and drags as the player's input.
public sealed partial class SpectateManager
{
    private const float FightWaitSeconds = 0.5f;
    private const int LateLeadMilliseconds = 500;

    private CardDrag? _dragCurrent;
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
            if (action.IsActionAfterFight() && match.InBrawl)
            {
                if (record.t < 0)
                    continue;
                while (match.InBrawl)
                {
                    (debugText, waitedForFight) = ("Waiting for fight end", true);
                    yield return Wait.Seconds(FightWaitSeconds);
                }
            }

            float wait = (match.Timer.GetTimerMilliseconds() - record.t) / 1000f;
            if (waitedForFight && wait < 0)
            {
                match.Timer.SetTimerMilliseconds(record.t + LateLeadMilliseconds);
                wait = FightWaitSeconds;
            }
            else if (wait > 3 && index == upload.actions.Count - 1)
                wait = 0;
            if (wait > SpectateRecorder.spectateCollectSeconds)
                wait = 0;
            if (action.t != "cursor")
            {
                debugText = $"Action {action.t} waiting {wait:0.#}s";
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
                DragStart(CharacterCard(seat.board, drag.p, drag.s, familiar: -1));
                break;
            case ActionDragStartFamDto drag:
                DragStart(CharacterCard(seat.board, drag.p, inShop: false, drag.famIndex));
                break;
            case ActionDragStartItemDto drag:
                DragStart(ItemCard(seat.board, drag.p, drag.itemIndex, drag.s));
                break;
            case ActionDragStartSpellDto or ActionDragStopDto:
                DragStop();
                break;
            case ActionSpectateTimerDto timer:
                match.Timer.SetTimerMilliseconds(match.Timer.GetTimerMilliseconds() - timer.millis);
                break;
            case ActionSpectateFightStartDto fight:
                SpectateFightBoards[fight.brawlRequestDto.round] = fight.brawlRequestDto;
                break;
            case ActionSpectateFightEndDto snapshot:
                TakeSnapshot(match, record.t, snapshot.board);
                break;
            case { } action when action.IsNormalAction():
                Replay(match, action);
                break;
            case { } action:
                Log.Error($"Action type {action.t} not known {Json.Write(action)}");
                break;
        }
    }

    // A refused record refers to a card that the replayed board lacks: it is skipped, and the next snapshot mends that.
    private void Replay(MatchSession match, ActionDto action)
    {
        StopFollowing();
        if (action.t == "tClick")
        {
            DragStop();
            return;
        }
        var result = match.Seat.Apply(action);
        if (!result.Accepted)
            Log.Info($"Spectate: {action.t} did not apply to the replayed board");
        DragStop();
        if (!match.InBrawl)
        {
            using (match.Seat.Enter())
                match.Seat.CharactersBoardSetStats();
        }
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
        ResetBoard();
    }

    private static bool Differs(BoardDto board, BoardDto other) =>
        BoardDto.GetDiffString(Json.Copy(board), Json.Copy(other)) is { difference: > 0 } or { diffShop: true };

    private static CardDrag? CharacterCard(BoardDto board, int place, bool inShop, int familiar)
    {
        var character = inShop ? board.shop.characters.Get(place) : board.characters.Get(place);
        if (familiar != -1)
            character = character?.familiars.Get(familiar);
        return character?.Display?.Drag;
    }

    private static CardDrag? ItemCard(BoardDto board, int place, int index, bool inShop)
    {
        var item = inShop ? board.shop.items.Get(place) : board.characters.Get(place)?.items.Get(index);
        return item?.Display?.Drag;
    }

    /// <summary>Lifts the watched player's card and has it follow their pointer.</summary>
    public void DragStart(CardDrag? drag)
    {
        DragStop();
        if (drag is null || MatchScreen.Inst is not { } screen)
            return;
        var world = screen.Stage.Camera.ScreenToWorld(CursorPosition);
        if (!drag.Lift(world, replayed: true))
            return;
        _dragCurrent = drag;
        _dragRoutine = Run(Follow(screen, drag));
    }

    /// <summary>Puts down the card that the replay holds, if any.</summary>
    public void DragStop()
    {
        StopFollowing();
        var drag = _dragCurrent;
        _dragCurrent = null;
        try
        {
            drag?.Cancel();
        }
        catch (Exception fault)
        {
            Log.Error("Spectate: the replayed drag could not end", fault);
        }
    }

    private void StopFollowing() => _dragRoutine?.Stop();

    private IEnumerator Follow(MatchScreen screen, CardDrag drag)
    {
        while (drag.IsLifted && session is { IsFinished: false })
        {
            drag.OnDragPos(screen.Stage.Camera.ScreenToWorld(CursorPosition));
            yield return Wait.NextFrame;
        }
    }
}
