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
        Run(Reveal(session));
        return Add(new MatchScreen(session)).CreateViews();
    }

    private IEnumerator Reveal(MatchSession session)
    {
        loadingGroup.Progress(1);
        yield return Backdrop.Paint(Stage, session.Seat.board.board, opponent: false);
        loadingGroup.Hide();

        // Home's landscape is the largest of what a match never draws; the finish screen has it painted again, so a
        // match that opens on its finish screen, already on the way back, keeps it.
        yield return Wait.Until(() => !loadingGroup.Active);
        if (!session.Ending.IsOver)
            PictureLibrary.Shared.Release(ArtCatalogue.Home);
    }
}
