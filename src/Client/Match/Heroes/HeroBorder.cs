/*
 * Lays a metal wreath over a gold glow that starts invisible. HeroDisplayBehaviour gets a border
 * from Load by its cosmetic name, falls back to gold on null, and calls Hover and HoverStop as the
 * pointer comes and goes.
 */
namespace Duskmoot.Client;

/// <summary>The wreath round a hero's portrait, which glows under the pointer.</summary>
public sealed class HeroBorder : Node
{
    private readonly Picture group;

    public HeroBorder(Metal metal)
    {
        Size = MatchLayout.HeroBorderSize;
        // Slightly larger than the wreath, so that it shows round the rim; it stays gold whatever
        // the metal.
        group = new(FrameArt.Glow(CardShape.Round))
        {
            Anchor = Anchor.Fill,
            Scale = new(1.06f),
            Tint = Theme.Gold,
            Additive = true,
            Alpha = 0,
        };
        Children = [group, new Picture(FrameArt.Wreath(metal)) { Anchor = Anchor.Fill }];
    }

    /// <summary>The border cosmetic of that name, or null.</summary>
    public static HeroBorder? Load(string name) =>
        name switch
        {
            "default" => new(Metal.Gold),
            "silver" => new(Metal.Silver),
            "violet" => new(Metal.Violet),
            "bronze" => new(Metal.Bronze),
            _ => null,
        };

    public void Hover() => group.FadeTo(1, 0.3f);

    public void HoverStop() => group.FadeTo(0, 0.35f);
}
