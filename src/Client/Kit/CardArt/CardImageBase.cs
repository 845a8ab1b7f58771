namespace Duskmoot.Client;

/// <summary>One layer of a card's art on screen.</summary>
public sealed class CardImageBase(Sprite sprite, StatDisplayImage dto) : Picture(sprite)
{
    public StatDisplayImage imageDto { get; } = dto;
}
