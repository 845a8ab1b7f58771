namespace Duskmoot.Rules;

// Hero powers at the start of a recruit phase.
public static partial class HeroFunctions
{
    /// <summary>Applies the hero powers that open each recruit phase after a brawl.</summary>
    public static void heroRoundStart(GameDataDto data, BoardDto board)
    {
        DiscountOpeningSpells(board);

        int mult = getHeroMult(data, board);
        if (data.HeroOf(board, "goldilocks") is { } goldilocks && board is { xp: 0, level: >= 3 })
        {
            board.gold += mult * goldilocks.stat1;
            board.heroSpecific["goldilocks"] += mult * goldilocks.stat2;
        }
        if (data.HeroOf(board, "loki") is { } loki)
            CastLokisSpells(data, board, loki, mult);
        if (data.HeroOf(board, "cursed king") is { } king)
            PayCursedKing(data, board, king, mult);

        onHeroXpGain(data, board);
        View?.Spells.SpawnHeroSpells();
    }

    // The shop was rolled before the fight in which this discount was earned.
    private static void DiscountOpeningSpells(BoardDto board)
    {
        foreach (var spell in board.shop.spells.Values.Where(spell => !spell.locked))
            spell.gold = Math.Max(0, spell.gold - board.aon_cost_reduction);
        View?.Shop.PricesUpdate();
    }

    private static void CastLokisSpells(GameDataDto data, BoardDto board, HeroBase loki, int mult)
    {
        int casts = mult * loki.stat1 * (board.hp <= loki.stat2 ? 2 : 1);
        for (int i = 0; i < casts; i++)
            SpellFunctions.random_spell(data, board);
    }

    // The counter holds the spells cast since the last round began; a round without any costs health.
    private static void PayCursedKing(GameDataDto data, BoardDto board, HeroBase king, int mult)
    {
        if (board.heroSpecific.Ensure("cursed king") == 0)
        {
            int before = board.hp;
            board.hp -= king.stat1;
            onHealthChange(data, board, before);
        }
        board.heroSpecific["cursed king"] = 0;
        board.gold += mult * king.stat2;
    }
}
