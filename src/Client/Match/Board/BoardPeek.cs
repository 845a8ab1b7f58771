using System.Collections;

namespace Duskmoot.Client;

/// <summary>Shows another player's last board in place of the own side.</summary>
public sealed class BoardPeek
{
    private const int Nobody = -1;
    private const float Seconds = 0.5f;
    private const float HoverSeconds = 0.2f;

    private readonly MatchScreen screen;
    private int showOpponentUid = Nobody;
    private Routine? delayed;
    private Routine? afterBrawl;

    public BoardPeek(MatchScreen screen)
    {
        this.screen = screen;
        UnlockButton = screen.Hud.Add(
            new ButtonSfx(Theme.Primary, ("peek-back", "Back to shop"))
            {
                Anchor = Anchor.BottomRight,
                Position = MatchLayout.CornerControl,
                Width = 300,
                Active = false,
                Clicked = BoardOpponentUnLock,
            }
        );
    }

    public bool IsShowing => showOpponentUid != Nobody;

    /// <summary>Ends a pinned peek.</summary>
    public ButtonSfx UnlockButton { get; }

    /// <summary>Starts a peek. From the shop it waits a moment, as the pointer may only be passing.</summary>
    /// <param name="heroName">The hero to describe, if any.</param>
    public void BoardOpponentShow(int uid, string? heroName)
    {
        delayed?.Stop();
        if (screen.Shop.Alpha > 0.1f)
            delayed = screen.RunAfter(HoverSeconds, () => BoardOpponentShowReally(uid, heroName));
        else
            BoardOpponentShowReally(uid, heroName);
    }

    public void BoardOpponentHide(int uid)
    {
        delayed?.Stop();
        if (!IsShowing || uid != showOpponentUid)
            return;
        showOpponentUid = Nobody;
        screen.Opponent.heroCurrent.HoverExit(heroHighlightOverride: false);
        screen.Scenery.EndPeek(Seconds);
    }

    /// <summary>Offers the way back from a pinned board. A pin made during a brawl is shown as the shop returns.</summary>
    public void BoardOpponentButtonShow()
    {
        if (!screen.Session.Brawl.IsActive)
            UnlockButton.Enter(Seconds);
        else
            afterBrawl ??= screen.Run(ShowPinAfterBrawl());
    }

    public void BoardOpponentButtonHide() => UnlockButton.Leave(Seconds);

    /// <summary>Ends the peek, pinned or not.</summary>
    public void BoardOpponentUnLock()
    {
        BoardOpponentButtonHide();
        BoardOpponentHide(showOpponentUid);
        screen.opponentContainer.LockRelease();
    }

    private IEnumerator ShowPinAfterBrawl()
    {
        yield return Wait.Until(() => !screen.Session.Brawl.IsActive);
        afterBrawl = null;
        if (screen.opponentContainer.Pinned is not { } uid || screen.Session.Ending.IsOver)
            yield break;
        UnlockButton.Enter(Seconds);
        BoardOpponentShow(uid, heroName: null);
    }

    /// <summary>The places of both rows, and of the hand as far as the board's cards would call it into a fight.</summary>
    private static IEnumerable<int> VisiblePlaces(GameDataDto data, BoardDto board)
    {
        int reach = data.boardSize;
        for (int place = 1; place <= Math.Min(reach, data.boardSize + data.lobbyData.hand_size); place++)
        {
            if (board.characters.Get(place) is not { } character)
            {
                reach += place > data.boardSize ? 1 : 0;
                continue;
            }
            if (character.name is "deckmember" or "duelist")
            {
                int deaths =
                    board.custom["dyingAdd"]
                    + character.custom["puffSupport"]
                    + character.custom["dyingBreathMult"]
                    + 1;
                reach += character.UpValue() * data.Card(character).stat1 * deaths;
            }
            yield return place;
        }
    }

    private void BoardOpponentShowReally(int uid, string? heroName)
    {
        if (screen.Session.Brawl.IsActive || MatchScreen.IsDragging || uid == screen.Seat.playerUid)
            return;
        if (!IsShowing)
            screen.Scenery.BeginPeek(Seconds);
        showOpponentUid = uid;

        var side = screen.Opponent;
        side.ClearCards();
        var board = Previewed(uid, heroName);
        side.ShowPlayer(board);
        side.ColorUpdate(board);
        foreach (int place in VisiblePlaces(screen.data, board))
            side.Spawn(board, board.characters[place], place);
        if (heroName is not null)
            side.heroCurrent.HoverNameDo(heroName, keywordShow: true);
    }

    // A copy on a seat of its own, so that looking touches neither the match's boards nor its generator.
    private BoardDto Previewed(int uid, string? heroName)
    {
        var known = screen.Seat.BoardOpponents.Get(uid);
        var board = known is null ? new BoardDto { hero = heroName ?? "" } : Json.Copy(known);
        board.uid = uid;
        var spare = new GameManager(screen.data, board)
        {
            PreviewEntrance = screen.Seat.PreviewEntrance,
            Outlets = new() { Visuals = screen.Seat.Outlets.Visuals },
        };
        spare.SpawnCharacters();
        return board;
    }
}
