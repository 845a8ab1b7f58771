namespace Duskmoot.Protocol;

/// <summary>One item of the cosmetics catalogue.</summary>
public sealed class Cosmetic
{
    /// <summary>The crystals that pay for one book of a price.</summary>
    public const int BooksToCrystalFactor = 40;

    public int id;

    /// <summary>
    /// "hero", "heroSkin", "border", "title", "board", "background", "outborder", "profileborder" or "profilepic".
    /// </summary>
    public string type = "";

    /// <summary>The key within its type; for a "hero", hero keys separated by commas.</summary>
    public string name = "";

    /// <summary>For a "heroSkin" the hero that it dresses; for a "title" the key of its art and rarity.</summary>
    public string? nameRef;
    public string? displayName;
    public DateTime? shopTime;

    /// <summary>The price in books.</summary>
    public int cost;

    /// <summary>The player's user id when the player owns it.</summary>
    public int? uid;
    public bool equipped;

    /// <summary>Whether the shop offers it.</summary>
    public bool available;
}
