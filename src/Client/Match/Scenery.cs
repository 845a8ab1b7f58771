namespace Duskmoot.Client;

/// <summary>Changes the scene between the shop and the view across the table, for a brawl or a peek.</summary>
public sealed class Scenery(MatchScreen screen)
{
    /// <summary>Fades in the shop, the purse and the hand, and lets them take the pointer.</summary>
    public void ShowShop(float seconds) => Fade(true, seconds, screen.Shop, screen.Own.Hand);

    public void HideShop(float seconds) => Fade(false, seconds, screen.Shop, screen.Own.Hand);

    /// <summary>Fades in the opponent's side and its ground.</summary>
    public void ShowOpponent(float seconds) =>
        Fade(true, seconds, screen.Opponent, screen.Backdrop.brawlOpponentBackgroundGroup);

    public void HideOpponent(float seconds) =>
        Fade(false, seconds, screen.Opponent, screen.Backdrop.brawlOpponentBackgroundGroup);

    /// <summary>Moves the camera to one of the heights of <see cref="MatchLayout" />; 0 is the shop.</summary>
    public Tween MoveCamera(float height, float seconds) =>
        screen.Stage.Camera.MoveTo(new(0, height), seconds).Eased(Ease.InOutCubic);

    // The groups stay active, so that the routines of their cards run to their ends unseen.
    private static void Fade(bool shown, float seconds, params Node[] groups)
    {
        foreach (var group in groups)
        {
            group.IgnoresPointer = !shown;
            group.FadeTo(shown ? 1 : 0, seconds).Eased(Ease.InOutCubic);
        }
    }
}
