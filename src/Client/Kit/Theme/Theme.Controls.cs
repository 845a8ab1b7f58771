/*
 * Derives the looks of buttons, tabs, rows, toggles, sliders, fields and dropdowns from a few
 * shared pieces. Lit turns one sprite into a plate with its states, ButtonOf adds the common
 * button size and text, and variants copy a finished style through "with", so a change to a base
 * reaches them too. Properties written with "field ??=" keep their first result, and later reads
 * share that object. A style may read another that is not made yet, but never itself by a detour:
 * the field would still be null and the getters would recurse without end.
 */
using SkiaSharp;

namespace Duskmoot.Client;

// Made on first use: they build on the text styles, and initialisers in two files have no order.
public static partial class Theme
{
    /// <summary>Green: the way forward. One to a screen.</summary>
    public static ButtonStyle Confirm => field ??= ButtonOf(ButtonColor.Green);

    /// <summary>Blue: any other action of weight.</summary>
    public static ButtonStyle Primary => field ??= ButtonOf(ButtonColor.Blue);

    /// <summary>Plum: back, cancel, and everything minor.</summary>
    public static ButtonStyle Plain => field ??= ButtonOf(ButtonColor.Plum);

    /// <summary>Red: what cannot be undone.</summary>
    public static ButtonStyle Danger => field ??= ButtonOf(ButtonColor.Red);

    /// <summary>Gold: buying and claiming.</summary>
    public static ButtonStyle Reward => field ??= ButtonOf(ButtonColor.Gold);

    /// <summary>No plate: an icon that stands free, or words that act as a link.</summary>
    public static ButtonStyle Bare =>
        field ??= new(
            new(Contour.Rounded(14), new(Fill: null)) { Focused = new(null, FocusRim) },
            Name with
            {
                Color = Gold,
                Outline = 0.05f,
            }
        )
        {
            // With no fill at rest, the scale is what answers the pointer: at 1.1 a side of 64
            // grows to 70.4.
            Size = new(64),
            Padding = 0,
            HoveredScale = 1.1f,
            PressedScale = 0.94f,
        };

    /// <summary>
    /// A tab that is not chosen. Its light of 0.5 is stronger than Lit's usual 0.2.
    /// </summary>
    public static ButtonStyle Tab =>
        field ??= new(Lit(PanelArt.Plate, Contour.Rounded(14), light: 0.5f), Caption with { Size = 24, Color = Muted })
        {
            Size = new(220, 60),
            PressedScale = 0.97f,
        };

    /// <summary>
    /// Borrows only the plate of Plain. Size and pressed scale still come from Tab, so a tab keeps
    /// its 220 by 60 box when it becomes the chosen one and its neighbours need not move.
    /// </summary>
    public static ButtonStyle ChosenTab =>
        field ??= Tab with { Plate = Plain.Plate, Text = Tab.Text with { Color = Gold } };

    /// <summary>A row of a list, which can be clicked. Its plate alone serves a row that cannot.</summary>
    public static ButtonStyle ListRow =>
        field ??= new(
            new(Contour.Rounded(12), new(Cream.Faded(0.055f), new(Bronze.Faded(0.22f), 1.5f)))
            {
                // Hovering strengthens both the cream fill and the bronze rim, while pressing
                // swaps the fill for a dark one. The rim stays 1.5 wide throughout, so only colour
                // changes.
                Hovered = new(Cream.Faded(0.12f), new(Bronze.Faded(0.7f), 1.5f)),
                Pressed = new(Night.Faded(0.3f), new(Bronze.Faded(0.7f), 1.5f)),
            },
            Line
        )
        {
            Size = new(600, 64),
            Padding = Insets.Symmetric(22, 4),
        };

    /// <summary>The chosen row, or the player's own.</summary>
    public static ButtonStyle ChosenListRow =>
        field ??= ListRow with
        {
            Plate = new(
                Contour.Rounded(12),
                new(Brush.Horizontal(Gold.Faded(0.24f), Gold.Faded(0.07f)), new(Gold.Faded(0.85f), 2))
            ),
            Text = Line with { Color = Gold },
        };

    // The caption keeps beside its box also where the language runs from the right.
    public static ToggleStyle Toggle =>
        field ??= new(
            Well,
            () => new Picture(ControlArt.Tick) { Size = new(48), Position = new(3, 3) },
            Line with
            {
                Align = TextAlign.Left,
            }
        )
        {
            Size = new(420, 52),
            Gap = 16,
        };

    /// <summary>
    /// The knob is 44 high on a track of 16 and so stands out 14 above and below. Leave room for
    /// the knob, not just the track.
    /// </summary>
    public static SliderStyle Slider =>
        field ??= new(
            new(Contour.Pill, Groove),
            new(Contour.Pill, new(Brush.Vertical(0xFFFFE9A0, 0xFFF0B23E, 0xFFB86C18), new(Night.Faded(0.6f), 1.5f))),
            Lit(ControlArt.Knob, Contour.Ellipse)
        )
        {
            TrackHeight = 16,
            HandleSize = new(44),
        };

    /// <summary>
    /// Field and Dropdown use this same bar, so a change here shows in both.
    /// </summary>
    public static ScrollBarStyle ScrollBar =>
        field ??= new(
            new(Contour.Pill, new(Night.Faded(0.55f))),
            new(Contour.Pill, new(Brush.Horizontal(0xFFE0B078, 0xFF8F5A2E), new(Night.Faded(0.7f), 1)))
            {
                Hovered = new(Brush.Horizontal(0xFFFFE9A0, 0xFFD0922E), new(Night.Faded(0.7f), 1)),
            }
        )
        {
            Thickness = 12,
            Gap = 12,
        };

    /// <summary>
    /// Built on Well like the toggle's box, so both show hover and focus alike.
    /// </summary>
    public static TextFieldStyle Field =>
        field ??= new(Well, Body with { Size = 28, Shadow = null }, Muted.Faded(0.65f), Gold.Faded(0.35f))
        {
            Padding = Insets.Symmetric(18, 8),
            Bar = ScrollBar,
        };

    /// <summary>
    /// The chosen option replaces only the normal finish and the text. It keeps Option's hovered
    /// finish, so under the pointer its gold ground gives way to the cream one.
    /// </summary>
    public static DropdownStyle Dropdown =>
        field ??= new(
            new(Lit(PanelArt.Plate, Contour.Rounded(14), light: 0.5f) with { Ornament = DropdownArrow }, Line)
            {
                // The 56 on the right keeps the words clear of DropdownArrow, whose width of 30
                // and offset of 18 make 48. Raise it if the arrow grows.
                Size = new(360, 60),
                Padding = new(22, 2, 56, 4),
            },
            new(Contour.Rounded(14), new(Brush.Vertical(0xFF35243F, 0xFF1D1426), new(Bronze, 2), PanelShadow)),
            Option,
            Option with
            {
                Plate = Option.Plate with { Normal = new(Gold.Faded(0.13f)) },
                Text = Line with { Color = Gold, Bold = true },
            }
        )
        {
            Bar = ScrollBar,
        };

    /// <summary>What a panel casts on the scene behind it.</summary>
    public static Shadow PanelShadow => field ??= new(SKColors.Black.Faded(0.55f), Blur: 26, Offset: new(0, -8));

    /// <summary>The track of a slider or a bar.</summary>
    internal static Finish Groove =>
        field ??= new(Night.Faded(0.8f), new(Brush.Vertical(Bronze.Faded(0.3f), Bronze.Faded(0.7f)), 1.5f));

    /// <summary>
    /// Made anew on each read, which costs little because Bare and Well keep the styles they build
    /// with it.
    /// </summary>
    private static Stroke FocusRim => new(Gold, 2);

    private static PlateStyle Well =>
        field ??= new(Contour.Rounded(10), Finish.Of(PanelArt.Well))
        {
            Hovered = Finish.Of(PanelArt.Well) with { Stroke = new(Bronze, 2) },
            Focused = Finish.Of(PanelArt.Well) with { Stroke = FocusRim, Shadow = new(Gold.Faded(0.7f), Blur: 10) },
        };

    /// <summary>
    /// Has no fill at rest, so the plate of the open list shows through until the pointer arrives.
    /// </summary>
    private static ButtonStyle Option =>
        field ??= new(new(Contour.Rounded(8), new(Fill: null)) { Hovered = new(Cream.Faded(0.13f)) }, Line)
        {
            Size = new(360, 50),
            Padding = Insets.Symmetric(14, 0),
        };

    /// <summary>A round plate for an icon.</summary>
    public static ButtonStyle Round(ButtonColor color = ButtonColor.Plum) =>
        Plain with
        {
            Plate = Lit(PanelArt.RoundButton(color), Contour.Ellipse) with
            {
                Disabled = Finish.Of(PanelArt.RoundButton(ButtonColor.Grey)),
            },
            Size = new(72),
            Padding = 8,
            HoveredScale = 1.08f,
        };

    /// <summary>
    /// Disabled takes the grey art whatever the colour, so a disabled Confirm and a disabled Danger
    /// look the same.
    /// </summary>
    private static ButtonStyle ButtonOf(ButtonColor color) =>
        new(
            Lit(PanelArt.Button(color), Contour.Rounded(19)) with
            {
                Disabled = Finish.Of(PanelArt.Button(ButtonColor.Grey)),
            },
            Caption
        )
        {
            // Small and Large replace this size but keep the scales. Here hovering widens 280 to
            // 289.8, and pressing narrows it to 268.8.
            Size = new(280, 76),
            Padding = new(22, 4, 22, 6),
            HoveredScale = 1.035f,
            PressedScale = 0.96f,
        };

    /// <summary>A sprite that lights up under the pointer and darkens when pressed.</summary>
    private static PlateStyle Lit(Sprite sprite, Contour contour, float light = 0.2f)
    {
        // Each state starts from this finish rather than from another state, so Pressed carries
        // none of the light of Hovered. Disabled is not set here; ButtonOf and Round add it.
        var normal = Finish.Of(sprite);
        return new(contour, normal)
        {
            Hovered = normal with { Light = light },
            Focused = normal with { Light = light, Stroke = new(Cream, 2), Shadow = new(Gold, Blur: 10) },
            Pressed = normal with { Tint = new(0xFFC4BCC8) },
        };
    }

    /// <summary>
    /// Handed to the style as a method, not as a finished picture: the style is shared, while a
    /// node has its own place in one tree.
    /// </summary>
    private static Picture DropdownArrow() =>
        new(ControlArt.Chevron)
        {
            Anchor = Anchor.Right,
            Position = new(-18, 1),
            Size = new(30),
        };
}
