/*
 * Turns the short names in card texts into small pictures that sit in a line of text. Sprite gets
 * the painting from Find, has the shared library paint it on the calling thread, and picks its
 * measures by name. The library keeps the image, so later calls for that name reuse it.
 */
using Duskmoot.Engine;
using SkiaSharp;

namespace Duskmoot.Assets;

/// <summary>The pictures that card texts name in sprite tags.</summary>
public static class InlineArt
{
    private const string DigitPrefix = "nrsD_";

    /// <summary>What a text style's <c>Sprites</c> should be. These are tiny, so a missing one is painted on the spot.</summary>
    public static InlineSprite? Sprite(string name)
    {
        if (Find(name) is not { } painting)
            return null;
        var image = PictureLibrary.Shared.Paint(painting);
        // Find has already turned away unknown names, so the prefix test can only meet a single
        // digit such as nrsD_7.
        return name switch
        {
            "atk" or "hp" => new(image, 1.4f) { Advance = 1.32f },
            _ when name.StartsWith(DigitPrefix, StringComparison.Ordinal) => new(image, 0.86f) { Advance = 0.44f },
            _ => new(image, 1.1f),
        };
    }

    /// <summary>
    /// The digit arm rebuilds the name from its last character: nrsD_7 gives 7, but nrsD_12 is
    /// compared with nrsD_2 and gives null.
    /// </summary>
    public static Painting? Find(string name) =>
        name switch
        {
            "atk" => BadgeArt.Attack,
            "hp" => BadgeArt.Health,
            "mana" => BadgeArt.Mana,
            "gold" => IconArt.Gold,
            "sun" => Keyword("sunlight"),
            "moon" => Keyword("moonlight"),
            "dying" => Keyword("dying breath"),
            "food" or "entrance" or "ranged" or "unyielding" or "flying" => Keyword(name),
            [.., >= '0' and <= '9' and var digit] when name == DigitPrefix + digit => Digit(digit),
            _ => null,
        };

    private static Painting Keyword(string key) =>
        BadgeArt.Badge($"inline-{key}", easel => IconArt.PaintKeyword(easel, key, 55));

    private static Painting Digit(char digit) =>
        new(
            $"Icons/digit-{digit}",
            32,
            40,
            easel =>
            {
                var glyph = Lettering.Title(digit.ToString()).Fitted(new SKRect(4, 7, 28, 33));
                // The outline goes first, so that the fill covers its inner half.
                easel.Stroke(glyph, 6.5f, Pigment.Night);
                easel.Fill(glyph, Pigment.White);
            }
        );
}
