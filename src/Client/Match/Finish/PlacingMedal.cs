/*
 * Builds the medal and its wings invisible, then brings them in with a chain of real-time tweens.
 * FinishScreen adds the node and waits on the tween that Strike returns before it shows the
 * ribbon. That tween ends by calling Land, which shakes the medal, sends out a shockwave and opens
 * the wings. Whether there are wings to open is settled in the constructor, through the Active
 * flag of winObjects.
 */
using SkiaSharp;

namespace Duskmoot.Client;

/// <summary>The final placing on a plate of its metal. Unless rating was lost, it spreads its wings.</summary>
public sealed class PlacingMedal : Node
{
    private const float PlateSize = 216;
    /// <summary>
    /// The wings wait at this rotation, and Land turns them to SpreadAngle.
    /// </summary>
    private const float FoldedAngle = 70;
    private const float SpreadAngle = 14;

    private readonly Node medal;
    private readonly Node[] wings;

    public PlacingMedal(MatchOutcome outcome)
    {
        var (metal, plate, feathers) = LookOf(outcome.Placing);
        wings = [Wing(feathers), Wing(feathers)];
        // Without a placing the text is empty, and LookOf falls to its violet default.
        finishPlaceText = new($"{outcome.Placing}") { Style = NumberStyle(outcome.LostRating), Y = 9 };
        // The gradient is plain grey, so the metal's colour comes from Tint alone, which Land
        // reads again for the shockwave.
        finishPlacingBg = new(Contour.Ellipse)
        {
            Size = new(PlateSize),
            Fill = Brush.Radial(new(0.42f, 0.72f), 0.8f, SKColors.White, 0xFFE4E4E4, 0xFF6E6470),
            Tint = plate,
        };
        // The second wing sits in a parent mirrored on X, so both keep the same position and
        // angles: -56 shows as 56, and Land can turn them alike.
        winObjects = new()
        {
            Active = !outcome.LostRating,
            Children = [wings[0], new Node { Scale = new(-1, 1), Children = [wings[1]] }],
        };
        medal = new()
        {
            Alpha = 0,
            Children =
            [
                finishPlacingBg,
                new Picture(FrameArt.Wreath(metal)) { Size = new(PlateSize * 1.25f) },
                finishPlaceText,
            ],
        };
        // The wings come first so that they lie behind the medal.
        Children = [winObjects, medal];
    }

    public Shape finishPlacingBg { get; }

    public Label finishPlaceText { get; }

    public Node winObjects { get; }

    /// <summary>Stamps the medal onto the screen. The tween ends as it lands.</summary>
    public Tween Strike(float seconds)
    {
        medal.Scale = new(2.6f);
        // The fade takes 0.6 of the time: with FinishScreen's 0.5 seconds the medal is opaque
        // after 0.3, before it lands.
        medal.FadeTo(1, seconds * 0.6f).InRealTime();
        return medal.ScaleTo(1, seconds).Eased(Ease.InCubic).InRealTime().Then(Land);
    }

    private static (Metal Wreath, SKColor Plate, string Feathers) LookOf(int? placing) =>
        placing switch
        {
            1 => (Metal.Gold, new(255, 170, 13), "gold"),
            2 => (Metal.Silver, new(179, 179, 179), "silver"),
            3 => (Metal.Bronze, new(150, 90, 13), "bronze"),
            _ => (Metal.Violet, new(77, 77, 77), "lilac"),
        };

    // Black on the dark plate needs a light edge.
    private static TextStyle NumberStyle(bool lostRating) =>
        Theme.Number with
        {
            Size = 170,
            Outline = lostRating ? 0.025f : 0.05f,
            Color = lostRating ? SKColors.Black : SKColors.White,
            OutlineColor = lostRating ? Theme.Cream : Theme.Night,
        };

    /// <summary>
    /// The pivot lies near the wing's edge, so that it swings open from there and not about its
    /// middle.
    /// </summary>
    private static Picture Wing(string palette) =>
        new(IconArt.Figure("feathered-wing", palette, size: 260))
        {
            Pivot = new(0.9f, 0.2f),
            Position = new(-56, -62),
            Size = new(260),
            Rotation = FoldedAngle,
            Alpha = 0,
        };

    private void Land()
    {
        medal.PunchScale(0.12f, 0.45f, vibrations: 1).InRealTime();
        new Effect(Emitters.Shockwave(finishPlacingBg.Tint)).PlayOn(this, scale: 2.2f);
        // After a lost rating the wings are inactive, and the landing ends with the shockwave.
        if (!winObjects.Active)
            return;
        foreach (var wing in wings)
        {
            wing.FadeTo(1, 0.2f).InRealTime();
            wing.RotateTo(SpreadAngle, 0.7f).Eased(Ease.OutBack).InRealTime();
        }
    }
}
