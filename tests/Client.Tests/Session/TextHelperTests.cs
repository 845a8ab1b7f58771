/*
 * Checks the client's text helpers: filling templates, choosing a form for times and numbers by
 * size, and reading server times. The translation test needs a TestClient and sets Data itself;
 * the others call Util directly.
 */
namespace Duskmoot.Client.Tests;

public class TextHelperTests
{
    [Fact]
    public void Translations_fill_their_templates()
    {
        using var game = new TestClient();
        Data.UiDict?.Add("xp", "{lobbyData.xp_max} xp a level");
        // While no match data is set, the path in braces has no value, and the result is null
        // rather than a half-filled text.
        Assert.Null(Util.translateData("xp"));
        Data.data = new() { lobbyData = { xp_max = 3 } };

        Assert.Equal("3 xp a level", Util.translateData("xp"));
        Assert.Equal("<b>Good</b>:", Util.translate("type-good", "<b>{text}</b>:"));
        Assert.Null(Util.translate("missing", "{text}"));
        Assert.Equal("Good\n\n", Util.translateMultiple(["type-good", "missing"]));
        Assert.Equal("Evil Good", Util.translateMultiple(["type-good", "type-evil"], "{1} {0}"));
        Assert.Equal("2/7", Placeholders.Fill("{a}/{b}", new Dictionary<string, int> { ["a"] = 2, ["b"] = 7 }));
    }

    [Fact]
    public void Times_and_numbers_change_their_form_at_the_right_size()
    {
        // 1501 minutes are 1440 + 60 + 1, hence 1d 1h 1m.
        Assert.Equal(["59m", "1h 0m", "1d 0h 0m", "1d 1h 1m"], new[] { 59, 60, 1440, 1501 }.Select(Util.GetTimeText));
        Assert.Equal(
            ["00 : 59", "1h 00 : 00", "1 days 0h 00 : 00", "1 days 1h 01 : 01"],
            new[] { 59, 3600, 86400, 90061 }.Select(Util.GetHoursText)
        );
        Assert.Equal("2 : 05", Util.GetSecondsText(125));
        Assert.Equal(["0", "999", "1K", "2500"], new[] { 0, 999, 1000, 2500 }.Select(Util.NumberToTextK));
        // 59.94 rules out cutting off the fraction, and 74.5 rules out rounding halves up.
        Assert.Equal([60, 74], new[] { 59.94, 74.5 }.Select(Util.ResolutionRound));
    }

    /// <summary>
    /// In the second row, 09:05 at two hours ahead is 07:05 in UTC.
    /// </summary>
    [Theory]
    [InlineData("2024-03-07 09:05:00", "2024-3-7 9:5:0")]
    [InlineData("2024-03-07T09:05:00+02:00", "2024-3-7 7:5:0")]
    [InlineData("soon", null)]
    public void A_server_time_without_a_zone_is_utc(string text, string? utc) =>
        Assert.Equal(
            utc,
            Util.DateTimeFromString(text) is { } local ? Util.DateToString(local.ToUniversalTime()) : null
        );
}
