using System.Runtime.Versioning;

namespace Duskmoot.Engine.Tests;

[SupportedOSPlatform("linux")]
public class VirtualScreenTests
{
    // What xdotool says when a window goes while a search walks the windows.
    private const string XError = "X Error of failed request:  BadWindow (invalid Window parameter)";

    // A stand-in whose first two searches end in that error, as while a program opens, and whose other commands all do.
    private const string StandIn = $"""
        #!/bin/sh
        echo "$*" >> "$0.calls"
        if [ "$1" = search ] && [ "$(wc -l < "$0.calls")" -gt 2 ]; then
            echo 2097153
            exit 0
        fi
        echo '{XError}' >&2
        exit 1
        """;

    [Fact]
    public void A_window_is_searched_for_until_it_is_seen_and_a_failed_command_tells_what_xdotool_said()
    {
        using var tools = new TempFolder();
        var xdotool = tools.Data.PathOf("xdotool");
        File.WriteAllText(xdotool, StandIn + "\n");
        File.SetUnixFileMode(xdotool, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        using var screen = new VirtualScreen(64, 64) { Xdotool = xdotool };

        screen.AwaitWindow("Probe");
        Assert.Equal(3, File.ReadAllLines(xdotool + ".calls").Length);

        var failure = Assert.ThrowsAny<Exception>(() => screen.Do("key x"));
        Assert.Contains(XError, failure.Message);
    }
}
