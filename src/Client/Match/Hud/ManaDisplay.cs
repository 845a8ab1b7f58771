namespace Duskmoot.Client;

/// <summary>A drop of mana with a number on it, which its user can turn red. Scale it for another size.</summary>
public sealed class ManaDisplay : Node
{
    public ManaDisplay()
    {
        Size = new(54);
        Children = [new Picture(BadgeArt.Mana) { Anchor = Anchor.Fill }, imageRed, text];
    }

    /// <summary>Active when the mana does not suffice.</summary>
    public Picture imageRed { get; } =
        new(BadgeArt.Mana)
        {
            Anchor = Anchor.Fill,
            Tint = 0xFFE06070,
            Active = false,
        };

    public Label text { get; } = new() { Style = Theme.Number with { Size = 30 }, Y = -4 };
}
