/*
 * Pays out the spells in board.combat_spells whose effect waits for the end of the fight.
 * combatSpellsEndBrawl looks up each name, SettleSpell checks its condition, and the helpers
 * change experience or add shop offers. A positive winner counts as a win for this board. Both
 * lists are emptied at the end, so nothing is settled twice.
 */
namespace Duskmoot.Rules;

// The spells that are settled after a fight.
public static partial class SpellFunctions
{
    /// <summary>Settles the spells that waited for the result, and empties the list.</summary>
    public static void combatSpellsEndBrawl(GameDataDto data, BoardDto board, BoardDto board2, int winner)
    {
        foreach (string name in board.combat_spells)
        {
            // The list also holds spells cast during the fight, such as fireball; they match no
            // case below and pass without effect.
            if (data.spells.Get(name) is { } card)
                SettleSpell(data, board, board2, card, winner);
        }
        board.combat_spells.Clear();
        board.other.combat_spells_extra.Clear();
    }

    private static void SettleSpell(GameDataDto data, BoardDto board, BoardDto board2, SpellBase card, int winner)
    {
        switch (card.name)
        {
            // A winner of 0 meets both conditions, so either spell then takes stat1 experience
            // away.
            case "xp lose" when winner >= 0:
            case "xp win" when winner <= 0:
                SettleExperience(board, card, -card.stat1);
                break;
            case "wish upon a star" when winner > 0:
                SettleExperience(board, card, card.stat2);
                break;
            case "reckless wager" when winner > 0:
                board.gold += card.stat1;
                break;
            case "xp mana":
                board.mana = 0;
                break;
            case "for glory" when winner > 0:
                OfferForGlory(data, board, card.stat1);
                break;
            // This depends on an enemy having died, not on who won.
            case "kidnap" when board2.firstDead is { } victim:
                OfferKidnapped(board, victim, card.stat1);
                break;
        }
    }

    private static void SettleExperience(BoardDto board, SpellBase card, int xp)
    {
        inst.gainXp(board, xp);
        View?.Spells.SpellVisualNonTargetable(card.name);
    }

    private static void OfferForGlory(GameDataDto data, BoardDto board, int offers)
    {
        // The buff is fetched once for all offers, while each offer draws its own card.
        var buff = BrawlFunctions.getShopBuff(data, board);
        for (; offers > 0; offers--)
            board.shop.Append(SpellOffers.Create(SpellOffers.DrawCard(data, board.level), buff));
    }

    private static void OfferKidnapped(BoardDto board, CharData victim, int offers)
    {
        // The offer takes the victim's lasting values, not the Current ones that the fight wore
        // down.
        for (; offers > 0; offers--)
            board.shop.Append(new(victim.name, victim.hp, victim.attack, victim.alignment, victim.keywords));
    }
}
