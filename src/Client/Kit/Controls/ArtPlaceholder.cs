using SkiaSharp;

namespace Duskmoot.Client;

/// <summary>
/// Stands quietly in a card's frame while its art is still being painted or fetched: a faint figure, where the frame
/// would otherwise hang empty for a few seconds. It goes once the art has come, or failed to. Put it under the art, which
/// covers it.
/// </summary>
public sealed class ArtPlaceholder : Node
{
    private static readonly Painting Hooded = IconArt.Glyph("cowled");

    private readonly Node[] art;
    private readonly Node shown = new() { Anchor = Anchor.Fill, Active = false };

    /// <param name="ground">Laid under the figure, where nothing lies under the art.</param>
    /// <param name="art">The pictures, or branches of them, that it waits for.</param>
    public ArtPlaceholder(SKColor? ground, params Node[] art)
    {
        this.art = art;
        Anchor = Anchor.Fill;
        IgnoresPointer = true;
        if (ground is { } color)
            shown.Add(new Shape { Anchor = Anchor.Fill, Fill = color });
        shown.Add(
            new Picture(Hooded)
            {
                Anchor = Anchor.Fill,
                Fit = Fit.Contain,
                Tint = Theme.Muted,
                Alpha = 0.16f,
            }
        );
        Children = [shown];
    }

    public bool IsShown => shown.Active;

    protected override void Update() => shown.Active = art.Any(PictureWait.IsComing);
}
