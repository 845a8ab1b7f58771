namespace Duskmoot.Client;

/// <summary>An ornament made of a character's layered art alone. Give it a size.</summary>
public sealed class CharDisplayTitle(string characterName) : TitleOrnament
{
    /// <summary>While the game is starting, the longest that it keeps the player waiting.</summary>
    public float appearTime { get; init; } = 1;

    protected override float Delay => IsStartingUp ? Math.Min(appearTime, base.Delay) : 0;

    protected override void Init()
    {
        if (Data.DisplayData.characters.TryGetValue(characterName, out var record))
            Add(new CardImagesDisplay { Size = Size }).Init(record.images, factor: 0.8f, fullResolution: true);
    }
}
