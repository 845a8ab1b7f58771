namespace Duskmoot.Rules;

/// <summary>The hero powers that stand on their own, and the drawing of treasure sets.</summary>
public static partial class HeroFunctions
{
    /// <summary>Applies the one-time effects of the heroes that the board has just taken.</summary>
    public static void HeroInit(GameDataDto data, BoardDto board)
    {
        var heroes = board.HeroKeys();
        if (data.lobby.round == 0)
            ChangeHpSparingLast(board, heroes.Sum(key => data.heroes[key].hp));
        board.other.heroesWasList.AddRange(heroes);

        new HeroArrival(data, board).Run();
        onHealthChange(data, board, board.hp);
        inst.HeroVisual();
        View?.Spells.SpawnHeroSpells();
    }
}
