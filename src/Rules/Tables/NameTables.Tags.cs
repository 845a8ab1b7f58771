/*
 * Turns groups of card names that share one text into lookups by name, built once when the static
 * fields of NameTables are initialised and not changed after. ByKey flattens the groups;
 * CharacterHasTag and TreasureHasTag then look up a card's text and search it, ordinally and
 * case-sensitively. Because the search ignores word limits, "storm king" with "aura self moonslay"
 * also answers to "slay", so a new tag text must not contain another tag by accident. Word order
 * counts too: "aura self entrance" does not contain "aura entrance". Keys with a "+" suffix share
 * the character table but hold a plain value, so "black cat+summon" gives "cat".
 */
using System.Collections.Frozen;

namespace Duskmoot.Rules;

public static partial class NameTables
{
    // csharpier-ignore-start
    /// <summary>
    /// Each character's trigger tags, as one text that rules test by substring. The keys ending in "+summon",
    /// "+auratype" and "+align" give instead what a character summons and whom its aura affects.
    /// </summary>
    public static readonly FrozenDictionary<string, string> characterList = ByKey([
        ("support stats", [
            "baby root", "mad mim", "lady of the lake", "sporko", "boom hilda", "the green knight", "squire",
            "page", "uther", "kiv",
        ]),
        ("last breath", [
            "black cat", "humpty dumpty", "determined plowman", "baby puff puff", "lucky", "princess peep",
            "wretched mummy", "friendly spirit", "monster book", "baby bear", "papa bear", "three big pigs",
            "tweedle dee", "wombats in disguise", "captain croc", "good boy", "pumpking", "archangel",
            "angel corgi", "praying mantis", "cat loaf", "cat box", "catnip", "funny cat", "supply cabinet",
            "puck", "king arthur", "detective", "helsing", "sherlock", "bored farmboy", "herding dog",
            "deckmember", "gunner", "sinbad", "duelist", "barbarossa", "captain hook", "parrot",
            "monster familiar", "romeo", "juliet", "dog romeo", "cat juliet", "bard familiar", "fool",
            "frankenstein", "rose", "wardrobe", "todays trader", "golden fluff", "box",
        ]),
        ("aura type", ["bossy", "bearstein", "golden retriever", "freed prince"]),
        ("brawl end", ["happy little tree"]),
        ("slay", [
            "kitty cutpurse", "ogre princess", "vainpire", "chupacabra", "aon", "siren", "jormungandr",
            "young parrot", "tengu", "recruiter", "ys",
        ]),
        ("aura align", ["labyrinth minotaur", "zebracorn"]),
        ("slay quest", ["polywoggle", "brave princess", "klek"]),
        ("support", [
            "good witch", "wicked witch", "fanny", "heartwood guardian", "riverwish mermaid", "puff purple",
            "moth", "dandelion", "lady lake", "gwen", "watson", "helping milkman",
        ]),
        ("last breath,brawl end", ["prized pig"]),
        ("death", ["queen of hearts", "water wraith", "bearded vulture", "court wizard", "time flies"]),
        ("quest", [
            "princess wight", "nutcracker", "hercules", "rapunzel", "beast", "beast prince", "lancelot",
            "tinkerbell", "croc clock", "cinderella", "prince charming",
        ]),
        ("attack", ["the white stag", "copycat", "medusa", "celery", "cupid"]),
        ("slay moonlast breath", ["feasting dragon"]),
        ("entrance", [
            "gingerbread knight", "princess pea", "shoulder faeries", "ashwood elm", "lordy", "matt",
            "guardian priest", "martyr acolyte", "deacon", "galahad", "angel warrior", "caterpillar",
            "butterfly", "bluebell", "star child", "tracking dog", "hardworking haymaker", "simple fisherman",
            "baby monkey", "pirate cook", "pirate monkey", "horse thief", "blackbeard", "dwarfi", "consti",
            "smithi", "multi", "scaling familiar", "sunlord", "artifact seller", "apollo", "selene",
            "rotten appletree", "phoenix",
        ]),
        ("damage", ["greedy", "angry"]),
        ("last breath attack", ["puff puff", "love"]),
        ("aura", ["baba yaga", "puff leader", "archdemon", "cat lord", "nocturna", "auri", "admiri"]),
        ("entrance opp", ["robin wood", "mirror"]),
        ("gain", ["burning tree"]),
        ("aura type-stat3", ["guardian angel", "demon harbinger"]),
        ("aura self", [
            "demon sprite", "hellhound", "tempi", "twig light", "crafty", "hansel", "frankensteins monster",
            "havi", "ella", "oz",
        ]),
        ("pos entrance", ["playful dachshund", "tyrannical nero", "dog familiar"]),
        ("pos entrance moonbathing", ["howling husky"]),
        ("pos", ["proud corgi"]),
        ("quest sunbathing", ["naive emperor"]),
        ("support stats aura self", ["rapunzels prince"]),
        ("aura support", ["merlin"]),
        ("entrance sunbathing", ["yuk", "sunflower"]),
        ("boost", ["boosti"]),
        ("slay moonbathing", ["fox", "hermes"]),
        ("sunbathing, entrance opp, aura once", ["twig"]),
        ("sunbathing entrance", ["shadowlord"]),
        ("aura self moonslay", ["storm king"]),
        ("aura self slay", ["gretel"]),
        ("attack quest", ["beauty"]),
        ("entrance slay", ["kraken"]),
        ("last breath moonslay", ["vendi"]),
        ("aura entrance", ["twofaced"]),
        ("entrance aura", ["yggdrasil"]),
        ("entrance quest", ["percival"]),
        ("quest last breath", ["rock"]),
        ("moonbathing quest slay", ["odette"]),
        ("quest slay last breath", ["croc"]),
        ("aura self entrance", ["godmother", "carriage"]),
        ("aura once entrance moonchange", ["triton"]),
        ("last breath slay", ["jekyll"]),
        ("unstable last breath slay", ["hyde"]),
        ("aura moonbathing", ["high demon"]),

        ("cat", ["black cat+summon", "cat loaf+summon", "cat box+summon"]),
        ("dwarf", ["bossy+auratype"]),
        ("evil", ["labyrinth minotaur+align", "demon harbinger+align"]),
        ("good", ["zebracorn+align", "guardian angel+align"]),
        ("sheep", ["princess peep+summon"]),
        ("papa bear", ["baby bear+summon"]),
        ("mama bear", ["papa bear+summon"]),
        ("animal", ["bearstein+auratype", "golden retriever+auratype"]),
        ("angel", ["guardian angel+auratype"]),
        ("demon", ["demon harbinger+auratype"]),
        ("catnip", ["supply cabinet+summon"]),
        ("royal", ["freed prince+auratype"]),
    ]);

    /// <summary>Each treasure's trigger tags, as one text that rules test by substring.</summary>
    public static readonly FrozenDictionary<string, string> treasureList = ByKey([
        ("slay", ["bounty board"]),
        ("aura cond,alignment change", ["corrupted heartwood", "crown of atlas"]),
        ("aura cond", [
            "cursed throne", "dancing sword", "dragon nest", "fountain of youth", "noble steed",
            "shepherds sling", "deepstone mine", "haunted helm", "sting", "stone roads", "tell tale quiver",
            "monkeys paw", "magic sword", "bottled lightning", "zeus lightning", "harp", "power pocket",
            "catalyst", "rising rune", "orchestra", "celestial shield",
        ]),
        ("aura cond,brawl end", ["easter egg"]),
        ("entrance", [
            "jacks jumping beans", "ugly gosling helm", "ambrosia", "ivory owl", "the round table",
            "immutable idol", "infinity", "wish for infinity",
        ]),
        ("aura", [
            "needle nose daggers", "power orb", "three of shields", "three of swords", "sword of fire and ice",
            "fairy queens wand", "world tree", "suppression", "wish for strength", "wish for health",
        ]),
        ("death", [
            "monster manual", "slay school", "ancient sarcophagus", "ring of thunder", "coin of charon",
            "9th book of merlin", "mirror mirror",
        ]),
        ("brawl spell", ["ring of meteors", "deck of many things", "merlins lessons", "poison tree", "hurricane"]),
        ("brawl end", ["krampus sleigh"]),
        ("summon", ["reduplicator", "summoning portal"]),
        ("entrance mock", ["singing sword", "mana stone"]),
        ("attack", ["spear of achilles"]),
        ("dying", ["shooting star"]),
        ("aura entrance mock", ["strength pebble"]),
    ]);

    /// <summary>"dog" or "cat", for the characters that are one.</summary>
    public static readonly FrozenDictionary<string, string> CharacterAnimal = ByKey([
        ("dog", [
            "golden retriever", "page", "tracking dog", "playful dachshund", "howling husky", "hellhound",
            "proud corgi", "good boy", "herding dog", "tyrannical nero",
        ]),
        ("cat", ["cat loaf", "squire", "cat box", "cat choir", "funny cat", "catnip", "cat lord", "shadowlord"]),
    ]);
    // csharpier-ignore-end

    /// <summary>A substring test: "aura self" has the tag "aura" too. A card without an entry has no tags.</summary>
    public static bool CharacterHasTag(string key, string tag) =>
        characterList.TryGetValue(key, out string? tags) && tags.Contains(tag);

    /// <inheritdoc cref="CharacterHasTag"/>
    public static bool TreasureHasTag(string key, string tag) =>
        treasureList.TryGetValue(key, out string? tags) && tags.Contains(tag);

    /// <summary>
    /// Pairs each key with its group's text, so ("entrance slay", ["kraken"]) becomes the entry
    /// "kraken" with the value "entrance slay". A key may stand only once in a whole table, across
    /// all groups: ToDictionary throws on a repeat, and as this runs in static field initialisers,
    /// that would make the first use of NameTables fail, whichever table was wanted. A card with
    /// several tags therefore needs one group whose text holds them all, not a place in two groups.
    /// Keys match exactly, case included. A group without keys adds no entry, and the order of
    /// groups has no effect on lookups.
    /// </summary>
    private static FrozenDictionary<string, string> ByKey((string Text, string[] Keys)[] groups) =>
        groups.SelectMany(group => group.Keys, (group, key) => (key, group.Text)).ToDictionary().ToFrozenDictionary();
}
