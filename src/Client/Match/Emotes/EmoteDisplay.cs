/*
 * Shows one emote over a backdrop, as a still image, a moving prefab or both, looked up by name
 * through EmoteManager. Show fills it and then splits on ClickAction: with one set the display
 * stays as a picker entry, without one it runs as a bubble. A bubble pops up, holds and shrinks
 * through the Pop routine, and a click cuts the hold short.
 */
using System.Collections;

namespace Duskmoot.Client;

/// <summary>
/// An emote's picture: as a bubble beside its sender, which pops up and goes by itself, or as an entry of the picker.
/// </summary>
public sealed class EmoteDisplay : Node
{
    public const float BubbleSize = 130;

    private const float PopScale = 0.8f;
    private const float PopSeconds = 0.3f;
    private const float HoldSeconds = 4;
    private const float GoneAfterSeconds = 0.4f;
    /// <summary>
    /// Upper limit on a bubble's life, set as it appears; the usual end comes sooner, through
    /// Shrink.
    /// </summary>
    private const float MostSeconds = 10;
    private const float ImageInset = 10;

    private readonly Shape bgVertical = new(SpeechBubble())
    {
        Anchor = Anchor.Fill,
        Fill = BubbleFill,
        Stroke = Rim,
    };
    private readonly Shape bgHorizontal = new(Contour.Ellipse)
    {
        Anchor = Anchor.Fill,
        Margin = new(6),
        Fill = Brush.Radial(Theme.Plum, Theme.Night),
    };
    private readonly Picture image = new()
    {
        Anchor = Anchor.Fill,
        Margin = new(ImageInset),
        Mask = Contour.Ellipse,
    };
    private readonly Node prefabAnchor = new() { Anchor = Anchor.Fill, Margin = new(ImageInset) };
    private Routine? pop;

    public EmoteDisplay()
    {
        Size = new(BubbleSize);
        Pivot = new(0.5f);
        Active = false;
        Children = [bgVertical, bgHorizontal, image, prefabAnchor];
    }

    /// <summary>Set on a picker entry: what a click on it does.</summary>
    public Action? ClickAction { get; set; }

    public string Emote { get; private set; } = "";

    private static Brush BubbleFill => Brush.Radial(new(0.5f, 0.42f), 0.7f, Theme.Cream, new(0xFFE2C994));

    private static Stroke Rim => new(Theme.Bronze, 3);

    /// <summary>Fills and shows the display. A bubble then pops up, and is gone after 4.4 s.</summary>
    public void Show(string emote, bool vertical)
    {
        Emote = emote;
        (bgVertical.Active, bgHorizontal.Active) = (vertical, !vertical);
        if (EmoteManager.GetEmoteSettings(emote) is { } settings)
        {
            // An emote without an image path clears the sprite and hides the picture, so an image
            // from an earlier Show does not linger.
            image.Sprite = settings.imagePath is { } path ? Util.CdnLoadSprite(path) : null;
            image.Active = image.Sprite is not null;
            prefabAnchor.DestroyChildren();
            // The prefab is loaded at 130 - 2 * 10 = 110, the side that the inset leaves inside a
            // bubble of standard size.
            if (
                settings.prefabPath is { } prefab
                && EmotePrefab.Load(prefab, BubbleSize - 2 * ImageInset) is { } moving
            )
            {
                prefabAnchor.Add(moving);
                moving.Show();
            }
        }
        Active = true;
        // ClickAction must be set before Show is called, or the entry is taken for a bubble and
        // destroyed.
        if (ClickAction is not null)
            return;

        Scale = new(0);
        pop = Run(Pop());
        DestroyAfter(MostSeconds);
    }

    /// <summary>A picker entry sends its emote; a bubble is dismissed.</summary>
    public void Click()
    {
        if (ClickAction is { } action)
        {
            action();
            return;
        }
        if (pop is null)
            return;
        // Stopping the routine keeps it from shrinking the bubble a second time, and clearing the
        // field makes further clicks return above.
        pop.Stop();
        pop = null;
        Shrink();
    }

    protected override void OnCreated() => Clicked = Click;

    private IEnumerator Pop()
    {
        this.ScaleTo(PopScale, PopSeconds).Eased(Ease.OutBack);
        yield return Wait.RealSeconds(HoldSeconds);
        Shrink();
    }

    private void Shrink()
    {
        this.ScaleTo(0, PopSeconds).Eased(Ease.InBack);
        // Leaves 0.1 s after the shrinking tween of 0.3 s, so the bubble is not cut off while
        // still visible.
        DestroyAfter(GoneAfterSeconds);
    }

    // A round bubble whose tail points up, at the one who speaks.
    private static Contour SpeechBubble() =>
        Contour.Custom(
            (path, box) =>
            {
                // The oval gives up the top 12% of the box to the tail. In a box 130 high it
                // starts at 15.6, and the tail's foot lies at 23.4 and 26, inside the oval, so
                // that the two shapes overlap without a gap.
                var round = SkiaSharp.SKRect.Create(
                    box.Left,
                    box.Top + box.Height * 0.12f,
                    box.Width,
                    box.Height * 0.88f
                );
                path.AddOval(round);
                path.MoveTo(box.MidX - box.Width * 0.12f, round.Top + box.Height * 0.06f);
                path.LineTo(box.MidX - box.Width * 0.02f, box.Top);
                path.LineTo(box.MidX + box.Width * 0.12f, round.Top + box.Height * 0.08f);
                path.Close();
            }
        );
}
