/*
 * Opens the profile window for a signed-in player with 2 achievements, at 5 to a level, and checks
 * its colours and its level line. The colour checks wait until the main tab is current; the line
 * is then sampled as the host's time advances.
 */
using SkiaSharp;

namespace Duskmoot.Client.Tests;

public class ProfileWindowTests
{
    [Fact]
    public void The_window_wears_its_colour_and_draws_its_level_line_out_as_the_bar_fills()
    {
        using var game = new TestClient();
        Data.Get.SignIn("token");
        Data.Get.UserInfoDto = new() { id = 7 };
        Data.ServerSettings = new() { achievementsPerLevel = 5 };
        game.Answer(new NetResponse(200, "[]"));
        var profile = game.Host.Show(new ProfileManager());

        profile.Show(new UserDisplayDto { id = 7, achievements = 2 });
        game.Host.RunUntil(() => profile.tabManager.Current?.Name == "TabMain");

        SKColor theme = new(255, 169, 0);
        Assert.Equal(theme, ProfileManager.ThemeColor);
        Assert.NotEmpty(profile.colorImages);
        Assert.All(profile.colorImages.Concat(profile.colorLines), drawing => Assert.Equal(theme, drawing.Tint));
        theme.ToHsv(out var hue, out var saturation, out var value);
        var shades = Assert.Single(profile.colorParticles).Emitters.Single().Color;
        Assert.Equal(2, shades.Count);
        foreach (var (shade, side) in shades.Zip((float[])[-1, 1]))
        {
            shade.ToHsv(out var shadeHue, out var shadeSaturation, out var shadeValue);
            // The two shades lie 18 degrees of hue to either side of the theme's, which is about
            // 39.8, so near 21.8 and 57.8.
            Assert.Equal(hue + side * 18, shadeHue, 0.5);
            // Within a step of the bytes that hold them.
            Assert.Equal(saturation, shadeSaturation, 1f);
            Assert.Equal(value, shadeValue, 1f);
        }

        // From a fifth to three fifths over the bar's 4 s, evenly.
        var line = profile.levelLine.Material;
        Assert.Equal(0.2f, line[Material.Progress], 0.01f);
        game.Host.RunFor(2);
        Assert.Equal(0.4f, line[Material.Progress], 0.02f);
        // That makes 4.5 s in all, past the end of the filling, so the line must have stopped at
        // its goal.
        game.Host.RunFor(2.5f);
        Assert.Equal(0.6f, line[Material.Progress], 0.001f);
    }
}
