/*
 * Gathers the paintings of the art classes into groups. A group is put together anew at each read,
 * so a caller that needs it twice should keep it. Groups made from an enum pick up new members by
 * themselves; sprites listed by name and numbered ranges must be extended by hand. Sprites joins
 * six of the groups, without DyedFrames and Home, which have to be asked for on their own.
 */
using SkiaSharp;

namespace Duskmoot.Assets;

/// <summary>Lists the shared sprites, to paint them ahead or to look them over.</summary>
public static class ArtCatalogue
{
    /// <summary>Panels and buttons, which every screen needs first.</summary>
    public static IEnumerable<Painting> Panels =>
        [
            PanelArt.Plum,
            PanelArt.Plate,
            PanelArt.Parchment,
            PanelArt.Well,
            PanelArt.Bar,
            PanelArt.Highlight,
            PanelArt.Divider,
            ControlArt.Sheet,
            ControlArt.Roller,
            ControlArt.Knob,
            ControlArt.Tick,
            ControlArt.Cross,
            ControlArt.Chevron,
            .. Enum.GetValues<ButtonColor>().Select(PanelArt.Button),
            .. Enum.GetValues<ButtonColor>().Select(PanelArt.RoundButton),
            .. Enum.GetValues<ButtonColor>().Select(PanelArt.Ribbon),
        ];

    /// <summary>
    /// For each shape come its frames in every metal, then its glow, slot and mask; the wreaths
    /// have no shape and follow once for each metal. With three shapes and M metals that makes 3 ×
    /// (M + 3) + M paintings, made only as they are read.
    /// </summary>
    public static IEnumerable<Painting> Frames =>
        Enum.GetValues<CardShape>()
            .SelectMany(shape =>
                Enum.GetValues<Metal>()
                    .Select(metal => FrameArt.Frame(shape, metal))
                    .Concat([FrameArt.Glow(shape), FrameArt.Slot(shape), FrameArt.Mask(shape)])
            )
            .Concat(Enum.GetValues<Metal>().Select(FrameArt.Wreath));

    /// <summary>The frames of characters, in each of the given hues.</summary>
    public static IEnumerable<Painting> DyedFrames(IEnumerable<SKColor> hues) =>
        from shape in (CardShape[])[CardShape.Arch, CardShape.Round]
        from hue in hues
        from crest in Enum.GetValues<Crest>()
        select FrameArt.Dyed(shape, hue, crest);

    /// <summary>
    /// The second number of Range is a count, so the levels run from 1 to 7.
    /// </summary>
    public static IEnumerable<Painting> Badges =>
        [
            BadgeArt.Attack,
            BadgeArt.Health,
            BadgeArt.Mana,
            BadgeArt.Blood,
            BadgeArt.Coin,
            BadgeArt.Star,
            BadgeArt.Medallion,
            .. Enumerable.Range(1, 7).Select(BadgeArt.Level),
        ];

    /// <summary>
    /// Modes 0 to 3 cover the four pairs of chaos and async: 2 and 3 are chaos, 1 and 3 are async.
    /// OfType drops nulls, so a keyword without a picture is left out silently.
    /// </summary>
    public static IEnumerable<Painting> Icons =>
        [
            IconArt.Gold,
            IconArt.Crystals,
            IconArt.Books,
            .. Enumerable.Range(0, 4).Select(mode => IconArt.Rating(chaos: mode > 1, async: mode % 2 == 1)),
            .. Enumerable.Range(0, 5).Select(IconArt.Rank),
            .. IconArt.Keywords.Select(IconArt.Keyword).OfType<Painting>(),
        ];

    /// <summary>The sprites of card texts that are not also badges or icons.</summary>
    public static IEnumerable<Painting> Inline =>
        "sun moon food dying entrance ranged unyielding flying"
            .Split(' ')
            .Concat(Enumerable.Range(0, 10).Select(digit => $"nrsD_{digit}"))
            .Select(InlineArt.Find)
            .OfType<Painting>();

    public static IEnumerable<Painting> Particles => Enum.GetValues<ParticleShape>().Select(ParticleArt.Of);

    /// <summary>
    /// Takes only the painting from each layer, and keeps the layers' order.
    /// </summary>
    public static IEnumerable<Painting> Home =>
        [.. HomeArt.Layers.Select(layer => layer.Painting), HomeArt.Logo, HomeArt.Foliage, .. HomeArt.Fluffs];

    /// <summary>Everything that is neither a landscape nor a board.</summary>
    public static IEnumerable<Painting> Sprites => [.. Panels, .. Frames, .. Badges, .. Icons, .. Inline, .. Particles];
}
