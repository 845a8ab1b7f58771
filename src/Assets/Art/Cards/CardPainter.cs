using SkiaSharp;

namespace Duskmoot.Assets;

/// <summary>One sheet of a card's picture, as large as the whole.</summary>
/// <param name="Motion">The preset that moves it when the card is shown in layers.</param>
internal sealed record CardLayer(string Name, string Motion, Action<Easel> Paint);

/// <summary>Paints a recipe, whole or sheet by sheet. The easel is 200 units tall, and 160 or 200 wide.</summary>
internal sealed class CardPainter(string path, Recipe recipe, CardShape shape)
{
    /// <summary>The sheet at the back, which floods the whole picture.</summary>
    public const string BackdropLayer = "backdrop";

    public SKSize Size => new(shape == CardShape.Arch ? 160 : 200, 200);

    public bool Moves => recipe.Motion is not null;

    /// <summary>The sheets from back to front.</summary>
    public IEnumerable<CardLayer> Layers()
    {
        yield return new(BackdropLayer, "backdrop", PaintBackdrop);
        foreach (var accent in Accents(AccentDepth.Behind))
            yield return accent;
        if (recipe.Props.Any(prop => prop.Behind))
            yield return new("back", "back", easel => Figure().PaintProps(easel, behind: true));
        yield return new("figure", recipe.Motion ?? "", easel => Figure().Paint(easel));
        if (recipe.Props.Any(prop => !prop.Behind))
            yield return new("prop", "prop", easel => Figure().PaintProps(easel, behind: false));
        foreach (var accent in Accents(AccentDepth.Front))
            yield return accent;
    }

    public void Paint(Easel easel)
    {
        foreach (var layer in Layers())
            layer.Paint(easel);
    }

    private FigurePainter Figure() => new(recipe, shape);

    private void PaintBackdrop(Easel easel)
    {
        var chance = new Chance(path);
        Backdrop.PaintSky(easel, recipe.Backdrop, chance);
        foreach (var accent in Accents(AccentDepth.Sky))
            accent.Paint(easel);
        Backdrop.PaintScenery(easel, recipe.Backdrop, recipe.Scenery, chance);
    }

    private IEnumerable<CardLayer> Accents(AccentDepth depth) =>
        from accent in recipe.Accents
        where accent.Depth == depth
        select new CardLayer(
            accent.Name,
            accent.Motion,
            easel => accent.Paint(easel, accent.Palette, new Chance(path + accent.Name))
        );
}
