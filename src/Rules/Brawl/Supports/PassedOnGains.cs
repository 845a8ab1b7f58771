/*
 * Spreads a health and attack change over the places a source's support reaches, scaled by its
 * card's share and by the strength of support, and hands each receiver's part to applyAuraStats.
 */
namespace Duskmoot.Rules;

// Gains that a supporter passes on.
public static partial class AuraDeathFunctions
{
    /// <summary>Passes a source's food or sunlight gain on to the characters it supports.</summary>
    public static void milkwomanAdjust(
        GameDataDto data,
        BoardDto board,
        BoardDto? board2,
        CharData cAura,
        int hpAdd,
        int attackAdd,
        bool brawlInit,
        bool food
    )
    {
        var card = data.Card(cAura);
        var (share, divisor) = food ? (card.stat2, card.stat3) : (card.stat4, 100);
        int given = cAura.UpValue() * BrawlFunctions.getSupportValue(data, board, cAura) * share;
        foreach (int position in BrawlFunctions.getSupportsPositionsFromSupport(data, board, cAura))
        {
            if (board.characters.Get(position) is not { } receiver)
                continue;

            int received = cAura.name == "gwen" ? given : given * BrawlFunctions.getSupportValueCharacter(receiver);
            int hp = Util.DivRounded(received * hpAdd, divisor);
            int attack = Util.DivRounded(received * attackAdd, divisor);
            // Each half goes in alone because its own sign chooses grant or withdrawal: with
            // received 50 and divisor 100, changes of +4 and -2 grant 2 health and withdraw 1
            // attack.
            applyAuraStats(data, board, board2, receiver, Util.Abs(hp), 0, brawlInit, death: hp < 1);
            applyAuraStats(data, board, board2, receiver, 0, Util.Abs(attack), brawlInit, death: attack < 1);
        }
    }
}
