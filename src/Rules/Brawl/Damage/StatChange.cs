/*
 * Applies stat changes to characters, in a fight and outside it. onAddStats is the hub and
 * AddCardStats a front for it that multiplies a card's stats. A change is first booked into the
 * lasting or food values, then computed again for the fight values, logged, shown, shared with
 * echowoods and at last reported to fightOnHpChange. InBrawlRunning decides which food fields are
 * written, whether records are kept and whether echowoods take part.
 */
namespace Duskmoot.Rules;

// Gaining and losing stats.
public static partial class BrawlFunctions
{
    /// <summary>
    /// Changes a character's health and attack, without killing or reviving it. <paramref name="set"/> leaves out its
    /// own multipliers, which never count toward a <paramref name="permanent"/> change or toward food.
    /// </summary>
    public static void onAddStats(
        GameDataDto data,
        BoardDto board,
        BoardDto? board2,
        CharData character,
        int hpAdd,
        int attackAdd,
        bool brawlInit = false,
        bool animation = false,
        bool set = false,
        bool permanent = false,
        bool food = false,
        bool sunlight = false
    )
    {
        if (hpAdd == 0 && attackAdd == 0)
            return;

        if (permanent || food || sunlight)
        {
            // Booking has its own calculation, made before the one for the fight, so the two
            // amounts can differ for the same call.
            var booked = Util.charAddStatsModify(data, board, character, new(hpAdd, attackAdd), set: true);
            if (permanent)
                BookAsPermanent(character, booked);
            if (food)
                BookAsFood(character, booked);
            if ((food || sunlight) && character.name == "helping milkman")
                AuraDeathFunctions.milkwomanAdjust(
                    data,
                    board,
                    board2,
                    character,
                    booked.hpAdd,
                    booked.attackAdd,
                    brawlInit,
                    food
                );
        }

        var change = Util.charAddStatsModify(data, board, character, new(hpAdd, attackAdd), set);
        // Gained attack also yields health, as a percentage cut to a whole number: 5 attack at 50
        // gives 5 * 50 / 100 = 2 health. Lost attack takes no health, and the booked amounts above
        // do not contain this extra.
        if (change.attackAdd > 0)
            change.hpAdd += change.attackAdd * character.custom["atkToHp"] / 100;

        // A character at position 0 is refused during a fight, so no fight value, visual or
        // echowood share follows. Bookings made above stay in place.
        if (InBrawlRunning && character.positionCurrent == 0)
        {
            RulesLog.Error($"OnAddStats on {character} {change.attackAdd}/{change.hpAdd}");
            return;
        }
        Transcript?.AddRaw(StatChangeLine(board, character, change, permanent, food, sunlight));

        ChangeFightValues(board, character, change);
        ShowStatChange(board, character, animation);
        if (InBrawlRunning && !brawlInit)
            ShareWithEchowoods(data, board, character, change);
        // Runs last, when the new values are in place, and passes the computed change, not what
        // the floor let through: 3 health with -5 ends at 1, yet -5 is reported.
        if (change.hpAdd != 0)
            AuraDeathFunctions.fightOnHpChange(data, board, null, character, change.hpAdd);
    }

    private static void BookAsPermanent(CharData character, CharStatModify change)
    {
        // The stored values have floors too: 2 health with -5 becomes 1, and attack stops at 0.
        character.hp = Math.Max(character.hp + change.hpAdd, 1);
        character.attack = Math.Max(character.attack + change.attackAdd, 0);
    }

    private static void BookAsFood(CharData character, CharStatModify change)
    {
        // Food goes to one pair of fields during a fight and to another outside it, without
        // floors. The fight values themselves are changed later, by ChangeFightValues.
        if (InBrawlRunning)
        {
            character.hpTemp += change.hpAdd;
            character.attackTemp += change.attackAdd;
        }
        else
        {
            character.hpTempCurrent += change.hpAdd;
            character.attackTempCurrent += change.attackAdd;
        }
    }

    /// <summary>
    /// Attack comes before health, the reverse of the parameter order of onAddStats, so 3 health
    /// and 2 attack read as 2/3.
    /// </summary>
    private static string StatChangeLine(
        BoardDto board,
        CharData character,
        CharStatModify change,
        bool permanent,
        bool food,
        bool sunlight
    ) =>
        $"{board.uid} seed {Util.seed}:+ {character.name} at {character.positionCurrent} "
        + $"{change.attackAdd}/{change.hpAdd} {(permanent ? "perm" : "")}{(food ? "food" : "")}{(sunlight ? "sun" : "")}";

    private static void ChangeFightValues(BoardDto board, CharData character, CharStatModify change)
    {
        // Health below 1 is left alone, so a buff cannot bring back the dead: 0 with +5 stays 0,
        // while 4 with -10 stops at 1. Attack changes in both cases.
        if (character.hpCurrent >= 1)
            character.hpCurrent = Math.Max(character.hpCurrent + change.hpAdd, 1);
        character.attackCurrent = Math.Max(character.attackCurrent + change.attackAdd, 0);
        if (!InBrawlRunning)
            return;
        board.heroSpecific.Max("achset-char hp", character.hpCurrent);
        board.heroSpecific.Max("achset-char attack", character.attackCurrent);
    }

    /// <summary>
    /// Has to follow ChangeFightValues, because the visuals copy the character as it stands now.
    /// </summary>
    private static void ShowStatChange(BoardDto board, CharData character, bool animation) =>
        AddVisual(
            animation
                ? Visuals?.VisualBuff(Snapshots.Of(character), board.Clone())
                : Visuals?.VisualDamage(board.uid, character.CloneStatsFull())
        );

    /// <summary>The share is added as it is: it knows no floors and sets nothing off.</summary>
    private static void ShareWithEchowoods(GameDataDto data, BoardDto board, CharData source, CharStatModify change)
    {
        Snapshots shared = [];
        foreach (var echowood in Util.getCharsByName(board.characters, "echowood"))
        {
            if (echowood == source || echowood.PosCurrent() > data.boardSize)
                continue;
            var card = data.Card(echowood);
            // Multiplies before the single division, so that no fraction is lost early: upgrade
            // value 1, stat1 1, stat2 2 and a change of 6 give 3.
            int hp = Util.Div(echowood.UpValue() * card.stat1 * change.hpAdd, card.stat2);
            int attack = Util.Div(echowood.UpValue() * card.stat1 * change.attackAdd, card.stat2);
            // Writing the fields directly keeps a share from being shared again; through
            // onAddStats, two echowoods would pass it back and forth.
            echowood.hpCurrent += hp;
            echowood.attackCurrent += attack;
            Transcript?.Add(board, $"echowood {attack}/{hp} at {echowood.positionCurrent}");
            shared.Add(echowood);
        }
        AddVisual(Visuals?.VisualBuff(shared, board.Clone()));
    }

    /// <summary>Gives a character a multiple of the source's first stat in health and of its second in attack.</summary>
    internal static void AddCardStats(
        GameDataDto data,
        BoardDto board,
        BoardDto? board2,
        CharData character,
        StatBase source,
        int mult,
        bool animation = true,
        bool permanent = false
    ) =>
        onAddStats(
            data,
            board,
            board2,
            character,
            source.stat1 * mult,
            source.stat2 * mult,
            animation: animation,
            permanent: permanent
        );
}
