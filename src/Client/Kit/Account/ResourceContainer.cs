/*
 * Lays out one icon and one number on a plate that brightens under the pointer. Both public
 * constructors chain to the private one for this layout and then add only their tooltip: a plain
 * text, or a rank description that the hover group's Revealing callback refreshes and places. The
 * number is not set here; it comes with a call of Show.
 */
using System.Globalization;

namespace Duskmoot.Client;

/// <summary>One figure of the <see cref="TopBar" /> beside its icon. It lights up and explains itself when hovered.</summary>
public sealed class ResourceContainer : Node
{
    private const float IconSize = 52;

    public ResourceContainer(Node icon, UiText description)
        : this(icon) => this.WithTooltip(description, delay: 0);

    /// <summary>A rating, which its rank explains.</summary>
    public ResourceContainer(Node icon, MmrDescription rank)
        : this(icon)
    {
        Add(rank).Layer = Theme.Layers.Tooltip;
        AddTrait(new HoverGroup(rank) { delay = 0, Revealing = Place });

        void Place()
        {
            // Refreshed before it is placed, so that the position is worked out for the content
            // about to be shown.
            rank.Refresh();
            Util.PositionDescriptionBelowTarget(rank, this);
        }
    }

    private ResourceContainer(Node icon)
    {
        Size = new(152, 60);
        (icon.Anchor, icon.X, icon.Size) = (Anchor.Left, 8, new(IconSize));
        var resourceImageHover = new Shape(Contour.Rounded(10))
        {
            Anchor = Anchor.Fill,
            Fill = Theme.Cream.Faded(0.12f),
        };
        Children = [resourceImageHover, icon, resourceText];
        Traits = [new HoverImage(resourceImageHover)];
    }

    /// <summary>
    /// The left margin comes to 52 + 16 = 68: the icon starts at 8 and ends at 60, which leaves a
    /// gap of 8.
    /// </summary>
    public Label resourceText { get; } =
        new()
        {
            Style = Theme.Number with { Size = 32, Color = Theme.Cream, Align = TextAlign.Start },
            Anchor = Anchor.Fill,
            Margin = new(Left: IconSize + 16, Right: 4, Bottom: 4),
        };

    public void Show(int amount) => resourceText.Text = amount.ToString(CultureInfo.InvariantCulture);
}
