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
        Assert.Equal((30, 150, 1.25f), (label.Style.Size, moved.Height, half.Scale.X));
        Settings.UiScale = 2;
        Assert.Equal((40, 200, 1.5f), (label.Style.Size, moved.Height, half.Scale.X));

        node.Destroy();
        game.Host.Step();
        Settings.UiScale = 1;
        Assert.Equal(40, label.Style.Size);
    }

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
}
