using System.Numerics;
using SkiaSharp;

namespace Duskmoot.Client;

/// <summary>A card's picture in its frame, 160 pixels wide. Scale it for another size.</summary>
public sealed class CardFace : Node
{
    private const float ArtDepth = 25;
    private const float FrontDepth = 20;
    private const float BadgeDepth = -12;

    private static readonly Contour ArchWindow = WindowOf(CardShape.Arch);
    private static readonly Contour RoundWindow = WindowOf(CardShape.Round);
    private static readonly Contour SquareWindow = WindowOf(CardShape.Square);
    private static readonly Brush Backing = Brush.Radial(Theme.Plum, Theme.Night);
    private static readonly Sprite Unknown = IconArt.Figure("help", "lilac", 96);

    private readonly bool fullResolution;

    // Where the window's mask lies inside the card's box, and how much of that an opaque backdrop may leave uncovered
    // beside it: its own softened edge.
    private const float WindowInset = 3;
    private const float CoverSlack = 1;

    // The stacked art, which a window keeps as one image, layers and all.
    private readonly Node window = new() { Anchor = Anchor.Fill, CachesAsImage = true };

    // What lies under the layers: out of the drawing while an opaque backdrop among them hides all of it.
    private readonly Node underArt = new() { Anchor = Anchor.Fill };
    private readonly Shape backing = new() { Anchor = Anchor.Fill, Fill = Backing };
    private readonly Picture placeholder = new(Unknown) { Size = new(96) };
    private readonly Shape silhouette = new()
    {
        Anchor = Anchor.Fill,
        Fill = SKColors.Black,
        Active = false,
    };
    private readonly Picture frameImage = new() { Anchor = Anchor.Fill, Margin = -FrameArt.Overhang };
    private readonly Picture frontImage = new() { Active = false };
    private readonly Picture glowImage = new() { Active = false, Additive = true };
    private readonly Node inFront = new();
    private (StatDisplay? Record, CardShape Shape, bool Animated)? shown;
    private string? framed;

    public CardFace(CardShape shape, bool fullResolution = false)
    {
        this.fullResolution = fullResolution;
        // In the window's image: one of its own would cost a second draw for every card in every frame.
        imagesDisplay = new(inFront) { CachesAsImage = false };
        underArt.AddRange(backing, new ArtPlaceholder(null, Image, imagesDisplay), placeholder, silhouette, Image);
        window.AddRange(underArt, imagesDisplay);
        Children = [Behind, window, UnderFrame, frameImage, inFront, frontImage, glowImage];
        SetFrame(shape, Metal.Bronze);
    }

    public CardShape Shape { get; private set; }

    /// <summary>Whether the window hides all behind it, as its backing does until the card burns away.</summary>
    public bool IsOpaque => backing.Active && Shape == CardShape.Arch && WorldAlpha >= 1;

    /// <summary>
    /// Whether an opaque backdrop among the layers hides all that lies beneath them, which is then left out of the
    /// drawing: the backing, the flat picture and the placeholders.
    /// </summary>
    public bool ArtHidesUnderside => underArt.Alpha == 0;

    /// <summary>The flat picture, which lies beneath any layers.</summary>
    public Picture Image { get; } = new() { Fit = Fit.Cover };

    public CardImagesDisplay imagesDisplay { get; }

    /// <summary>Holds the glows, which shine out from behind the card.</summary>
    public Node Behind { get; } = new() { Anchor = Anchor.Fill };

    /// <summary>Holds what lies between the art and the frame.</summary>
    public Node UnderFrame { get; } = new() { Anchor = Anchor.Fill };

    /// <summary>The depth at which badges stand clear of the art when the card tilts.</summary>
    public float DepthInFront => Settings.AnimationsOn ? BadgeDepth + (frontImage.Active ? frontImage.Depth : 0) : 0;

    /// <summary>The outline of the opening in a frame.</summary>
    public static Contour Window(CardShape shape) =>
        shape switch
        {
            CardShape.Arch => ArchWindow,
            CardShape.Round => RoundWindow,
            _ => SquareWindow,
        };

    public void SetFrame(CardShape shape, Metal metal) => SetFrame(shape, FrameArt.Frame(shape, metal));

    /// <param name="frame">One of the frames of <paramref name="shape" /> in <see cref="FrameArt" />.</param>
    public void SetFrame(CardShape shape, Painting frame)
    {
        if (framed == frame.Path)
            return;
        (framed, Shape) = (frame.Path, shape);
        var size = FrameArt.CardSize(shape);
        (frameImage.Sprite, frameImage.StandIn) = fullResolution ? (frame.FullResolution, frame) : (frame, null);
        Size = new(size.Width, size.Height);
        window.Mask = Window(shape);

        // A familiar's picture is as tall as any character's, and its round frame shows the middle of it.
        Image.Size = imagesDisplay.Size = shape == CardShape.Square ? Size : MatchLayout.CardSize;
    }

    /// <summary>Shows the record's art, or a placeholder. Layers that are already there keep moving.</summary>
    /// <param name="reload">Builds the layers anew in any case, for a record that may have been edited.</param>
    public void ShowArt(StatDisplay? record, int appearAnimationsIgnore = 0, bool reload = false)
    {
        var wanted = (record, Shape, Settings.AnimationsOn);
        Image.Sprite = record is { HasImage: true } ? Util.CdnLoadSprite(record.image, false, fullResolution) : null;
        // A sharp copy is painted when first shown: until then the one that small cards use stands in.
        Image.StandIn =
            fullResolution && Image.Sprite is not null ? Util.CdnLoadSprite(record!.image, false, false) : null;
        (placeholder.Active, silhouette.Active) = (Image.Sprite is null, false);
        Image.Tint = Colors.Parse(record?.color ?? "") ?? SKColors.White;
        if (shown == wanted && !reload)
            return;

        shown = wanted;
        if (record is { HasImage: true } && Image.Sprite is null)
            Log.Error($"Image {record.image} not found!");
        Image.Depth = Settings.AnimationsOn ? ArtDepth : 0;
        ShowFront(Shape == CardShape.Arch ? record?.front : null);
        imagesDisplay.Clear();
        imagesDisplay.Init(
            record?.images,
            factor: Image.Width / Image.Height,
            fullResolution: fullResolution,
            appearAnimationsIgnore: appearAnimationsIgnore
        );
    }

    /// <summary>Turns the flat picture, as it is, black; or the window, where there is none.</summary>
    public void Darken()
    {
        (Image.Tint, placeholder.Active, silhouette.Active) = (SKColors.Black, false, Image.Sprite is null);
    }

    /// <summary>Splits the art's colours for a moment, as under a blow.</summary>
    public void Flash(float secondsEachWay)
    {
        MaterialDrawing[] pictures = [Image, .. imagesDisplay.images];
        foreach (var picture in pictures)
        {
            picture
                .MaterialTo(Material.ChromAberrAmount, 1, secondsEachWay)
                .Then(() => picture.MaterialTo(Material.ChromAberrAmount, 0, secondsEachWay));
        }
    }

    /// <summary>Burns the art and the frame away.</summary>
    public void Dissolve(float seconds, Ease ease = Ease.OutSine)
    {
        imagesDisplay.Dissolve(seconds, ease);
        backing.Active = UnderFrame.Active = false;
        foreach (var picture in new[] { Image, placeholder, frameImage, frontImage, glowImage })
            picture.MaterialFromTo(Material.FadeAmount, 0, 1, seconds).Eased(ease);
    }

    protected override void LateUpdate() => underArt.Alpha = BackdropHidesUnderside() ? 0 : 1;

    // The art's first layer, a picture that covers its box, lies over all of the window's opening: the layers of a
    // card's painted art begin with a backdrop that does, until the card tilts far, or burns.
    private bool BackdropHidesUnderside()
    {
        if (imagesDisplay.images is not [{ CoversBox: true, IsLive: true } backdrop, ..])
            return false;
        for (Node? node = backdrop; node != window; node = node.Parent)
        {
            if (node is null || node.Alpha < 1)
                return false;
        }
        if (!Matrix3x2.Invert(backdrop.WorldMatrix, out var toBackdrop))
            return false;
        var (bounds, opening) = (backdrop.Bounds, Bounds.Inflate(CoverSlack - WindowInset));
        var toCovered = WorldMatrix * toBackdrop;
        Span<Vector2> corners =
        [
            opening.Min,
            opening.Max,
            new(opening.Min.X, opening.Max.Y),
            new(opening.Max.X, opening.Min.Y),
        ];
        foreach (var corner in corners)
        {
            if (!bounds.Contains(Vector2.Transform(corner, toCovered)))
                return false;
        }
        return true;
    }

    private static Contour WindowOf(CardShape shape) =>
        Contour.Custom(
            (path, box) =>
            {
                using var outline = shape.Outline(SKRect.Inflate(box, -WindowInset, -WindowInset));
                path.AddPath(outline);
            }
        );

    private void ShowFront(StatDisplayFrontImage? front)
    {
        PlaceInFront(frontImage, front?.image, front?.scale ?? 1, front?.position);
        PlaceInFront(glowImage, front?.imageGlow, front?.scale ?? 1, front?.positionGlow ?? front?.position);
        glowImage.Tint = Util.ColorBrightness(SKColors.White, front?.glow ?? 1);
        if (frontImage.Active)
            glowImage.Size = frontImage.Size;
    }

    private void PlaceInFront(Picture picture, string? path, float scale, List<float>? position)
    {
        picture.Sprite = Util.CdnLoadSprite(path, frontImage: true, fullResolution);
        picture.Active = picture.Sprite is not null;
        if (picture.Sprite is not { } sprite)
            return;
        picture.Size = sprite.Size * (scale * Height / sprite.Height);
        var place = position is [var x, var y, var z] ? new Vector3(x, y, z) : Vector3.Zero;
        (picture.Position, picture.Depth) = (place.AsVector2(), Settings.AnimationsOn ? -FrontDepth * place.Z : 0);
    }
}
