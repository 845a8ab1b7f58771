/*
 * Rebuilds the cards from the counts in the board's heroSpecific and shrinks the row to fit its
 * area. Each spawn adds one holder and one list entry, so card i sits in child i, which LineUp
 * relies on. Release shortens only the list, so the line-up is done just after a full respawn.
 */
using System.Numerics;

namespace Duskmoot.Client;

/// <summary>The hero's spells, a card for each charge.</summary>
public sealed class HeroSpellRow : Node
{
    private const float Pitch = 120;
    private const int OneLine = 4;

    private readonly List<SpellDisplayBehaviour> cards = [];

    public IReadOnlyList<SpellDisplayBehaviour> Cards => cards;

    public void SpawnHeroSpells(GameManager seat)
    {
        DestroyChildren();
        cards.Clear();
        foreach (var (key, count) in seat.board.heroSpecific)
        {
            // A null charge ends the loop for that key, so a key without a hero spell gets no
            // card.
            for (int charge = 0; charge < count && seat.HeroSpellCharge(key) is { } spell; charge++)
                Spawn(key, spell);
        }
        LineUp();
    }

    /// <summary>Gives up a card of that "spell:" key: the one in the player's hand, if one is.</summary>
    public SpellDisplayBehaviour? Release(string heroSpell)
    {
        // True sorts before false, so the lifted card comes first; otherwise the earliest match is
        // taken.
        var card = cards
            .Where(card => card.HeroSpell == heroSpell)
            .OrderByDescending(card => card == SpellDisplayBehaviour.Lifted)
            .FirstOrDefault();
        if (card is not null)
            cards.Remove(card);
        return card;
    }

    private void Spawn(string key, SpellData spell)
    {
        var holder = Add(new Node { Scale = Vector2.Zero });
        var card = holder.Add(new SpellDisplayBehaviour { Name = spell.name });
        card.Init(spell, -1);
        card.CoinHide(key);
        holder.ScaleTo(MatchLayout.HeroSpellSize / MatchLayout.SpellSize, 0.3f).Eased(Ease.OutBack);
        cards.Add(card);
    }

    private void LineUp()
    {
        int lines = cards.Count <= OneLine ? 1 : 2;
        // Rounds up: 5 cards on 2 lines need 3 columns.
        int columns = (cards.Count + lines - 1) / lines;
        // At least one column, so that an empty row does not divide by zero.
        var fit = MatchLayout.HeroSpellsSize / (Pitch * new Vector2(Math.Max(columns, 1), lines));
        Scale = new(Math.Min(1, Math.Min(fit.X, fit.Y)));
        // With 5 cards, card 0 lands at (-120, 60) and card 4 at (0, -60).
        for (int i = 0; i < cards.Count; i++)
            Children[i].Position = new(
                (i % columns - (columns - 1) / 2f) * Pitch,
                ((lines - 1) / 2f - i / columns) * Pitch
            );
    }
}
