namespace Duskmoot.Client;

/// <summary>The cover over a change of scene. It starts hidden; a scene that opens beneath it makes it active.</summary>
public sealed class LoadingBehaviour : ScreenLayer
{
    private readonly ProgressBar progressImage = new() { Y = -190, Size = new(640, 32) };

    public LoadingBehaviour()
    {
        Layer = Theme.Layers.Loading;
        Active = false;
        CatchesPointer = true;
        Children =
        [
            new Shape { Anchor = Anchor.Fill, Fill = Brush.Vertical(Theme.Night, 0xFF1C1445, 0xFF45286E) },
            new Picture(HomeArt.Logo) { Y = 110, Size = new(850, 289) },
            new UiLabel(("loading", "Loading…")) { Style = Theme.Caption, Y = -130 },
            progressImage,
        ];
    }

    public void Show()
    {
        (Active, Alpha) = (true, 0);
        this.FadeTo(1, 0.3f).InRealTime();
        progressImage.Value = 0;
        Progress(0);
    }

    /// <param name="progress">From 0 to 1.</param>
    public void Progress(float progress) => progressImage.FillTo(progress, 0.5f).InRealTime();

    public void Hide() => this.FadeOut(0.5f).InRealTime();
}
