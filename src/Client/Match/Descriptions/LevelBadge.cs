namespace Duskmoot.Client;

/// <summary>A card's level on a shield of that level's colour.</summary>
public sealed class LevelBadge : Picture
{
    public LevelBadge()
    {
        Size = new(64);
        Add(levelText);
    }

    public Label levelText { get; } = new() { Style = Theme.Number with { Size = 34 }, Y = 3 };

    /// <summary>Without a level the badge is hidden.</summary>
    public void Show(int? level)
    {
        Active = level is not null;
        if (level is not { } number)
            return;
        Sprite = BadgeArt.Level(Math.Max(number, 1));
        levelText.Text = number >= GameDataDto.TopLevel ? "∞" : $"{number}";
    }
}
