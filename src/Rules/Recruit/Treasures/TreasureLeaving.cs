namespace Duskmoot.Rules;

// The treasure row's room, and treasures that leave it.
public static partial class ShopFunctions
{
    internal static bool TreasureSlotsFull(GameDataDto data, BoardDto board) =>
        board.treasures.Count >= Util.getTreasureSpaces(data, board);

    /// <summary>Takes a spent treasure off the board, without the effects of giving it up.</summary>
    internal static void UseUpTreasure(BoardDto board, int index)
    {
        board.treasures.RemoveAt(index);
        inst.TreasureDestroy(board, index);
    }

    /// <summary>Settles what a treasure owes or is owed on being given up. It is still in its slot.</summary>
    internal static void onTreasureReplace(GameDataDto data, BoardDto board, TreasureData treasureReplaced)
    {
        switch (treasureReplaced.name)
        {
            case "skips skipping stone":
                ThrowSkippingStone(data, board, data.Card(treasureReplaced));
                break;
            case "spyglass":
                board.heroSpecific["goldLose"] += data.Card(treasureReplaced).stat3;
                break;
            case "alchemy altar" when treasureReplaced.persist.TryGetValue("xp", out int xp):
                inst.gainXp(board, -xp);
                break;
            case "hero mask" when board.heroSpecific.TryGetValue("hero mask took", out int heroesAdded):
                TakeOffHeroMask(board, heroesAdded);
                break;
        }
    }

    private static void ThrowSkippingStone(GameDataDto data, BoardDto board, TreasureBase stone)
    {
        int mult = Util.getTreasureMult(data, board, stone);
        board.hp += mult * stone.stat1;
        inst.gainXp(board, mult * stone.stat2);
        View?.Hero.SetLevel();
    }

    private static void TakeOffHeroMask(BoardDto board, int heroesAdded)
    {
        // A dream may have replaced the heroes since, and then the count can point outside them.
        var heroes = board.HeroKeys();
        int masked = heroes.Length - heroesAdded;
        board.hero = string.Join(',', heroes.Where((_, index) => index != masked));
        inst.HeroVisual();
        inst.CharactersBoardSetStats();
    }
}
