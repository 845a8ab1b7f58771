using System.Numerics;

namespace Duskmoot.Client;

/// <summary>The familiars that ride on a card: the first on its left shoulder, and any others fanned out below it.</summary>
public sealed class FamiliarRow : Node
{
    private const float Pitch = 104;
    private const float Room = 110;
    private const float GlideSeconds = 0.2f;

    public FamiliarRow() => (Position, Scale) = (new(-52, 62), new(0.74f));

    /// <summary>By the familiars' indexes.</summary>
    public Dictionary<int, CharDisplayBehaviour> Cards { get; } = [];

    public void Seat(CharDisplayBehaviour familiar)
    {
        // In a trade, the other familiar has yet to leave this index, and will find itself gone from it.
        Cards[familiar.CharData.familiarIndex] = familiar;
        if (familiar.Parent == this)
        {
            familiar.Position = PlaceOf(familiar);
        }
        else
        {
            familiar.Reparent(this, keepWorldPlace: true);
            familiar.ScaleTo(1, GlideSeconds);
        }
        Regroup();
    }

    public void Unseat(CharDisplayBehaviour familiar)
    {
        foreach (var (index, _) in Cards.Where(seat => seat.Value == familiar).ToList())
            Cards.Remove(index);
        Regroup();
    }

    public Vector2 PlaceOf(CharDisplayBehaviour familiar)
    {
        var before = Cards.Keys.Count(index => index < familiar.CharData.familiarIndex);
        return new(0, -before * Math.Min(Pitch, Room / Math.Max(1, Cards.Count - 1)));
    }

    private void Regroup()
    {
        foreach (var familiar in Cards.Values.Where(familiar => familiar.Parent == this))
            familiar.MoveTo(PlaceOf(familiar), GlideSeconds);
    }
}
