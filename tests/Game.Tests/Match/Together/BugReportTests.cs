/*
 * Checks the bug report window against a real test match: what a submitted report contains, when
 * its picture is taken, and what remains after a failure. A click on the bug button starts the
 * picture and then fades the window in; submitting sends the words, the board and the picture,
 * which the server files as report-1.json and report-1.png. Pixels and Difference serve the
 * picture comparison, turning the window's frame into bitmap coordinates and summing colour
 * differences inside it.
 */
using SkiaSharp;

namespace Duskmoot.Game.Tests;

public class BugReportTests
{
    [Fact]
    public void A_report_arrives_with_its_board_and_a_picture_of_the_match_without_the_report_window()
    {
        using var match = TestMatch.With(board => board.Character(1, "frog"));
        // Taken before the window opens, as the sample that the report's picture should resemble;
        // the one taken after opening is the counterexample.
        using var before = match.Host.Screenshot();

        match.Click(match.Screen.Bugs.button);
        match.Game.RunFor(1);
        using var open = match.Host.Screenshot();
        Assert.True(match.Screen.Bugs.IsOpen);
        match.Click(match.Screen.Bugs.inputReport);
        match.Host.Type("The frog sulks");
        match.Click(match.Screen.Bugs.buttonSubmit);
        match.Game.RunFor(1);

        string folder = Path.Combine(match.Game.Server.Options.Folder, "bug-reports");
        var report = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(Path.Combine(folder, "report-1.json")));
        Assert.Equal("The frog sulks", (string?)report["description"]);
        Assert.Equal("frog", (string?)report["board"]!["characters"]!["1"]!["name"]);
        using var sent = SKBitmap.Decode(Path.Combine(folder, "report-1.png"));
        // Measured where the report's frame stands, which is where a picture taken with the window open would differ.
        var frame = Pixels(match, match.Screen.Bugs.Frame.WorldBounds);
        // The picture must be over four times closer to the closed view than to the open one: with
        // a sum of 1000 against the open view, the sum against the closed view has to stay below
        // 250.
        Assert.True(Difference(sent, before, frame) * 4 < Difference(sent, open, frame));
        Assert.Contains("Thanks for reporting a bug!", match.Player.Notices);
        Assert.False(match.Player.Client.Find<BugManager>()!.IsOpen);
        Assert.Equal("", match.Screen.Bugs.inputReport.Text);
    }

    [Fact]
    public void The_window_waits_before_it_fades_in_so_that_the_picture_is_taken_first()
    {
        using var match = TestMatch.With(board => board.Character(1, "frog"));
        var bugs = match.Screen.Bugs;
        match.Host.Click(bugs.button);
        // The window is still invisible after 0.28 s and complete after 0.58 s in total, so a
        // longer wait or fade breaks one of the two checks. Closing starts at once instead and is
        // over within 0.27 s.
        match.Game.RunFor(0.28f);
        Assert.Equal(0, bugs.Alpha);
        match.Game.RunFor(0.3f);
        Assert.Equal(1, bugs.Alpha);

        match.Host.Click(bugs.CloseButton);
        match.Game.RunFor(0.1f);
        Assert.InRange(bugs.Alpha, 0.01f, 0.99f);
        match.Game.RunFor(0.17f);
        Assert.Equal(0, bugs.Alpha);
    }

    [Fact]
    public void A_game_closed_while_the_picture_is_written_ends_only_once_it_has_landed()
    {
        using var match = TestMatch.With(board => board.Character(1, "frog"));
        var bugs = match.Screen.Bugs;
        match.Host.Click(bugs.button);

        // No frame runs between the click and this call, so the picture is still outstanding when
        // the host shuts down.
        match.Host.Dispose();

        // Else it lands in a folder that may be going with the game, or half of it is left there.
        Assert.True(File.Exists(bugs._imgPath), "The game ended before its picture had landed.");
    }

    [Fact]
    public void A_lost_picture_or_a_refusal_keeps_the_words_and_a_late_answer_opens_nothing()
    {
        using var match = TestMatch.With(board => board.Character(1, "frog"));
        var bugs = match.Screen.Bugs;
        match.Click(bugs.button);
        match.Click(bugs.inputReport);
        match.Host.Type("Lost");
        // The picture is written beside the game, in real time, which is as long as the host waits for such work.
        Assert.True(
            SpinWait.SpinUntil(() => File.Exists(bugs._imgPath), match.Host.TaskPatience),
            "The picture was never written."
        );
        // With the picture gone, submitting has to stop before any request is made, and the button
        // must stay usable for another try.
        File.Delete(bugs._imgPath);
        match.Click(bugs.buttonSubmit);

        Assert.Empty(match.Player.Sent("bug.php"));
        Assert.True(bugs.buttonSubmit.Interactable);
        Assert.Contains("Bug report failed. Please write on Discord.", match.Player.Notices);

        bool released = false;
        // As in a player's build, whose log keeps no information lines.
        match.Host.Logged.Enabled = false;
        match.Player.Answer("bug.php", 500, times: 1);
        match.Click(bugs.CloseButton);
        match.Click(bugs.button);
        match.Click(bugs.buttonSubmit);
        Assert.False(bugs.IsOpen);
        // One notice comes from the missing picture and one from the 500. The text was typed once
        // and has survived both, as well as closing and reopening.
        Assert.Equal(2, match.Player.Notices.Count(notice => notice.StartsWith("Bug report failed")));
        Assert.Equal("Lost", bugs.inputReport.Text);
        Assert.Contains(
            match.Host.Logged.Entries,
            entry =>
                entry.Level == LogLevel.Warning
                && entry.Message.StartsWith("BugSend request failed", StringComparison.Ordinal)
        );

        // The third report is held back until its window has been closed, so the answer arrives
        // with no window waiting for it.
        match.Player.Hold("bug.php", () => released);
        match.Click(bugs.button);
        match.Click(bugs.buttonSubmit);
        match.Click(bugs.CloseButton);
        released = true;
        match.Game.RunFor(1);
        Assert.False(bugs.IsOpen);
    }

    /// <summary>
    /// Turns world bounds, which have their origin in the middle of the stage and y pointing up,
    /// into bitmap pixels counted from the top left. On a 1920 by 1080 stage at scale 1, Left -100
    /// and Top 50 become 960 - 100 = 860 and 540 - 50 = 490.
    /// </summary>
    private static SKRectI Pixels(TestMatch match, Rect bounds)
    {
        var (centre, scale) = (match.Host.Stage.Size / 2, match.Host.Stage.PixelScale);
        return SKRectI.Round(
            new SKRect(
                (centre.X + bounds.Left) * scale,
                (centre.Y - bounds.Top) * scale,
                (centre.X + bounds.Right) * scale,
                (centre.Y - bounds.Bottom) * scale
            )
        );
    }

    /// <summary>
    /// Adds up the red, green and blue differences on a grid of about 160 columns: an area 800 wide
    /// is read at each fifth pixel, both across and down. The area is clipped to both bitmaps. The
    /// sum is not divided by the number of samples, so only results for the same area can be
    /// compared.
    /// </summary>
    private static double Difference(SKBitmap one, SKBitmap other, SKRectI area)
    {
        double sum = 0;
        int step = Math.Max(1, area.Width / 160);
        for (int y = Math.Max(0, area.Top); y < Math.Min(area.Bottom, Math.Min(one.Height, other.Height)); y += step)
        for (int x = Math.Max(0, area.Left); x < Math.Min(area.Right, Math.Min(one.Width, other.Width)); x += step)
        {
            var (a, b) = (one.GetPixel(x, y), other.GetPixel(x, y));
            sum += Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue);
        }
        return sum;
    }
}
