using System.Numerics;
using SkiaSharp;

namespace Duskmoot.Engine;

/// <summary>
/// Shows rich text in its box. On an axis that was given no size and does not stretch, it is as large as its text. The
/// text is shaped again only when it or the style changes, and laid out again only when the box does too.
/// </summary>
public class Label(string text = "") : Drawing
{
    private ShapedText? shaped;
    private TextLayout? layout;
    private Vector2 laidOutIn;

    /// <summary>Markup, unless <see cref="Literal"/> is set. Outside text goes through <see cref="RichText.Escape"/>.</summary>
    public string Text
    {
        get;
        set => Reshape(ref field, value);
    } = text;

    public required TextStyle Style
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>Shows the whole text as it stands, tags and all.</summary>
    public bool Literal
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>Replaces the style's colour. Like <see cref="Drawing.Tint"/>, it leaves tagged colours alone.</summary>
    public SKColor? Color { get; set; }

    /// <summary>Setting this lets the pointer hit the links, and nothing else of the label.</summary>
    public Action<TextLink>? LinkClicked
    {
        get;
        set
        {
            field = value;
            CatchesPointer = value is not null;
        }
    }

    /// <summary>The width of the longest line when nothing wraps or shrinks.</summary>
    public float PreferredWidth => Measure(float.PositiveInfinity).X;

    /// <summary>The height that the text needs at the present width without shrinking.</summary>
    public float PreferredHeight => Measure(Room.X).Y;

    /// <summary>The text as it lies in the box now.</summary>
    public TextLayout Layout
    {
        get
        {
            if (layout is null || laidOutIn != Room)
                layout = TextFitter.Fit(Shaped, Style, laidOutIn = Room);
            return layout;
        }
    }

    protected internal override float Overdraw
    {
        get
        {
            var overflow = Layout.Size - Size;
            return Math.Max(0, Math.Max(overflow.X, overflow.Y)) + Style.Size;
        }
    }

    private ShapedText Shaped =>
        shaped ??= TextShaper.Shape(Literal ? StyledText.Literal(Text) : MarkupParser.Parse(Text, Style.Size), Style);

    private Vector2 Room =>
        new(HugsWidth ? float.PositiveInfinity : Width, HugsHeight ? float.PositiveInfinity : Height);

    public override void OnClick(PointerEvent e)
    {
        if (LinkClicked is not null && Layout.LinkAt(ToBox(e.Position)) is { } link)
            LinkClicked(link);
        else
            base.OnClick(e);
    }

    protected internal override bool Covers(Vector2 point) =>
        LinkClicked is null ? base.Covers(point) : Layout.LinkAt(point) is not null;

    protected override void Arrange()
    {
        if (HugsWidth || HugsHeight)
            ContentSize = Layout.Size;
    }

    // A sprite that is still loading would be missing from the image.
    internal override bool MayKeepLook =>
        !Shaped.Waves && Shaped.Sprites.TrueForAll(placed => placed.Sprite.Sprite.Image is not null);

    // The margin that culling allows for is an em beyond the box, which would make an image of a small number mostly
    // empty.
    internal override SKRect InkBox => Shaped.Waves ? base.InkBox : Layout.Ink;

    internal override void AddLook(ref HashCode look, ref HashCode motion)
    {
        look.Add(Text);
        look.Add(Style);
        look.Add(Literal);
        look.Add(Color);
        look.Add(Tint);
        look.Add(Size);
    }

    protected internal override void Draw(DrawContext context)
    {
        // Asking makes a screenshot wait for the sprites that are still loading.
        foreach (var (inline, _) in Shaped.Sprites)
            context.ImageOf(inline.Sprite);
        Layout.Draw(context.Canvas, (Color ?? Style.Color).Times(Tint).Faded(context.Alpha), (float)Time.RealNow);
    }

    private Vector2 Measure(float width) =>
        new TextLayout(Shaped, Style, Style.Size, new Vector2(width, float.PositiveInfinity)).Size;

    private void Reshape<T>(ref T slot, T value)
    {
        if (EqualityComparer<T>.Default.Equals(slot, value))
            return;
        slot = value;
        shaped = null;
        layout = null;
        InvalidateLayout();
    }
}
