namespace Duskmoot.Rules;

/// <summary>How hard and how often a board's hero strikes, as things stand.</summary>
public sealed class HeroAttackDto
{
    /// <param name="end">The attack is the loser's parting blow.</param>
    public HeroAttackDto(GameDataDto data, BoardDto board, bool end = false) => throw new NotImplementedException();

    /// <summary>The damage of one hit.</summary>
    public int attack { get; }

    public int attackCount { get; }
}
