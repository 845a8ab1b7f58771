using System.Collections;

namespace Duskmoot.Client;

/// <summary>The root of the match scene: a cover while the match is fetched, and then its screen.</summary>
public sealed class MatchScene : Node
{
    private readonly LoadingBehaviour loadingGroup = new() { Active = true };

    public MatchScene()
    {
        Anchor = Anchor.Fill;
        Children = [new MatchSetUp(Open), loadingGroup, new MainCamera()];
    }

    private MatchViews Open(MatchSession session)
    {
        Run(Reveal(session.Seat.board.board));
        return Add(new MatchScreen(session)).CreateViews();
    }

    private IEnumerator Reveal(string? skin)
    {
        loadingGroup.Progress(1);
        yield return Backdrop.PaintAhead(Stage, skin, opponent: false);
        loadingGroup.Hide();

        // Home's landscape is the largest of what a match never draws; the finish screen has it painted again.
        yield return Wait.Until(() => !loadingGroup.Active);
        PictureLibrary.Shared.Release(ArtCatalogue.Home);
    }
}
