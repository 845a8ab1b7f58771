/*
 * Builds one button per option in a scrolling panel, over a screen-wide layer that catches presses
 * elsewhere. The dropdown adds the list to itself and then calls Unfold, which needs the stage to
 * choose a side and height. A row's click goes to pick and a press outside the panel to dismiss,
 * while closing stays with the dropdown.
 */
namespace Duskmoot.Engine;

/// <summary>A dropdown's open list. It lies above everything and keeps the pointer from the rest of the screen.</summary>
internal sealed class DropdownList : Node
{
    private const int TopLayer = 1000;
    private const float Gap = 6;

    private readonly DropdownStyle style;
    private readonly Action dismiss;
    private readonly Node panel;
    private readonly ScrollView view;

    public DropdownList(DropdownStyle style, IReadOnlyList<string> options, Action<int> pick, Action dismiss)
    {
        (this.style, this.dismiss) = (style, dismiss);
        Anchor = Anchor.Fill;
        Layer = TopLayer;
        // Focus on a row would take it from the dropdown, which closes its list on losing it.
        Rows =
        [
            .. options.Select(
                (option, index) =>
                    new Button(style.Option)
                    {
                        Text = option,
                        Anchor = Anchor.FillWidth,
                        Focusable = false,
                        Clicked = () => pick(index),
                    }
            ),
        ];
        view = new ScrollView(new Column { Children = Rows }, options.Count > style.MaxRows ? style.Bar : null)
        {
            Anchor = Anchor.Fill,
            Margin = style.ListPadding,
        };
        panel = new Node
        {
            Height = Math.Min(options.Count, style.MaxRows) * style.Option.Size.Y + style.ListPadding.Total.Y,
            CatchesPointer = true,
            Children = [new Plate(style.List), view],
        };
        Children = [new ScreenLayer { CatchesPointer = true }, panel];
    }

    public IReadOnlyList<Button> Rows { get; }

    /// <summary>Hangs the list below its button, or above it if it would leave the screen and there is more room there.</summary>
    public void Unfold(Node button, int chosen)
    {
        var screen = Stage.Camera.View;
        // Box coordinates run down from the button's top, so the screen's upper edge comes out
        // negative.
        float below = button.ToBox(screen.Min).Y - button.Height;
        float above = -button.ToBox(screen.Max).Y;
        bool upward = below < panel.Height + Gap && above > below;
        // With 300 below, 200 above and a panel of 592, the list stays below and shrinks to 294.
        panel.Height = Math.Min(panel.Height, (upward ? above : below) - Gap);
        panel.Anchor = upward ? Anchor.TopEdge : Anchor.BottomEdge;
        panel.Pivot = new(0.5f, upward ? 0 : 1);
        panel.Y = upward ? Gap : -Gap;
        // The rows need their places before Mark can scroll to the chosen one.
        ArrangeNow();
        Mark(chosen);
        panel.Alpha = 0;
        panel.FadeTo(1, 0.1f).InRealTime();
    }

    /// <summary>
    /// The index must name a row: Dropdown clamps it and opens no empty list.
    /// </summary>
    public void Mark(int chosen)
    {
        foreach (var (index, row) in Rows.Index())
            row.Style = index == chosen ? style.ChosenOption : style.Option;
        view.Reveal(Rows[chosen]);
    }

    public override void OnPress(PointerEvent e)
    {
        // A press that hit nothing also counts as outside.
        if (e.Hit?.IsWithin(panel) != true)
            dismiss();
    }

    // Taken, so that they reach neither the dropdown nor a scroll view around it.
    public override void OnClick(PointerEvent e) { }

    public override void OnBeginDrag(PointerEvent e) { }

    public override void OnWheel(PointerEvent e) { }
}
