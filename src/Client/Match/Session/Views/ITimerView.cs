namespace Duskmoot.Client;

/// <summary>The round timer of a realtime match, told once a second. An asynchronous match never calls it.</summary>
public interface ITimerView
{
    /// <summary>Shows the seconds that are left; null hides them.</summary>
    void ShowCountdown(int? seconds);

    /// <summary>
    /// Shows the rope, whole if it was hidden, and lets the rest of it burn down over that many real seconds.
    /// </summary>
    void BurnRope(float seconds);

    void HideRope();

    /// <summary>Time is up: shows who meets whom, until the brawl is entered or called off.</summary>
    void ShowVersus(BoardDto own, BoardDto opponent);

    void HideVersus();
}
