/*
 * Turns experience into levels and back. gainXp adds the amount, lets the two Peter heroes take
 * their full bars, then hands the rest to LoseLevels or GainLevels. The steps share board.xp, so a
 * bar that a hero has spent can no longer raise the level.
 */
namespace Duskmoot.Rules;

// Experience and levels.
public sealed partial class GameManager
{
    private const int LowestLevel = 2;

    /// <summary>Adds experience, which may be negative, and settles the level.</summary>
    public void gainXp(BoardDto board, int xpGain, bool mycroftIncrease = true)
    {
        using var scope = Enter();
        int levelBefore = board.level;
        board.xp += xpGain;
        SpendBarsOnPeterPants(board);
        SpendBarsOnPeterPan(board);

        if (xpGain <= 0)
            LoseLevels(board);
        else if (board.level < data.lobbyData.level_max)
            GainLevels(board, mycroftIncrease);
        else
        {
            // At the top level one full bar is kept and the surplus dropped, with no redraw.
            board.xp = Math.Min(board.xp, XpBar);
            return;
        }

        if (InBrawl)
            return;
        if (board.level > levelBefore)
            View?.Hero.LevelUp();
        HeroVisual();
    }

    /// <summary>The experience of one level. A rule set without any never fills a bar.</summary>
    private int XpBar => Math.Max(data.lobbyData.xp_max, 0);

    private int FullXpBars(BoardDto board) => Math.Max(Util.Div(board.xp, XpBar), 0);

    private void SpendBarsOnPeterPants(BoardDto board)
    {
        if (!board.HasHero("peter pants") || board.level < data.heroes["peter pants"].stat2)
            return;
        int bars = FullXpBars(board);
        board.xp -= bars * XpBar;
        board.shop_buff += bars * data.heroes["peter pants"].stat1;
    }

    private void SpendBarsOnPeterPan(BoardDto board)
    {
        if (!board.HasHero("peter pan"))
            return;
        int bars = FullXpBars(board);
        board.heroSpecific["peter pan-ups"] += bars;
        // Below this level the bars stay, so GainLevels turns the same bars into levels as well.
        if (board.level >= data.heroes["peter pan"].stat1)
            board.xp -= bars * XpBar;
    }

    private void GainLevels(BoardDto board, bool mycroftIncrease)
    {
        int bars = FullXpBars(board);
        // Three bars at one level below the top give one level, yet all three are paid.
        board.level += Math.Min(bars, data.lobbyData.level_max - board.level);
        board.xp -= bars * XpBar;
        if (mycroftIncrease && bars > 0)
            ShopFunctions.mycroftIncrease(data, board);
    }

    private void LoseLevels(BoardDto board)
    {
        if (board.xp < 0)
        {
            // Rounds up to the bars needed to reach zero: with a bar of 4, -4 takes one level and
            // leaves 0, while -5 takes two and leaves 3.
            int bars = XpBar == 0 ? 0 : 1 - (board.xp + 1) / XpBar;
            board.level -= bars;
            board.xp = Math.Max(board.xp + bars * XpBar, 0);
        }
        board.level = Math.Max(board.level, LowestLevel);
    }
}
