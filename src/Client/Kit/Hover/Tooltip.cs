/*
 * Hangs a hidden plate of words on a node as its child and leaves the showing and hiding to a
 * HoverGroup on that node, which calls Place at each reveal.
 */
namespace Duskmoot.Client;

/// <summary>A few words that appear beside whatever the pointer rests on.</summary>
public static class Tooltip
{
    private const float Widest = 440;

    /// <param name="delay">In multiples of the player's hover delay.</param>
    public static T WithTooltip<T>(this T owner, UiText text, float delay = 2)
        where T : Node
    {
        var words = new UiLabel(text) { Style = Theme.Body with { Size = 25 } };
        var tip = owner.Add(
            new Column
            {
                Layer = Theme.Layers.Tooltip,
                Padding = new(24, 12, 24, 15),
                Children = [new Panel(PanelArt.Plate) { Anchor = Anchor.Fill, CatchesPointer = false }, words],
            }
        );
        owner.AddTrait(new HoverGroup(tip) { delay = delay, Revealing = Place });
        return owner;

        void Place()
        {
            // Short words keep their own width, while longer ones stop at 440. The arrangement
            // must follow at once, since the positioning reads the tip's bounds.
            words.Width = Math.Min(MathF.Ceiling(words.PreferredWidth), Widest);
            tip.ArrangeNow();
            Util.PositionDescriptionBelowTarget(tip, owner);
        }
    }
}
