using System.Collections;

namespace Duskmoot.Client;

/// <summary>
/// The stages of a brawl on screen, in their order. The session runs each as a routine and waits for its end, so all
/// pauses are the view's. A stage that throws is logged, and the brawl goes on.
/// </summary>
public interface IBrawlView
{
    /// <summary>Fades the shop out. The boards are still those of the recruit phase.</summary>
    IEnumerator LeaveShop();

    /// <summary>
    /// Brings in the opponent's side, and ends by taking the cards off both boards: in the same frame the rules draw
    /// the line-up through <see cref="IVisuals" />. From then on the live boards are ahead of what is shown.
    /// </summary>
    IEnumerator EnterBrawl(BoardDto opponent);

    /// <summary>The fight has been worked out: holds the line-up for a moment, then allows the speed control.</summary>
    IEnumerator OpenPlayback();

    /// <summary>Plays one step to its end.</summary>
    IEnumerator Play(IVisualStep step);

    /// <summary>
    /// Goes back to normal speed, shows the banner, and ends by removing the fight's cards and stars.
    /// </summary>
    /// <param name="won">Above 0 for a win, below 0 for a loss.</param>
    IEnumerator ShowResult(int won);

    /// <summary>
    /// Brings back the own side, which the rules have just redrawn. If the match is over it has no shop.
    /// </summary>
    IEnumerator ReturnToShop();

    /// <summary>
    /// A fault or a surrender broke the brawl off at any stage, whose routine has been stopped: returns to the own
    /// side and to normal speed at once. The board is redrawn next.
    /// </summary>
    void BreakOff();
}
