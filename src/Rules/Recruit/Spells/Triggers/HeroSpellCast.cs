namespace Duskmoot.Rules;

// What answers to a spell.
public static partial class SpellFunctions
{
    /// <summary>
    /// Sets off the heroes, treasures and characters that answer to any spell being cast. A
    /// <paramref name="position"/> of -1 means that it had no target; a <paramref name="prism"/> cast is not copied.
    /// </summary>
    public static void heroSpellCast(
        GameDataDto data,
        BoardDto board,
        SpellData spell,
        int repeat,
        int position = -1,
        bool prism = false,
        int shop = 0
    )
    {
        var watchers = new SpellWatchers(data, board, spell, repeat);
        watchers.TriggerHeroes();
        if (position != -1)
        {
            if (!prism)
                new Recasts(data, board, spell, position, inShop: shop == 1).CastAll(repeat);
            watchers.TriggerOnTarget((shop == 1 ? board.shop.characters : board.characters).Get(position));
        }
        watchers.TriggerCharacters();
    }
}
