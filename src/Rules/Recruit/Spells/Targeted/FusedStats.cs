namespace Duskmoot.Rules;

/// <summary>The summed stats of the victims of a "fusion": those that last, and their food.</summary>
internal readonly record struct FusedStats(int Hp, int Attack, int HpTemp, int AttackTemp)
{
    public static FusedStats Of(List<CharData> victims) =>
        victims.Aggregate(default(FusedStats), (sums, victim) => sums.With(victim));

    /// <summary>The sums of the board's last fusion.</summary>
    public static FusedStats LastOf(BoardDto board) =>
        new(
            board.custom["fusion-hp"],
            board.custom["fusion-attack"],
            board.custom["fusion-hpTemp"],
            board.custom["fusion-attackTemp"]
        );

    public void SaveOn(BoardDto board)
    {
        board.custom["fusion-hp"] = Hp;
        board.custom["fusion-attack"] = Attack;
        board.custom["fusion-hpTemp"] = HpTemp;
        board.custom["fusion-attackTemp"] = AttackTemp;
    }

    /// <summary>That share of each sum, truncated on its own.</summary>
    public FusedStats Percent(int percent) =>
        new(Hp * percent / 100, Attack * percent / 100, HpTemp * percent / 100, AttackTemp * percent / 100);

    private FusedStats With(CharData victim) =>
        new(
            Hp + victim.hp + victim.hpWin,
            Attack + victim.attack + victim.attackWin,
            HpTemp + victim.hpTemp,
            AttackTemp + victim.attackTemp
        );
}
