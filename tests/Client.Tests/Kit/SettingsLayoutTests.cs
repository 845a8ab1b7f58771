/*
 * Opens the settings panel on each of three tabs and checks that the page's single child is
 * centred within 5% of the page's height and takes up 45% to 100% of it.
 */
namespace Duskmoot.Client.Tests;

public sealed class SettingsLayoutTests : IDisposable
{
    private readonly TestClient game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("sound")]
    [InlineData("display")]
    [InlineData("game")]
    public void A_short_page_stands_in_the_middle_and_fills_half_of_it(string name)
    {
        var panel = game.Host.Show(new Settings());
        panel.Toggle();
        panel.tabs.TabShow(name);
        // Bounds are read only after a second, so that opening and switching do not disturb them.
        game.Host.RunFor(1);

        var page = panel.tabs.Current.WorldBounds;
        var content = panel.tabs.Current.Children.Single().WorldBounds;
        Assert.InRange(content.Center.Y - page.Center.Y, -0.05f * page.Height, 0.05f * page.Height);
        Assert.InRange(content.Height / page.Height, 0.45f, 1);
    }
}
