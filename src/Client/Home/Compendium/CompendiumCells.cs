/*
 * Draws the grid cells of the compendium, one class for each of five card kinds: hero, character,
 * treasure, spell and item. Each constructor builds one display and adds it to Card; Draw then
 * refreshes the texts, and for all but the treasure that same display, from the rules it is
 * handed. DefinitionIn looks Key up in whichever rules the caller passes, which CompendiumFamily
 * uses when it filters cells by search. Numbers come from those rules but names and descriptions
 * from Data.DisplayData, so a card may have a definition and no texts, and Draw has a branch for
 * that.
 */
namespace Duskmoot.Client;

/// <summary>A hero's cell: its panel, with its name and text beside it.</summary>
public sealed class HeroEditDisplay : CompendiumCell
{
    public HeroEditDisplay(string key, Func<GameDataDto> getData, Compendium compendium)
        : base(key, getData, compendium)
    {
        // getData is handed on as a function, not as its result, so the display can ask for the
        // rules that hold at that moment, also after others were set.
        heroDisplay = new()
        {
            GetData = getData,
            IgnoresPointer = true,
            Scale = new(0.72f),
        };
        Card.Add(heroDisplay);
    }

    public HeroDisplayBehaviour heroDisplay { get; }

    /// <summary>
    /// When this gives null, CompendiumFamily.SearchOne leaves the cell shown or hidden as it was.
    /// </summary>
    public override StatBase? DefinitionIn(GameDataDto data) => data.heroes.Get(Key);

    protected override void Draw(GameDataDto data, StatBase card)
    {
        heroDisplay.SelectionInit([Key], -1, keywordShow: true);
        // No match is running here, so a new board that is given only the hero's key stands behind
        // the attack text.
        heroDisplay.SetAttackString(data, new BoardDto { hero = Key });
        ShowName(Data.DisplayData.heroes);
        // The cast needs a card from data.heroes, the map that DefinitionIn reads. Without texts
        // the label is emptied, so nothing from an earlier draw stays.
        descriptionText.Text = Data.DisplayData.heroes.TryGetValue(Key, out var display)
            ? display.GetHeroDescription(data, null, (HeroBase)card)
            : "";
    }

    protected override void SelectInCompendium() => Compendium.SelectHero(Key);
}

/// <summary>A character's cell: its card, plain or upgraded, with its kind, text and artist.</summary>
public sealed class CharEditDisplay : CompendiumCell
{
    public CharEditDisplay(string key, Func<GameDataDto> getData, Compendium compendium, bool upgraded)
        : base(key, getData, compendium)
    {
        up = upgraded;
        // Unlike the other four displays here, this one is not told to ignore the pointer.
        charDisplay = new() { GetData = getData, Scale = new(0.95f) };
        Card.Add(charDisplay);
        typeText.Active = true;
    }

    public CharDisplayBehaviour charDisplay { get; }

    /// <summary>
    /// Belongs to the cell and not to the rules: Draw reads it when it builds the character, so
    /// IsUpgraded can be ahead of what is on screen.
    /// </summary>
    private bool up;

    public bool IsUpgraded => up;

    /// <summary>Takes effect at the next <see cref="CompendiumCell.DescriptionUpdate" />.</summary>
    public void SetUpgraded(bool upgraded) => up = upgraded;

    public override StatBase? DefinitionIn(GameDataDto data) => data.characters.Get(Key);

    /// <summary>A fresh character of this card, plain or upgraded.</summary>
    public static CharData Instance(CharacterBase card, bool upgraded)
    {
        // The constructor gets the card's plain numbers, and only hpCurrent and attackCurrent are
        // multiplied. UpValue is asked after the initializer, once both upgraded flags are set.
        // Were it 2 for a card of 3 health, hpCurrent would be 6 while the health given to the
        // constructor stayed 3. The cost is the card's level.
        var character = new CharData(card.name, card.hp, card.attack, card.alignment, card.keywords)
        {
            alignmentCurrent = card.alignment,
            keywordsCurrent = card.keywords,
            cost = card.level,
            mana = card.mana,
            upgraded = upgraded,
            upgradedCurrent = upgraded,
        };
        (character.hpCurrent, character.attackCurrent) = (
            card.hp * character.UpValue(),
            card.attack * character.UpValue()
        );
        return character;
    }

    protected override void Draw(GameDataDto data, StatBase card)
    {
        var definition = (CharacterBase)card;
        // Built anew at each draw, so edited numbers and a changed upgrade flag reach both the
        // description and the card.
        var character = Instance(definition, up);
        if (Data.DisplayData.characters.TryGetValue(Key, out var display))
        {
            nameText.Text = display.displayName;
            descriptionText.Text = display.GetCharacterDescription(data, null, definition, character);
            typeText.Text = Util.GetRaceString(definition.race, definition.alignment);
            // Escaped, so that a character with a meaning in rich text shows as written. The line
            // is switched on only when there is an artist to name.
            if (!string.IsNullOrEmpty(display.artist))
                (artistText.Text, artistText.Active) = (RichText.Escape(display.artist), true);
        }
        else
        {
            ShowName(Data.DisplayData.characters);
            artistText.Active = false;
        }
        // Init comes first, as it gives the display the new character that the two calls after it
        // work on.
        charDisplay.Init(null, character, 1, 0);
        charDisplay.TransformUpdate(visualUpdate: true);
        charDisplay.CoinShow();
    }

    protected override void SelectInCompendium() => Compendium.SelectCharacter(Key);
}

/// <summary>A treasure's cell: its slot, its level ("∞" above the top one) and its text.</summary>
public sealed class TreasureEditDisplay : CompendiumCell
{
    public TreasureEditDisplay(string key, Func<GameDataDto> getData, Compendium compendium)
        : base(key, getData, compendium)
    {
        treasureDisplay = new() { IgnoresPointer = true, Scale = new(1.5f) };
        Card.Add(treasureDisplay);
        typeText.Active = true;
        // The slot is filled once, from the key and a fixed 1. Draw does not repeat this, so a
        // redraw changes the name, level and description only.
        treasureDisplay.InitWithTreasure(new TreasureData(key, 1), null);
    }

    public TreasureDisplayBehaviour treasureDisplay { get; }

    public override StatBase? DefinitionIn(GameDataDto data) => data.treasures.Get(Key);

    /// <summary>
    /// Level 7 gives "7" and level 8 gives "∞". There is no lower limit: 0 gives "0".
    /// </summary>
    public static string LevelText(int level) => level > 7 ? "∞" : $"{level}";

    protected override void Draw(GameDataDto data, StatBase card)
    {
        ShowName(Data.DisplayData.treasures);
        // The word is looked up at each draw and not kept, so a redraw after a change of language
        // shows the new one.
        typeText.Text = $"{new UiText("compendium-level", "Level")} {LevelText(card.level)}";
        descriptionText.Text = Data.DisplayData.treasures.TryGetValue(Key, out var display)
            ? display.GetTreasureDescription(data, null, (TreasureBase)card, null)
            : "";
    }

    protected override void SelectInCompendium() => Compendium.SelectTreasure(Key);
}

/// <summary>A spell's cell: its card with its price, and its text.</summary>
public sealed class SpellEditDisplay : CompendiumCell
{
    public SpellEditDisplay(string key, Func<GameDataDto> getData, Compendium compendium)
        : base(key, getData, compendium)
    {
        spellDisplay = new()
        {
            GetData = getData,
            inHome = true,
            IgnoresPointer = true,
        };
        Card.Add(spellDisplay);
    }

    public SpellDisplayBehaviour spellDisplay { get; }

    public override StatBase? DefinitionIn(GameDataDto data) => data.spells.Get(Key);

    protected override void Draw(GameDataDto data, StatBase card)
    {
        // The display gets a SpellData made from the definition at each draw, which is how an
        // edited spell reaches its card.
        spellDisplay.Init(SpellData.Copy((SpellBase)card), 1);
        ShowName(Data.DisplayData.spells);
        descriptionText.Text = Data.DisplayData.spells.TryGetValue(Key, out var display)
            ? display.GetSpellDescription(data, (SpellBase)card, ownDescription: true, null)
            : "";
    }

    protected override void SelectInCompendium() => Compendium.SelectSpell(Key);
}

/// <summary>An item's cell: its card with its price, and its text.</summary>
public sealed class ItemEditDisplay : CompendiumCell
{
    public ItemEditDisplay(string key, Func<GameDataDto> getData, Compendium compendium)
        : base(key, getData, compendium)
    {
        itemDisplay = new()
        {
            GetData = getData,
            IgnoresPointer = true,
            Scale = new(1.2f),
        };
        Card.Add(itemDisplay);
    }

    public ItemDisplayBehaviour itemDisplay { get; }

    public override StatBase? DefinitionIn(GameDataDto data) => data.items.Get(Key);

    protected override void Draw(GameDataDto data, StatBase card)
    {
        ShowName(Data.DisplayData.items);
        descriptionText.Text = Data.DisplayData.items.TryGetValue(Key, out var display)
            ? display.GetItemDescription(data, null, (ItemBase)card)
            : "";
        // A new ItemData carries the definition's present numbers. CoinShow has to follow Init,
        // which gives the display its item.
        itemDisplay.Init(new ItemData((ItemBase)card), 1);
        itemDisplay.CoinShow();
    }

    protected override void SelectInCompendium() => Compendium.SelectItem(Key);
}
