using System.Collections.Immutable;

namespace Duskmoot.Rules;

public static partial class NameTables
{
    // csharpier-ignore-start
    /// <summary>The words that card texts set in bold, in the order in which they are treated.</summary>
    public static readonly ImmutableArray<string> keywords =
    [
        "Boost", "Slay", "Entrance", "Dying Breath", "Ranged", "Aura", "Shield", "Stealth", "Unyielding", "Star",
        "Starting", "Walk", "Preserve", "Bloom", "Heavy", "Draining", "Greetings", "Lingering", "Target:Low",
        "Grow", "Quest", "Sunlight", "Sunbathing", "Moonlight", "Moonbathing", "Combat Spell", "Unstable",
        "Hidden", "On Buy", "Unstable", "Whimsy", "Odyssey",
    ];

    /// <summary>Treasures whose badge shows their stored count.</summary>
    public static readonly ImmutableArray<string> TreasuresShowCounterPersist =
    [
        "fancy pants", "locked chest", "pandoras box", "wish for", "infinity", "matryoshka doll",
        "brokers brooch", "the holy grail", "excaliburs scabbard",
    ];

    /// <summary>Treasures whose badge shows their count in the brawl.</summary>
    public static readonly ImmutableArray<string> TreasuresShowCounterCurrent =
    [
        "crystal ball", "summoning portal", "phoenix feather",
    ];

    /// <summary>By player action, the treasures that light up.</summary>
    public static readonly IReadOnlyDictionary<string, string[]> TreasureActivation = new SlotMap<string, string[]>
    {
        ["roll"] =
        [
            "merlins hat", "moonsong horn", "crossroads", "big book of spells", "anvil", "weird compass",
            "excalibur", "storybook",
        ],
        ["spellTargetable"] = ["crystal ball", "wish for brilliance", "black prism"],
        ["characterBuy"] = ["farming tools"],
        ["treasureFind"] = ["ship in bottle", "spyglass"],
    };
    // csharpier-ignore-end

    /// <summary>The other card that a character's description shows beside it.</summary>
    public static readonly IReadOnlyDictionary<string, string> charaterMentinoDict = new SlotMap<string, string>
    {
        ["croc"] = "croc clock",
        ["romeo"] = "juliet",
        ["juliet"] = "romeo",
        ["impatient farmer"] = "golden goose",
        ["cinderella"] = "prince charming",
    };

    /// <summary>By the text key of a keyword's name, the icon that stands for it.</summary>
    public static readonly IReadOnlyDictionary<string, string> IconsTranslateReplace = new SlotMap<string, string>
    {
        ["keywords-sunlight-s"] = "<sprite name=sun>",
        ["keywords-sunbathing-s"] = "<sprite name=sun>",
        ["keywords-moonlight-s"] = "<sprite name=moon>",
        ["keywords-moonbathing-s"] = "<sprite name=moon>",
        ["keywords-food-s"] = "<sprite name=food>",
        ["keywords-dying breath-s"] = "<sprite name=dying>",
        ["keywords-entrance-s"] = "<sprite name=entrance>",
        ["keywords-ranged-s"] = "<sprite name=ranged>",
        ["keywords-unyielding-s"] = "<sprite name=unyielding>",
        ["keywords-flying-s"] = "<sprite name=flying>",
    };
}
