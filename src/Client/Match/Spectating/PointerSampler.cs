namespace Duskmoot.Client;

/// <summary>Samples the player's pointer every fifth frame for the spectators' recording.</summary>
internal sealed class PointerSampler(MatchSession session) : Node
{
    private const int FramesApart = 5;

    private int frames;

    protected override void Update()
    {
        if (++frames % FramesApart != 0)
            return;
        var (pointer, size) = (Stage.Pointer, Stage.Size);
        // A touch screen leaves the mouse in its corner, so the first finger stands for it there.
        var place =
            pointer.ScreenPosition is { X: < 1, Y: < 1 } && pointer.Touches.Count > 0
                ? pointer.Touches[0]
                : pointer.ScreenPosition;
        // From the lower left corner, as the place is kept on a 1920 by 1080 screen.
        session.Spectate.SamplePointer(new(place.X * 1920 / size.X, place.Y * 1080 / size.Y));
    }
}
