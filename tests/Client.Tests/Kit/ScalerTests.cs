/*
 * Checks how texts, heights and marks react when the static Settings.UiScale changes. Each test
 * shows nodes on a headless host, sets the scale and reads sizes at once, without a step in
 * between. xUnit builds the class anew for each case, so each has its own TestClient, which
 * Dispose ends.
 */
namespace Duskmoot.Client.Tests;

public sealed class ScalerTests : IDisposable
{
    private readonly TestClient game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ScalersFollowTheInterfaceScaleByTheirStrengthAndStopWhenGone()
    {
        var label = new Label { Style = Theme.Body with { Size = 20 } };
        var moved = new Node { Size = new(100) };
        var half = new Node { Traits = [new TransformScaler(scale: 0.5f)] };
        var node = game.Host.Show(new Node { Children = [label, moved, half], Traits = [new TextScaler(label)] });
        moved.AddTrait(new HeightScaler());

        Settings.UiScale = 1.5f;
        // Strength 0.5 takes half of the change: 1 + 0.5 * (1.5 - 1) = 1.25. At scale 2 the sizes
        // are again reckoned from the first ones, 20 * 2 = 40, and not from the 30 in between.
        Assert.Equal((30, 150, 1.25f), (label.Style.Size, moved.Height, half.Scale.X));
        Settings.UiScale = 2;
        Assert.Equal((40, 200, 1.5f), (label.Style.Size, moved.Height, half.Scale.X));

        // The step lets the destruction take effect; a scaler still listening would then set the
        // label back to 20.
        node.Destroy();
        game.Host.Step();
        Settings.UiScale = 1;
        Assert.Equal(40, label.Style.Size);
    }

    /// <summary>
    /// The sizes fit 1 + (uiScale / 1.5 - 1) / 2, so 2 gives 1.1667. Trait and MarkScale must
    /// agree.
    /// </summary>
    [Theory]
    [InlineData(0.75f, 0.75f)]
    [InlineData(1.5f, 1)]
    [InlineData(2, 1.1667f)]
    public void MarksKeepTheirSizeAtTheUsualScaleAndStayReadableAtEitherEnd(float uiScale, float size)
    {
        Settings.UiScale = uiScale;
        var mark = game.Host.Show(new Node { Traits = [TransformScaler.Mark()] });
        Assert.Equal(size, mark.Scale.X, 0.001f);
        Assert.Equal(size, InterfaceScaler.MarkScale(uiScale), 0.001f);
    }

    [Theory]
    [InlineData(0.75f, 0.5f)]
    [InlineData(1.5f, 1)]
    [InlineData(2, 1.33333f)]
    public void TextsFollowTheInterfaceScaleFullyAndKeepTheirSizeAtTheUsualOne(float uiScale, float share)
    {
        var scroll = game.Host.Show(new VisualScroll());
        var name = game.Host.Show(new CardName());
        Label[] texts = [scroll.descriptionText, name.Descendants<Label>().Single()];
        Settings.UiScale = Settings.UsualUiScale;
        Assert.Equal(Theme.InkBody.Size, scroll.descriptionText.Style.Size, 0.001f);
        // Measured at the usual scale, since the shares are relative to it: 2 / 1.5 = 1.3333.
        var (usualSizes, usualBand) = (texts.Select(text => text.Style.Size).ToList(), name.Height);

        Settings.UiScale = uiScale;
        Assert.All(texts.Zip(usualSizes), pair => Assert.Equal(pair.Second * share, pair.First.Style.Size, 0.01f));
        Assert.Equal(usualBand * share, name.Height, 0.01f);
    }
}
