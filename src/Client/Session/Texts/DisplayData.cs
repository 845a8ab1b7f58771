namespace Duskmoot.Client;

/// <summary>The names and texts of every card, cosmetic and achievement in one language, by key.</summary>
public sealed class DisplayData
{
    public DisplayMap heroes = [];
    public DisplayMap characters = [];
    public DisplayMap items = [];
    public DisplayMap treasures = [];
    public DisplayMap spells = [];
    public DisplayMap profilepic = [];
    public DisplayMap profileBorders = [];
    public DisplayMap titles = [];
    public DisplayMap backgrounds = [];
    public DisplayMap outBorders = [];
    public DisplayMap achievements = [];
    public DisplayMap cosmetics = [];

    /// <summary>All twelve maps, always in the same order.</summary>
    /// <summary>The tables whose pictures the image check looks over, in the order it walks them.</summary>
    public DisplayMap[] ImageCheckTables() => [heroes, characters, treasures, spells, items, profilepic, cosmetics];

    public DisplayMap[] AllMaps() =>
        [
            heroes,
            characters,
            items,
            treasures,
            spells,
            profilepic,
            profileBorders,
            titles,
            backgrounds,
            outBorders,
            achievements,
            cosmetics,
        ];

    public DisplayMap? GetByString(string? kind) =>
        kind switch
        {
            "hero" => heroes,
            "character" => characters,
            "item" => items,
            "treasure" => treasures,
            "spell" => spells,
            "profilepic" => profilepic,
            "profileborder" => profileBorders,
            "title" => titles,
            "background" => backgrounds,
            "outborder" => outBorders,
            "achievement" => achievements,
            "cosmetic" => cosmetics,
            _ => null,
        };
}

/// <summary>The display entries of one kind, by key.</summary>
public sealed class DisplayMap : Dictionary<string, StatDisplay>
{
    /// <summary>The name to show: the key itself for a card that this client has no texts for.</summary>
    public string NameOf(string key) => TryGetValue(key, out var display) ? display.displayName : key;

    /// <summary>The raw template of a card's text; empty for a card that this client has no texts for.</summary>
    public string TemplateOf(string key) => TryGetValue(key, out var display) ? display.description : "";
}
