/*
 * Checks which texts are accepted as web addresses. Browser.Open takes full http and https
 * addresses and hands them on in escaped form, while WebAddress.ParseWritten also takes a bare
 * host name and puts https before it. A null expectation means the text is refused.
 */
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
        // The delegate records the address and returns true, since AbsoluteUri is not null. For a
        // refused text opened must stay null, which shows that the delegate was not called.
        var browser = new Browser(address => (opened = address.AbsoluteUri) is not null);

        Assert.Equal(expected is not null, browser.Open(text));
        Assert.Equal(expected, opened);
    }

    [Theory]
    [InlineData("WWW.Example.org/a b", "https://www.example.org/a%20b")]
    [InlineData("shop.example.org", "https://shop.example.org/")]
    [InlineData("http://example.org", "http://example.org/")]
    [InlineData("www.example.org@elsewhere.org", null)]
    [InlineData("www.example.org:8080", null)]
    [InlineData("mailto:www.example.org", null)]
    [InlineData("./www.example.org", null)]
    [InlineData("..\\www\\run.bat", null)]
    [InlineData("localhost", null)]
    [InlineData("", null)]
    public void A_written_address_without_its_scheme_is_read_as_https(string text, string? expected) =>
        Assert.Equal(expected, WebAddress.ParseWritten(text)?.AbsoluteUri);
}
