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
        var (place, size) = (Stage.Pointer.ScreenPosition, Stage.Size);
        session.Spectate.SamplePointer(new(place.X * 1920 / size.X, (size.Y - place.Y) * 1080 / size.Y));
    }
}
