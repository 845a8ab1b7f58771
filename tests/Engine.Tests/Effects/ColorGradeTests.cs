/*
 * Checks a colour grade on a captured frame, and then how one grade is expressed relative to
 * another.
 */
using SkiaSharp;

namespace Duskmoot.Engine.Tests;

public class ColorGradeTests : HostedTest
{
    [Theory]
    [InlineData(0, 0, 0xFFC86432)]
    [InlineData(0, -100, 0xFF767676)]
    [InlineData(-20, 0, 0xFFAD5D35)]
    [InlineData(0, 100, 0xFFFF5200)]
    public void The_whole_frame_is_graded(float contrast, float saturation, uint expected)
    {
        Host.Display.PixelSize = new(65, 37);
        Host.Show(new Shape { Size = new(4000), Fill = 0xFFC86432 });
        Stage.Grade = new(contrast, saturation);

        using var shot = Host.Screenshot();

        // One distinct colour means that the grade reached the edges too, at an odd pixel size.
        Assert.Equal([new SKColor(expected)], shot.Pixels.Distinct());
    }

    [Fact]
    public void A_grade_that_is_painted_in_is_neutral()
    {
        var usual = new ColorGrade(-20, 20);

        Assert.Equal(default, usual.RelativeTo(usual));
        // Percentages combine as factors: 1 / 0.8 = 1.25 gives 25, and 0 / 1.2 = 0 gives -100.
        Assert.Equal(new(25, -100), new ColorGrade(0, -100).RelativeTo(usual));
    }
}
