namespace Duskmoot.Client;

/// <summary>The root of the match scene: a cover while the match is fetched, and then its screen.</summary>
public sealed class MatchScene : Node
{
    private const float RevealSeconds = 0.4f;

    private readonly ScreenLayer loadingGroup = new()
    {
        Layer = Theme.Layers.Loading,
        CatchesPointer = true,
        Children =
        [
            new Shape { Anchor = Anchor.Fill, Fill = Brush.Radial(Theme.Plum, Theme.Night) },
            new Picture(HomeArt.Emblem)
            {
                Size = new(220),
                Y = 70,
                Fit = Fit.Contain,
            },
            new Spinner { Y = -110 },
        ],
    };

    public MatchScene()
    {
        Anchor = Anchor.Fill;
        Children = [new MatchSetUp(Open), loadingGroup];
    }

    private MatchViews Open(MatchSession session)
    {
        loadingGroup.Leave(RevealSeconds);
        return Add(new MatchScreen(session)).CreateViews();
    }
}
