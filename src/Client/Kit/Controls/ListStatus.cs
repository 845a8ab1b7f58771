namespace Duskmoot.Client;

/// <summary>Lies over a list and stands in for its rows while they load, when there are none, or when they failed to come.</summary>
public sealed class ListStatus : Column
{
    private readonly Spinner spinner = new();
    private readonly Picture emblem = new() { Size = new(112), Alpha = 0.75f };
    private readonly Label words = new() { Style = Theme.Note with { Size = 28 }, Anchor = Anchor.FillWidth };
    private readonly ButtonSfx retry = new(Theme.Primary.Small, ("retry", "Retry"));

    /// <summary>It starts hidden.</summary>
    public ListStatus()
    {
        Anchor = Anchor.Fill;
        Padding = 24;
        Spacing = 16;
        Active = false;
        Children = [spinner, emblem, words, retry];
    }

    public void ShowLoading() => Show(("loading", "Loading…"), figure: null);

    /// <param name="figure">One of the <see cref="Figures" />.</param>
    public void ShowEmpty(UiText text, string figure = "owl") => Show(text, figure);

    public void ShowFailure(Action tryAgain) =>
        Show(("list-failed", "This could not be loaded."), "broken-tablet", tryAgain);

    public void Hide() => Active = false;

    private void Show(UiText text, string? figure, Action? tryAgain = null)
    {
        words.Translate(text);
        spinner.Active = figure is null;
        emblem.Active = figure is not null;
        emblem.Sprite = figure is null ? null : IconArt.Figure(figure, "#b9a3cc/#54406a", 112);
        (retry.Active, retry.Clicked) = (tryAgain is not null, tryAgain);
        this.FadeIn(0.25f).InRealTime();
    }
}
