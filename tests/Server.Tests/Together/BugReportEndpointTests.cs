/*
 * Sends bug reports as multipart forms to a running TestServer and checks the status codes and the
 * files that end up in its folder. Send builds the request by hand, so a test can choose the file
 * name and the bytes of the picture.
 */
using System.Net.Http.Headers;

namespace Duskmoot.Server.Tests;

public class BugReportEndpointTests
{
    private static readonly byte[] Png = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0d, 0x0a, 0x1a, 0x0a, 1, 2, 3];

    [Fact]
    public void AReportIsKeptUnderANameOfTheServers_WithinItsSizeLimit()
    {
        using var server = new TestServer(config: new ServerConfig { BugReportMaxBytes = 4000 });
        var player = server.Register();
        string folder = Path.Combine(server.Options.Folder, "bug-reports");

        // The file name tries to climb out of the folder; the listing below shows that it was not
        // used.
        Assert.Equal(200, Send(player, "It broke", "{\"gold\":7}", Png, fileName: "../../evil.png"));
        // 5000 characters of text alone exceed the limit of 4000 bytes.
        Assert.Equal(400, Send(player, new string('x', 5000), "{}", Png));
        Assert.Equal(400, Send(player, "not a picture", "{}", [1, 2, 3]));
        Assert.Equal(401, Send(server.Stranger(), "", "{}", Png));

        // Exactly one pair of files exists, so the three refused reports left nothing behind.
        Assert.Equal(["report-1.json", "report-1.png"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
        var report = File.ReadAllText(Path.Combine(folder, "report-1.json"));
        Assert.Contains("It broke", report);
        // Accepts the board with or without a space after the colon.
        Assert.Contains("\"gold\": 7", report.Replace("\"gold\":7", "\"gold\": 7"));
        Assert.Equal(Png, File.ReadAllBytes(Path.Combine(folder, "report-1.png")));
    }

    private static int Send(
        ApiUser user,
        string description,
        string board,
        byte[] screenshot,
        string fileName = "screenshot.png"
    )
    {
        using var http = new HttpClient();
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(user.Server, "/api/v2/game/bug.php"));
        // A stranger has no token, so the header is left out and the server answers 401.
        if (user.Token is not null)
            request.Headers.TryAddWithoutValidation("Authorization", user.Token);
        var picture = new ByteArrayContent(screenshot);
        picture.Headers.ContentType = new MediaTypeHeaderValue("image/png");
        request.Content = new MultipartFormDataContent
        {
            { new StringContent(description), "description" },
            { new StringContent(board), "board" },
            { picture, "screenshot", fileName },
        };
        return (int)http.Send(request).StatusCode;
    }
}
