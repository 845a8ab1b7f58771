namespace Duskmoot.Protocol;

/// <summary>One card in the description file that streamers' chat bots read.</summary>
public sealed class BotDto
{
    /// <summary>"Character", "Hero", "Treasure", "Spell" or "Item".</summary>
    public string type = "";

    /// <summary>The display name.</summary>
    public string name = "";

    /// <summary>The card's numbers, then its text.</summary>
    public string description = "";

    /// <summary>The text of the upgraded card; characters only.</summary>
    public string? descriptionUpgraded;
}
