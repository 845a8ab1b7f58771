/*
 * Draws one character's cell in the compendium grid. The base class looks the card up with
 * DefinitionIn and passes it to Draw, which builds a new CharData through Instance and shows it
 * beside the name, text, kind and artist. The upgraded state is set at construction and by
 * SetUpgraded, and the Compendium follows the latter with DescriptionUpdate so that it shows.
 * CharacterFamily uses Instance as well, for its large card and its search.
 */
namespace Duskmoot.Client;

/// <summary>A character's cell: its card, plain or upgraded, with its kind, text and artist.</summary>
public sealed class CharEditDisplay : CompendiumCell
{
    public CharEditDisplay(string key, Func<GameDataDto> getData, Compendium compendium, bool upgraded)
        : base(key, getData, compendium)
    {
        up = upgraded;
        charDisplay = new() { GetData = getData, Scale = new(0.95f) };
        Card.Add(charDisplay);
        // The base leaves this label off. While it is on, DescriptionUpdate starts the description
        // 70 down instead of 44, which leaves room for the kind.
        typeText.Active = true;
    }

    public CharDisplayBehaviour charDisplay { get; }

    private bool up;

    public bool IsUpgraded => up;

    /// <summary>Takes effect at the next <see cref="CompendiumCell.DescriptionUpdate" />.</summary>
    public void SetUpgraded(bool upgraded) => up = upgraded;

    /// <summary>
    /// On null, DescriptionUpdate returns before drawing, so the cell keeps what it showed last.
    /// </summary>
    public override StatBase? DefinitionIn(GameDataDto data) => data.characters.Get(Key);

    /// <summary>A fresh character of this card, plain or upgraded.</summary>
    public static CharData Instance(CharacterBase card, bool upgraded)
    {
        // The base numbers stay those of the card whether upgraded or not; only the current ones
        // are scaled below.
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
        var character = Instance(definition, up);
        if (Data.DisplayData.characters.TryGetValue(Key, out var display))
        {
            nameText.Text = display.displayName;
            descriptionText.Text = display.GetCharacterDescription(data, null, definition, character);
            typeText.Text = Util.GetRaceString(definition.race, definition.alignment);
            // An artist's name is plain text, so it is escaped before it goes into a markup label.
            // Turning the label on also makes DescriptionUpdate keep 24 free at the bottom.
            if (!string.IsNullOrEmpty(display.artist))
                (artistText.Text, artistText.Active) = (RichText.Escape(display.artist), true);
        }
        else
        {
            // The lookup has just failed, so this shows the escaped key as the name.
            ShowName(Data.DisplayData.characters);
            artistText.Active = false;
        }
        charDisplay.Init(null, character, 1, 0);
        charDisplay.TransformUpdate(visualUpdate: true);
        charDisplay.CoinShow();
    }

    protected override void SelectInCompendium() => Compendium.SelectCharacter(Key);
}
