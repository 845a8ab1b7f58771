/*
 * Checks the table of rating gains and the two places that show it. One test calls
 * RankGains.Columns directly with tables from Table; the others put a panel or the top bar on a
 * headless host and read its labels. Those two share state through the static Data, so each sets
 * Data.data first and then the account and profile it needs.
 */
namespace Duskmoot.Client.Tests;

public sealed class RankTests
{
    /// <summary>
    /// Places up to winPlace run from most down to least, the rest from -10 to -40. With 7 winning
    /// places from 13 to 10 the step is 0.5, and halves round to the even number: 12.5 and 11.5
    /// both give 12, 10.5 gives 10. A lone winning place gets least, a lone losing one -40.
    /// </summary>
    [Theory]
    [InlineData(4, 10, 40, false, "40 30 20 10 -10 -20 -30 -40", "")]
    [InlineData(1, 10, 40, false, "10 -10 -15 -20 -25 -30 -35 -40", "")]
    [InlineData(7, 10, 13, false, "13 12 12 12 11 10 10 -40", "")]
    [InlineData(8, 10, 80, false, "80 70 60 50 40 30 20 10", "")]
    [InlineData(2, 40, 160, true, "+28 +7 -10 -16 -22 -28 -34 -40", " ... +160\n ... +40\n\n\n\n\n\n\n")]
    public void GainsRunEvenlyBetweenTheEndsOfTheTable(
        int winPlace,
        int least,
        int most,
        bool topRank,
        string first,
        string second
    ) =>
        Assert.Equal(
            (first.Replace(' ', '\n') + "\n", second),
            RankGains.Columns(Table(winPlace, least, most), topRank)
        );

    [Fact]
    public void ThePanelWaitsForTheAccountAndTheProfile()
    {
        using var game = new TestClient();
        Data.data = new();
        var panel = game.Host.Show(new MmrDescription(chaos: true, async: false, ""));
        // The account alone must leave the panel empty, however long it waits. The ratings lie on
        // both sides of 4000, so "4000" as the next rank shows that the chaos rating was read.
        Data.Get.UserInfoDto = new() { mmr = 4000, mmrChaos = 3999 };
        game.Host.RunFor(2);
        Assert.Equal("", panel.nameText.Text);

        Data.Get.ProfileDto = new() { realtimeGains = Table(4, 1, 2), chaosGains = Table(4, 10, 40) };
        game.Host.RunFor(1.1f);

        Assert.Equal(("<b>Champion</b>", "4000"), (panel.nameText.Text, panel.nextRankText.Text));
        Assert.StartsWith("1st place\n2nd place\n", panel.gainsRankText.Text);
        Assert.StartsWith("40\n30\n", panel.gainsNumbersText.Text);
    }

    [Fact]
    public void HoveringARatingShowsTheRankAsItIsNow()
    {
        using var game = new TestClient();
        (Data.data, Data.Get.UserInfoDto, Data.Get.ProfileDto) = (
            new(),
            new(),
            new() { asyncGains = Table(4, 40, 160) }
        );
        var bar = game.Host.Show(new TopBar());
        var rating = bar.Descendants<ResourceContainer>().First(container => container.IsLive);
        var panel = rating.Descendants<MmrDescription>().Single();
        Assert.Equal(("1000", 0f), (panel.nextRankText.Text, panel.Alpha));

        // The rating changes after the bar was built, so the hover has to work the rank out anew.
        Data.Get.UserInfoDto.mmrAsync = 5200;
        game.Host.Hover(rating);
        game.Host.RunFor(0.5f);

        Assert.Equal(("<b>Legend</b>", "Infinite", 1f), (panel.nameText.Text, panel.nextRankText.Text, panel.Alpha));
    }

    private static PlacementNumbersDto Table(int winPlace, int least, int most) =>
        new()
        {
            winPlace = winPlace,
            mmrChangeWinMin = least,
            mmrChangeWinMax = most,
            mmrChangeLossMax = -10,
            mmrChangeLossMin = -40,
        };
}
