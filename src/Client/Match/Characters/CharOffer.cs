/*
 * Draws the extras of a card on offer. CoinShow works out the price and the spells that a purchase
 * would bring, CoinHide clears these and the hints, and VisualTriplePossible compares the copies
 * owned and offered with the number that a triple needs. The questions about spells and triples
 * are put to the rules inside a scope entered on the match's seat. The names in spells record
 * which small cards are built, and CharMarkers reads SpellsTop to keep its rod above them.
 */
using System.Numerics;

namespace Duskmoot.Client;

/// <summary>What a character's card shows while it is for sale: its price, the spells that come with it, and triple hints.</summary>
public sealed class CharOffer : Node
{
    private const float SpellScale = 0.3f;
    private const float SpellPitch = 30;

    private readonly CharDisplayBehaviour card;
    private readonly Node spellContainer = new() { Position = new(70, -10) };
    /// <summary>
    /// The names of the spells now shown, from the bottom up. ShowSpells keeps it in step with the
    /// children of spellContainer, and SpellsTop counts on that.
    /// </summary>
    private List<string> spells = [];

    public CharOffer(CharDisplayBehaviour card)
    {
        this.card = card;
        Children = [particleTriplePossible, particleTripleHighlight, spellContainer, Prices];
    }

    public PriceTags Prices { get; } = new();

    /// <summary>The top of the column of spells that come with the card, or null while there are none.</summary>
    public float? SpellsTop =>
        spells.Count > 0
            ? spellContainer.Y + (spells.Count - 1) * SpellPitch + SpellScale * MatchLayout.SpellSize.Y / 2
            : null;

    /// <summary>Buying this card would complete a triple.</summary>
    public SteadyEffect particleTriplePossible { get; } = new(CardEffects.TriplePossible);

    /// <summary>The shop holds enough copies for a triple.</summary>
    public SteadyEffect particleTripleHighlight { get; } = new(CardEffects.TripleHighlight);

    /// <summary>The copies already owned.</summary>
    public int boardCount { get; private set; }

    public void CoinShow()
    {
        var (character, stats, match) = (card.CharData, card.Definition, card.Match);
        // Without a definition or game data the blood price counts as 0, and the level and mana
        // taken from the definition below fall back to 0 as well.
        var blood = stats is not null && card.GameData is { } data ? ShopFunctions.getHpCost(data, character) : 0;
        // A familiar's corner follows its size: 150 * 0.36 puts it at (54, 54).
        Prices.Corner = card.IsFamiliar() ? card.Size * 0.36f : new Vector2(60, 78);
        var price = new Price(character.cost, character.mana, blood);
        // A description returns before ShowSpells, so it never gets the small spell cards.
        if (card.isDescription)
        {
            Prices.ShowOnDescription(price, stats?.level ?? 0, stats?.mana ?? 0, match?.board);
            return;
        }
        Prices.Show(price, new(stats?.level ?? 0, stats?.mana ?? 0), match?.board);
        ShowSpells(match is null || stats is null ? [] : SpellsOnBuy(match));
    }

    public void CoinHide()
    {
        Prices.Active = false;
        // An empty list also makes SpellsTop null, which sends the fishing marker back to its
        // usual height.
        ShowSpells([]);
        HideTripleHints();
    }

    public void VisualTriplePossible()
    {
        var character = card.CharData;
        // The count is reset along with the hints, so a card that is no longer for sale does not
        // keep an old number.
        if (card.Match is not { } match || card.Definition is null || character.upgraded || !card.IsInShop())
        {
            boardCount = 0;
            HideTripleHints();
            return;
        }

        // The scope stays open until the method returns, so it covers each of the rule lookups
        // below.
        using var scope = match.Seat.Enter();
        var needed = match.Seat.TripleCount(character);
        // This card's own offer is counted too, unless it is golden at the moment.
        var offered = match.board.shop.characters.Values.Count(offer =>
            offer.name == character.name && offer is { upgraded: false, upgradedCurrent: false }
        );
        boardCount = match.Seat.getTripleCandidates(character).Count;
        // The first hint counts the owned copies plus this one, the second the owned copies plus
        // all on offer. If 3 are needed, 1 owned and 2 offered light only the second (1 + 1 = 2, 1
        // + 2 = 3), while 2 owned and 1 offered light both.
        particleTriplePossible.IsOn = boardCount + 1 >= needed;
        particleTripleHighlight.IsOn = boardCount + offered >= needed;
    }

    private void HideTripleHints() => particleTriplePossible.IsOn = particleTripleHighlight.IsOn = false;

    private List<SpellBase> SpellsOnBuy(MatchScreen match)
    {
        using var scope = match.Seat.Enter();
        var names = ShopFunctions.spellOnCharBuy(match.data, match.board, card.CharData, onlyMock: true);
        // Names that the match has no definition for are dropped. The list is filled before the
        // scope closes.
        return [.. names.Where(match.data.spells.ContainsKey).Select(name => match.data.spells[name])];
    }

    private void ShowSpells(List<SpellBase> gained)
    {
        // Same names in the same order: the small cards are kept instead of being rebuilt.
        if (spells.SequenceEqual(gained.Select(spell => spell.name)))
            return;
        spells = gained.ConvertAll(spell => spell.name);
        spellContainer.DestroyChildren();
        foreach (var (index, definition) in gained.Index())
        {
            var spell = SpellData.Copy(definition);
            // The price is cleared on the copy, so the match's own definition keeps its cost.
            spell.gold = 0;
            var holder = spellContainer.Add(new Node { Scale = new(SpellScale), Y = index * SpellPitch });
            var mini = holder.Add(new SpellDisplayBehaviour { Name = spell.name });
            mini.SetNonInteractible();
            mini.Init(spell, shopIndex: -1);
            mini.CoinHide(heroSpell: null);
        }
    }
}
