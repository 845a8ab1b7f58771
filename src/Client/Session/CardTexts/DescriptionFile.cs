/*
 * Collects a plain-text description of the cards in a dictionary and saves it as JSON, then saves
 * the time of writing beside it. Write calls Add once for each kind of card; Add pairs a display
 * text with its game definition and hands both to that kind's Describe method. Characters and
 * heroes go through CharacterText or HeroText first, while the other kinds expand their template
 * as it stands.
 */
using System.Globalization;

namespace Duskmoot.Client;

/// <summary>The file with every card's text in plain words, for streamers' chat bots.</summary>
internal sealed class DescriptionFile(GameDataDto data)
{
    /// <summary>
    /// Keyed by the displayed name across all kinds, so a later card with the same name replaces an
    /// earlier one and the order of the Add calls in Write decides which stays.
    /// </summary>
    private readonly Dictionary<string, BotDto> entries = [];

    /// <summary>Replaces the file and its date. A failure is logged and otherwise ignored.</summary>
    public void Write(DataFolder folder, DateTime localNow)
    {
        var texts = Data.DisplayData;
        Add("Character", texts.characters, data.characters, DescribeCharacter, DescribeUpgraded);
        Add("Hero", texts.heroes, data.heroes, DescribeHero);
        Add("Treasure", texts.treasures, data.treasures, DescribeTreasure);
        Add("Spell", texts.spells, data.spells, DescribeSpell);
        Add("Item", texts.items, data.items, DescribeItem);
        // The date is written only once the texts are in place, so a failed write leaves the old
        // date with the old texts.
        if (AtomicFile.TryWrite(folder.PathOf("Descriptions.json"), Json.Write(entries)))
            AtomicFile.TryWrite(folder.PathOf("DescriptionsDate.txt"), localNow.ToString(CultureInfo.InvariantCulture));
    }

    private void Add<T>(
        string type,
        DisplayMap displays,
        SlotMap<string, T> definitions,
        Func<CardText, T, string> describe,
        Func<CardText, T, string>? describeUpgraded = null
    )
        where T : StatBase
    {
        foreach (var display in displays.Values)
        {
            // A display text whose key has no definition in the game data is left out, as there
            // are no stats to fill it with.
            if (!definitions.TryGetValue(display.name, out var definition))
                continue;
            // No board is given, so texts that depend on a match leave out their running counts.
            var text = new CardText(display, definition, data);
            entries[display.displayName] = new()
            {
                type = type,
                name = display.displayName,
                description = describe(text, definition),
                descriptionUpgraded = describeUpgraded?.Invoke(text, definition),
            };
        }
    }

    private static string DescribeCharacter(CardText text, CharacterBase card) =>
        $"{card.attack}/{card.hp} Level {card.level} {Util.GetRaceString(card.race, card.alignment).Trim()}. "
        + CharacterText.Of(text, card, Sample(card, upgraded: false)).ToPlainText();

    private static string DescribeUpgraded(CardText text, CharacterBase card) =>
        CharacterText.Of(text, card, Sample(card, upgraded: true)).ToPlainText();

    private static string DescribeHero(CardText text, HeroBase hero) =>
        $"{hero.attack}x{hero.attackCount} {hero.hp} hp. {HeroText.Of(text).ToPlainText()}";

    private static string DescribeTreasure(CardText text, TreasureBase treasure) =>
        $"Level {treasure.level}. {text.ToPlainText()}";

    private static string DescribeSpell(CardText text, SpellBase spell) =>
        Price(spell.gold, spell.mana, spell.level)
        + CardMarkup.StripTags(text.Display.SpellKeywordLine())
        + text.ToPlainText();

    private static string DescribeItem(CardText text, ItemBase item) =>
        Price(item.gold, item.mana, item.level) + text.ToPlainText();

    private static string Price(int gold, int mana, int level) => $"{gold} gold, {mana} mana, Level {level}. ";

    /// <summary>
    /// Both flags are set together because CharacterText doubles the stats when either is true. It
    /// doubles a clone, so describing a card as upgraded leaves the game data unchanged.
    /// </summary>
    private static CharData Sample(CharacterBase card, bool upgraded) =>
        new(card.name, card.hp, card.attack, card.alignment, card.keywords)
        {
            keywordsCurrent = card.keywords,
            hpCurrent = card.hp,
            attackCurrent = card.attack,
            cost = card.level,
            upgraded = upgraded,
            upgradedCurrent = upgraded,
        };
}
