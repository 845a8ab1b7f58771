namespace Duskmoot.Assets;

/// <summary>All that the synthesiser needs to make one clip; the same arrangement always gives the same samples.</summary>
internal sealed record Arrangement(IReadOnlyList<SoundNote> Notes, SoundRoom Room, float Seconds, int Seed)
{
    public int FrameCount => SoundMath.Frames(Seconds);
}
