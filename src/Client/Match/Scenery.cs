namespace Duskmoot.Client;

/// <summary>Changes the scene between the shop and the view across the table, for a brawl or a peek.</summary>
public sealed class Scenery(MatchScreen screen)
{
    /// <summary>Fades in the shop, the purse and the hand, and lets them take the pointer.</summary>
    /// <remarks>A peek eases in and out cubically, the turn to and from a brawl along a sine.</remarks>
    public void ShowShop(float seconds, Ease ease = Ease.InOutCubic) =>
        Fade(true, seconds, ease, screen.Shop, screen.Own.Hand);

    public void HideShop(float seconds, Ease ease = Ease.InOutCubic) =>
        Fade(false, seconds, ease, screen.Shop, screen.Own.Hand);

    /// <summary>Fades in the opponent's side and its ground.</summary>
    public void ShowOpponent(float seconds, Ease ease = Ease.InOutCubic) =>
        Fade(true, seconds, ease, screen.Opponent, screen.Backdrop.brawlOpponentBackgroundGroup);

    public void HideOpponent(float seconds, Ease ease = Ease.InOutCubic) =>
        Fade(false, seconds, ease, screen.Opponent, screen.Backdrop.brawlOpponentBackgroundGroup);

    /// <summary>Leaves the own side for a look at all of the opponent's, hand included.</summary>
    public void BeginPeek(float seconds)
    {
        HideShop(seconds);
        Fade(false, seconds, screen.Own);
        ShowOpponent(seconds);
        Fade(true, seconds, screen.Opponent.Hand);
        MoveCamera(MatchLayout.PeekCameraY, seconds);
    }

    public void EndPeek(float seconds)
    {
        if (!screen.Session.Ending.IsOver)
            ShowShop(seconds);
        Fade(true, seconds, screen.Own);
        HideOpponent(seconds);
        Fade(false, seconds, screen.Opponent.Hand);
        MoveCamera(0, seconds).Eased(Ease.InOutSine);
    }

    /// <summary>Clears the table for the first choice of a hero.</summary>
    public void HideAll() => Fade(false, 0, screen.Own, screen.Shop, screen.Opponent, screen.Opponent.Hand);

    /// <summary>Sets the table for the first shop.</summary>
    public void Open(float seconds) => Fade(true, seconds, screen.Own, screen.Shop);

    /// <summary>Moves the camera to one of the heights of <see cref="MatchLayout" />; 0 is the shop.</summary>
    public Tween MoveCamera(float height, float seconds, Ease ease = Ease.InOutCubic) =>
        screen.Stage.Camera.MoveTo(new(0, height), seconds).Eased(ease);

    // The groups stay active, so that the routines of their cards run to their ends unseen.
    private static void Fade(bool shown, float seconds, params Node[] groups) =>
        Fade(shown, seconds, Ease.InOutCubic, groups);

    private static void Fade(bool shown, float seconds, Ease ease, params Node[] groups)
    {
        foreach (var group in groups)
        {
            group.IgnoresPointer = !shown;
            group.FadeTo(shown ? 1 : 0, seconds).Eased(ease);
        }
    }
}
