namespace Duskmoot.Client;

/// <summary>The badge of a kind of match: normal, duel or chaos, each live or asynchronous.</summary>
public sealed class MmrByStringDisplay : Picture
{
    private readonly Label duel = new("1v1")
    {
        Style = Theme.Name with { Size = 40, MinSize = 10, Color = Theme.Gold, Outline = 0.14f },
        Anchor = Anchor.Between(new(0.1f, -0.1f), new(0.9f, 0.4f)),
        Active = false,
    };

    public MmrByStringDisplay()
    {
        Size = new(64);
        Add(duel);
    }

    /// <param name="mode">"normal", "1v1" or "chaos"; any other has no badge.</param>
    public void Display(string mode, bool realtime)
    {
        Sprite = mode is "normal" or "1v1" or "chaos" ? IconArt.Rating(chaos: mode == "chaos", async: !realtime) : null;
        duel.Active = mode == "1v1";
    }
}
