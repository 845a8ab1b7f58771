/*
 * Checks how onAddStats changes a character's fight values, its lasting values and the books kept
 * beside them. The constructor places one 5/5 character, a test adjusts the board and calls SetUp,
 * and Add then passes the change through the seat. Add takes health before attack, whereas the
 * compared strings show attack first.
 */
namespace Duskmoot.Rules.Tests;

public class StatChangeTests
{
    private readonly FightOpening fight = new();

    /// <summary>
    /// SetUp is left to the tests, because some still add characters or change data before it.
    /// </summary>
    public StatChangeTests() => fight.Own.Fighters(5, 5, 1);

    [Fact]
    public void A_change_neither_kills_nor_revives()
    {
        fight.SetUp();

        Add(-9, -9, permanent: true);
        // Losing 9 of 5 stops at 0 attack and 1 health, in the fight values and the lasting ones
        // alike. Later a character already at 0 health gains attack but no health.
        Assert.Equal(("0/1", 0, 1), (fight.OwnStats, fight[1].attack, fight[1].hp));

        fight[1].hpCurrent = 0;
        Add(3, 3);
        Assert.Equal("3/0", fight.OwnStats);
    }

    [Theory]
    [InlineData(SeatPhase.Fighting, 2, 0)]
    [InlineData(SeatPhase.Recruit, 0, 2)]
    public void Multipliers_enlarge_only_the_fight_values_and_only_a_fight_books_food_and_records(
        SeatPhase phase,
        int food,
        int previewedFood
    )
    {
        fight.SetUp();
        fight.Seat.phase = phase;
        (fight[1].custom["attackMult"], fight[1].custom["atkToHp"]) = (2, 50);

        Add(1, 2, permanent: true, food: true);

        // The multiplier of 2 adds twice the change on top: 5 + 2 + 4 = 11 attack. Half of those 6
        // also becomes health: 5 + 1 + 3 = 9. The lasting values take the bare change, 7 and 6.
        Assert.Equal(("11/9", 7, 6), (fight.OwnStats, fight[1].attack, fight[1].hp));
        Assert.Equal((food, previewedFood), (fight[1].attackTemp, fight[1].attackTempCurrent));
        Assert.Equal(phase == SeatPhase.Fighting, fight.Board.heroSpecific.ContainsKey("achset-char attack"));
    }

    /// <summary>
    /// The echowood gets the change divided by stat2, so 5 health becomes 2 and 1/1 ends at 0/3. A
    /// divisor of 0 means no share, and so does a change made during brawlInit.
    /// </summary>
    [Theory]
    [InlineData(2, false, "0/3")]
    [InlineData(0, false, "1/1")]
    [InlineData(2, true, "1/1")]
    public void An_echowood_shares_in_changes_once_the_fight_has_begun(int divisor, bool brawlInit, string echowood)
    {
        fight.Data.characters["echowood"].WithStats(1, divisor);
        fight.Own.Character(2, "echowood");
        fight.SetUp();

        Add(5, -3, brawlInit: brawlInit);

        Assert.Equal($"2/10 {echowood}", fight.OwnStats);
    }

    [Fact]
    public void In_a_fight_a_character_without_a_place_gains_only_for_good()
    {
        fight.SetUp();
        // The character stays in the board's collection, so OwnStats still shows it, but place 0
        // shuts it out of fight gains.
        fight[1].positionCurrent = 0;

        Add(1, 1, permanent: true);

        Assert.Equal(("5/5", 6), (fight.OwnStats, fight[1].hp));
    }

    private void Add(int hp, int attack, bool permanent = false, bool food = false, bool brawlInit = false) =>
        fight.Run(
            (data, own, enemy) =>
                BrawlFunctions.onAddStats(
                    data,
                    own,
                    enemy,
                    fight[1],
                    hp,
                    attack,
                    brawlInit,
                    permanent: permanent,
                    food: food
                )
        );
}
