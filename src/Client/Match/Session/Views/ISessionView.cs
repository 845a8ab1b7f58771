namespace Duskmoot.Client;

/// <summary>The turns that a match takes outside the rules. The view reads what it shows from the session.</summary>
public interface ISessionView
{
    /// <summary>
    /// <see cref="HeroSelection.Marked" /> or <see cref="HeroSelection.IsWaiting" /> changed. After a reconnect the
    /// wait can begin without any heroes having been offered.
    /// </summary>
    void HeroChoiceChanged();

    /// <summary>The first hero choice is over, and the rules are about to draw the board for the first time.</summary>
    void GameStarting();

    /// <summary>The round's number changed, or is known for the first time.</summary>
    void RoundChanged();

    /// <summary>The session's <see cref="MatchSession.Controls" /> changed. At first none is offered.</summary>
    void ControlsChanged();

    /// <summary>
    /// Another board object is about to take the own one's place: end all drags and forget the coins in flight.
    /// </summary>
    void BoardReplacing();

    /// <summary>
    /// The rules have drawn the new board. Offer its pending treasure and hero choices afresh, without an upload, or
    /// close the pickers if it has none.
    /// </summary>
    void BoardReplaced();

    /// <summary>
    /// <see cref="MatchSession.People" /> or the seat's <see cref="GameManager.BoardOpponents" /> changed.
    /// </summary>
    void PeopleChanged();

    /// <summary>The shop closes for the brawl: end all drags and the peek.</summary>
    void BrawlRequested();

    /// <summary>The player gave up, and the server is being told.</summary>
    void Surrendering();

    /// <summary>The match is over, and the own board holds the placing.</summary>
    void ShowFinishScreen();

    /// <summary>Home is loaded in half a second.</summary>
    void Leaving();
}
