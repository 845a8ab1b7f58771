namespace Duskmoot.Engine.Tests;

public class BrowserTests
{
    [Theory]
    [InlineData("HTTPS://example.org/a b?q=\"x\"", "https://example.org/a%20b?q=%22x%22")]
    [InlineData("http://example.org", "http://example.org/")]
    [InlineData("www.example.org", null)]
    [InlineData("file:///var/www/run.sh", null)]
    [InlineData("/var/www/run.sh", null)]
    [InlineData("javascript:alert('https:')", null)]
    [InlineData(null, null)]
    public void Only_web_addresses_are_opened(string? text, string? expected)
    {
        string? opened = null;
        var browser = new Browser(address => (opened = address.AbsoluteUri) is not null);

        Assert.Equal(expected is not null, browser.Open(text));
        Assert.Equal(expected, opened);
    }
}
