/*
 * Composes the text that splits a character's stats into their sources. Of enters a seat's scope,
 * works out the preserved share, has Template join the translated lines, and fills their
 * placeholders with the numbers from Values. A placeholder written in Template therefore needs an
 * entry of the same name in Values.
 */
namespace Duskmoot.Client;

/// <summary>Tells where a character's stats come from. It only reads the board.</summary>
public static class StatsBreakdown
{
    public static string Of(GameDataDto data, BoardDto? board, CharData character)
    {
        // Without a match a fresh GameManager supplies the seat, and its board serves when the
        // caller passes none. The scope stays entered until the method returns, so the rule
        // functions below run inside it.
        var seat = MatchScreen.Inst?.Seat ?? new GameManager(data, new());
        using var scope = seat.Enter();
        board ??= seat.board;
        var (share, whole) = BrawlFunctions.getPreserve(data, board, character);
        // A whole of zero has no share to divide and counts as 0%; 1 of 3 becomes 33.
        int preserved = whole == 0 ? 0 : (int)MathF.Round(share * 100f / whole);
        string text = Placeholders.Fill(Template(data, preserved), Values(data, board, character));
        return StatDisplay.GetReplacements(text, insertPrevious: true).TrimEnd('\n');
    }

    private static string Template(GameDataDto data, int preserved) =>
        Util.translateMultiple(["stats-breakdown1"])
        + Line("food", "{tempAttack}/{tempHp}")
        + Line("preserve", $"{preserved}%")
        + Util.translateMultiple(["stats-breakdown3", "stats-breakdown4"])
        + (data.lobby.type == "random" ? Util.translateMultiple(["stats-breakdown5"]) : "")
        + Line("slay", "+{slayMult}x")
        + Line("moonlight", "{moonlight}")
        + Line("sunlight", "{sunlight}");

    /// <summary>
    /// Drops the " X" from the keyword's title, as the value follows the colon.
    /// </summary>
    private static string Line(string keyword, string value) =>
        $"{Util.translate($"keywords-{keyword}-s")?.Replace(" X", "")}: {value}\n";

    /// <summary>
    /// The "other" entries are what is left over: a current attack of 12 with 5 permanent and 4
    /// temporary gives 3. The slay multiplier loses 1 because its line shows the bonus, so 3 reads
    /// "+2x".
    /// </summary>
    private static Dictionary<string, int> Values(GameDataDto data, BoardDto board, CharData c)
    {
        var (permanentAttack, permanentHp) = (c.attack + c.attackWin, c.hp + c.hpWin);
        var (tempAttack, tempHp) = (c.attackTemp + c.attackTempCurrent, c.hpTemp + c.hpTempCurrent);
        return new()
        {
            ["permanentAttack"] = permanentAttack,
            ["permanentHp"] = permanentHp,
            ["tempAttack"] = tempAttack,
            ["tempHp"] = tempHp,
            ["otherAttack"] = c.attackCurrent - permanentAttack - tempAttack,
            ["otherHp"] = c.hpCurrent - permanentHp - tempHp,
            ["itemsCurrent"] = c.items.Count,
            ["items"] = GameManager.getItemMax(data, c),
            ["familiars"] = GameManager.getFamiliarMax(data, c),
            ["slayMult"] = BrawlFunctions.getSlayMult(data, board, c, use: false) - 1,
            ["moonlight"] = c.custom["moonlight"],
            ["sunlight"] = c.custom["sunlight"],
        };
    }
}
