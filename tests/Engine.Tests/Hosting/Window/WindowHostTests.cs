using SkiaSharp;

namespace Duskmoot.Engine.Tests;

public class WindowHostTests
{
    [Theory]
    [InlineData("+extension", "OpenGL", "2 2 1")] // pictures go to the GPU a few a frame, within a budget of bytes
    [InlineData("-extension", "CPU", "5")]
    public void A_real_window_is_clicked_typed_into_resized_and_closed(
        string glx,
        string expectedDrawing,
        string expectedUploads
    )
    {
        using var screen = new VirtualScreen(960, 540, glx, "GLX");
        var game = screen.Start("dotnet", typeof(WindowProbe).Assembly.Location, screen.Folder);
        Assert.Equal(expectedDrawing, VirtualScreen.ReadLine(game));
        screen.AwaitPixel(290, 140, WindowProbe.Idle);
        screen.AwaitPixel(310, 160, SKColors.Black);

        // OpenGL cuts an arch in its own way: inside and outside of the head, then of the foot.
        screen.AwaitPixel(640, 40, WindowProbe.Idle);
        screen.AwaitPixel(620, 20, SKColors.Black);
        screen.AwaitPixel(620, 285, WindowProbe.Idle);
        screen.AwaitPixel(602, 297, SKColors.Black);

        // Any other outline is cut by a mask: inside and outside of a diamond's edge.
        screen.AwaitPixel(640, 400, WindowProbe.Idle);
        screen.AwaitPixel(640, 350, SKColors.Black);

        screen.Do("mousemove 290 140 click 1");
        screen.AwaitPixel(290, 140, WindowProbe.Lit);

        screen.Do("search --name Probe windowfocus --sync key x");
        Assert.Equal("typed x", VirtualScreen.ReadLine(game));

        screen.Do("search --name Probe windowsize --sync 640 480");
        screen.AwaitPixel(290, 140, SKColors.Black);
        screen.AwaitPixel(190, 90, WindowProbe.Lit);
        screen.Do("key F2");
        Assert.Equal($"captured 640x480 {WindowProbe.Lit} of <1920, 1440>", VirtualScreen.ReadLine(game));

        screen.Do("key F3");
        Assert.Equal($"uploaded by frame {expectedUploads}", VirtualScreen.ReadLine(game));

        screen.Start("sh", "-c", $"kill -TERM {game.Id}");
        Assert.Equal("quitting", VirtualScreen.ReadLine(game));
        Assert.True(game.WaitForExit(VirtualScreen.Patience));
        Assert.Equal(0, game.ExitCode);
    }
}
