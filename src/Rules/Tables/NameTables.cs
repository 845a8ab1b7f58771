using System.Collections.Immutable;

namespace Duskmoot.Rules;

/// <summary>What is known of the cards beyond their definitions. The tables are the same for every rule set.</summary>
public static partial class NameTables
{
    // csharpier-ignore-start
    /// <summary>Characters with a quest. A pick offers each at most once.</summary>
    public static readonly ImmutableArray<string> charaterQuestList =
    [
        "beast", "princess wight", "beauty", "klek", "rapunzel", "naive emperor", "lancelot", "percival",
        "tinkerbell", "rock", "odette", "croc", "cinderella", "prince charming", "ella",
    ];

    /// <summary>Spells that need a target.</summary>
    public static readonly ImmutableArray<string> TargetableSpellList =
    [
        "hp destroy const", "hp destroy level", "buff perm1", "buff perm2", "buff perm3", "buff perm4",
        "buff perm5", "buff perm6", "buff perm7", "buff perm8", "buff temp1", "buff temp2", "buff temp3",
        "buff temp4", "buff temp5", "buff win1", "buff win2", "buff win3", "double perm1", "double perm2",
        "double temp1", "double temp2", "alignment good", "alignment evil", "magic research",
        "shard of the ice queen", "sugar and spice", "witchs brew", "beautys influence", "expo-natural growth",
        "monster brew", "lunas grace", "mixawizzle", "potion of heroism", "true loves kiss", "blaze of glory",
        "burning palm", "feed the kraken", "queens grace", "stoneskin", "the end", "wizards test",
        "divining rod", "croc bait", "evil twin", "fierceify", "gigantify", "knighthood", "fishing", "furnace",
        "fusion", "hammer", "twist", "fairy dust",
    ];

    /// <summary>Spells that destroy their target.</summary>
    public static readonly ImmutableArray<string> SpellDestroy = ["hp destroy const", "hp destroy level", "the end"];

    /// <summary>Spells that destroy their target before anything else happens.</summary>
    public static readonly ImmutableArray<string> spellsDestroyFirst = ["fusion"];

    /// <summary>Spells that destroy their target's items before anything else happens.</summary>
    public static readonly ImmutableArray<string> spellsDestroyFirstItems = ["furnace"];

    /// <summary>Spells that wait for the brawl, in the order in which their weights are built.</summary>
    public static readonly ImmutableArray<string> CombatSpellList =
    [
        "earthquake", "blessing of athena", "falling stars", "fireball", "lightning bolt",
        "ride of the valkyries", "poison apple", "shrivel", "fog", "pigomorph", "smite", "dawn",
    ];

    /// <summary>Spells that give experience, and are no longer offered at the top level.</summary>
    public static readonly ImmutableArray<string> XpSpellList =
    [
        "turkish delight", "wish upon a star", "the end", "xp lose", "xp mana", "xp win", "xp roll", "xp gold",
    ];

    /// <summary>Spells with the Draining keyword.</summary>
    public static readonly ImmutableArray<string> SpellAllList =
    [
        "revive", "double perm1", "double perm2", "it was all a dream", "turkish delight", "wish upon a star",
        "the end", "xp lose", "xp mana", "xp win", "xp roll", "earthquake", "falling stars", "fireball",
        "lightning bolt", "poison apple", "shrivel", "fog", "pigomorph", "smite",
    ];

    /// <summary>Spells with the Heavy keyword.</summary>
    public static readonly ImmutableArray<string> SpellNoRepeat =
    [
        "hp normal1", "hp normal2", "hp destroy const", "hp destroy level", "revive", "healing potion",
        "it was all a dream", "pigomorph", "smite", "fishing",
    ];

    /// <summary>Items that the stat preview handles apart.</summary>
    public static readonly ImmutableArray<string> ItemsSpecialShop =
    [
        "weak magnifying glass", "magnifying glass", "legendary magnifying glass", "crown", "glass slipper",
    ];
    // csharpier-ignore-end
}
