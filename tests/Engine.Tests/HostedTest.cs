using System.Numerics;
using SkiaSharp;

namespace Duskmoot.Engine.Tests;

/// <summary>A test with a headless host, and a list for writing down what happens in which order.</summary>
public abstract class HostedTest : IDisposable
{
    protected HeadlessHost Host { get; } = new();
    protected List<string> Events { get; } = [];
    protected Stage Stage => Host.Stage;

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Checks the events since the last check, joined by commas.</summary>
    protected void AssertEvents(string expected)
    {
        Assert.Equal(expected, string.Join(", ", Events));
        Events.Clear();
    }

    protected SKColor[] ColorsAt(params (int X, int Y)[] worldPoints)
    {
        using var shot = Host.Screenshot();
        return [.. worldPoints.Select(point => shot.GetPixel(960 + point.X, 540 - point.Y))];
    }

    protected static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.05f, $"Expected {expected}, but it is {actual}.");
}
