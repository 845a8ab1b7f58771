/*
 * Checks that the title and body fonts both cover sample texts in several scripts, going by runes
 * so that a surrogate pair counts as one character.
 */
namespace Duskmoot.Assets.Tests;

public class GameFontsTests
{
    [Theory]
    [InlineData("Ready! 0123456789 +-×/%…·’“”")]
    [InlineData("ïĳ œçèê«» ßäöü őű àìò ąćęłńśźż ãõ ñ¿¡")]
    [InlineData("Sẵn sàng chiến đấu ươ")]
    [InlineData("Съешь же ещё этих булок")]
    [InlineData("جاهز للجولة؟ ٣،")]
    [InlineData("准备战斗，準備戰鬥。")]
    [InlineData("「ラウンド」を働込峠")]
    public void The_bundled_fonts_cover_every_language_offered(string sample) =>
        Assert.All(
            sample.EnumerateRunes(),
            character => Assert.True(GameFonts.Title.Covers(character) && GameFonts.Body.Covers(character))
        );
}
