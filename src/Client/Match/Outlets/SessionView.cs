/*
 * Turns the session's events into changes on the screen: starting, a new round, a replaced board,
 * a brawl, a surrender and the end. Steps that take the board away from the player first put down
 * lifted cards and hide descriptions. Pickers are opened or closed by what the current board
 * holds, so they follow a board that was swapped underneath them.
 */
namespace Duskmoot.Client;

/// <summary>Follows the turns that the match takes outside the rules.</summary>
internal sealed class SessionView(MatchScreen screen) : ISessionView
{
    private const float OpeningSeconds = 0.4f;

    // A player who gives up in a brawl is back over the own side at once.
    private const float SurrenderSeconds = 0.2f;

    private Purse Purse => screen.Shop.Purse;

    public void HeroChoiceChanged() => screen.HeroChoice.ShowMark();

    public void GameStarting()
    {
        screen.Backdrop.BoardSkinSet(screen.board.board, opponent: false);
        screen.Scenery.Open(OpeningSeconds);
    }

    public void RoundChanged()
    {
        screen.Controls.ShowRound(screen.Session.Round);
        Purse.FlyingSetZero();
        Purse.GoldUpdate();
        Purse.ManaUpdate();
    }

    public void ControlsChanged()
    {
        screen.Controls.Show(screen.Session.Controls);
        screen.finishScreen.Show(screen.Session.Controls);
    }

    public void BoardReplacing()
    {
        PutEverythingDown();
        Purse.FlyingSetZero();
    }

    public void BoardReplaced()
    {
        // Choices left on the new board reopen the picker, but not during a brawl; in the other
        // cases it is closed, since it may still show the old board's choices.
        if (screen.board.treasureChoices.Count > 0 && !screen.Session.Brawl.IsActive)
            screen.treasureSelectionBehaviour.ShowChoices(fromReload: true);
        else
            screen.treasureSelectionBehaviour.Finish();

        if (screen.board.heroes.Count > 0)
            screen.HeroChoice.HeroChoicesSpawn();
        else
            screen.HeroChoice.Close();
    }

    public void PeopleChanged()
    {
        screen.opponentContainer.SpawnOpponents(screen.Seat.BoardOpponents.Values);
        // The next opponent may not be among the people, and then a null board is passed on. The
        // painting is started ahead and not waited for.
        var next = screen.Session.People.peopleDict.GetValueOrDefault(screen.board.opponent);
        _ = Backdrop.PaintAhead(screen.Stage, next?.board, opponent: true);
    }

    public void BrawlRequested()
    {
        PutEverythingDown();
        screen.Peek.BoardOpponentUnLock();
    }

    public void Surrendering()
    {
        CloseForTheEnd();
        // Height 0 is the shop's, so the camera returns to the own side from wherever the brawl
        // had moved it.
        screen.Scenery.MoveCamera(0, SurrenderSeconds);
    }

    public void ShowFinishScreen()
    {
        CloseForTheEnd();
        screen.Peek.BoardOpponentUnLock();
        // Both pickers share the overlay layer with the finish screen, so they are closed before
        // it opens.
        screen.HeroChoice.Close();
        screen.treasureSelectionBehaviour.Finish();
        screen.Scenery.HideShop(OpeningSeconds);
        screen.finishScreen.ShowFinishScreen();
    }

    public void Leaving()
    {
        var cover = screen.Add(new LoadingBehaviour());
        cover.Show();
        cover.Progress(1);
    }

    // The menu closes, and offers no surrender any more.
    private void CloseForTheEnd()
    {
        PutEverythingDown();
        screen.Controls.Menu.GameFinish();
    }

    private void PutEverythingDown()
    {
        MatchScreen.CancelDrags();
        screen.Descriptions.HideDescriptions();
    }
}
