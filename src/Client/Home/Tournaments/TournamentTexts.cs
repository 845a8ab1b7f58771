/*
 * Turns a tournament's data into text for the player, and its click count into a text, a colour
 * and a scale. The methods keep no state, so they can be called in any order. Most sentences pass
 * through Fill, which puts the values of an anonymous object into the braces of a translated
 * template; the property names must therefore match the names in the braces. Codes that the
 * switches don't know are shown to the player instead of being refused.
 */
using System.Globalization;
using SkiaSharp;

namespace Duskmoot.Client;

/// <summary>A tournament's rules, rewards and click count, as the player reads them.</summary>
public static class TournamentTexts
{
    private const int ClicksPerMark = 500;
    /// <summary>
    /// A float, so that the division in ClickColor keeps its fraction; between whole numbers each
    /// count below 5000 would give 0.
    /// </summary>
    private const float ClicksForFullColour = 5000;

    public static string TourneyType(TournamentDto tournament) =>
        tournament.tourneyType switch
        {
            "fixed-rounds" => Fill(
                ("tourney-fixed", "{rounds} fixed rounds, lobby size {size}"),
                new { rounds = tournament.roundsFixed, size = tournament.lobbySize }
            ),
            "dropout" => Fill(
                ("tourney-dropout", "Dropout to {finish}, lobby size {size}"),
                new { finish = tournament.dropoutFinish, size = tournament.lobbySize }
            ),
            "async" => new UiText("tourney-async", "Async").ToString(),
            var other => Fill(("tourney-unknown", "Unknown: {type}"), new { type = TitleCase(other) }),
        };

    /// <summary>
    /// The arm with the guard has to stand first, since the plain one takes each "swiss". A
    /// distance of 2 names its spread, while 1 just reads "Swiss".
    /// </summary>
    public static string LobbyAssignment(TournamentDto tournament) =>
        tournament.lobbyAssignment switch
        {
            "swiss" when tournament.swissDistance >= 2 => Fill(
                ("tourney-swiss-spread", "Swiss with a spread of {spread}"),
                new { spread = tournament.swissDistance }
            ),
            "swiss" => new UiText("tourney-swiss", "Swiss").ToString(),
            "random" => new UiText("tourney-random", "Random").ToString(),
            var other => TitleCase(other),
        };

    /// <summary>
    /// Null is allowed and lands in the last arm, where it fills the placeholder with nothing.
    /// </summary>
    public static string LobbyRule(string? rule) =>
        rule switch
        {
            "normal" => new UiText("tourney-rules-normal", "Normal rules").ToString(),
            "1v1" => new UiText("tourney-rules-1v1", "1v1 rules").ToString(),
            "chaos" => new UiText("tourney-rules-chaos", "Chaos rules").ToString(),
            "custom" => new UiText("tourney-rules-custom", "Custom rules").ToString(),
            var other => Fill(("tourney-rules-unknown", "Unknown rules: {rule}"), new { rule = other ?? "" }),
        };

    /// <summary>Who may enter, a line each; a short line is a heading or a single requirement.</summary>
    public static List<(string Text, bool Short)> EntryRequirement(TournamentDto tournament)
    {
        switch (tournament.entryRequirement)
        {
            case "everyone":
                return [(new UiText("tourney-entry-everyone", "Everyone can join.").ToString(), false)];
            case "mmr":
                // A null list counts as empty. Whatever isn't exactly "and" goes to the second
                // group, so an entry with an unfamiliar logicType is read as one of the
                // alternatives. Entries typed "and", "or", "and" give five lines: a heading with
                // two requirements, then a heading with one.
                var all = (tournament.entryMmr ?? []).Where(entry => entry.logicType == "and").ToList();
                var any = (tournament.entryMmr ?? []).Where(entry => entry.logicType != "and").ToList();
                return
                [
                    .. Requirements(new UiText("tourney-entry-all", "Require all of:"), all),
                    .. Requirements(new UiText("tourney-entry-any", "Require one of:"), any),
                ];
            case "previous":
                return
                [
                    (
                        new UiText(
                            "tourney-entry-previous",
                            "Top players of a previous tournament can join."
                        ).ToString(),
                        false
                    ),
                ];
            case "uids":
                return [(new UiText("tourney-entry-uids", "Only specific users can join.").ToString(), false)];
            default:
                return
                [
                    (
                        Fill(
                            ("tourney-entry-unknown", "Entry type unknown: {type}"),
                            new { type = tournament.entryRequirement ?? "" }
                        ),
                        false
                    ),
                ];
        }
    }

    /// <summary>A line per placing, best first; a placing listed twice gives the later points.</summary>
    public static List<string> FinishPoints(IEnumerable<TournamentLobbyPointsDto> points)
    {
        // Sorted by placing whatever the order of the rows, and the indexer overwrites where Add
        // would throw on a repeat. Rows (2, 5), (1, 10), (2, 6) give "Place 1: 10" and then "Place
        // 2: 6".
        var byPlacing = new SortedDictionary<int, int>();
        foreach (var row in points)
            byPlacing[row.placement] = row.points;
        return
        [
            .. byPlacing.Select(row =>
                Fill(
                    ("tourney-place-points", "Place {placement}: {points}"),
                    new { placement = row.Key, points = row.Value }
                )
            ),
        ];
    }

    /// <summary>What a reward asks for, in whole sentences; empty for one that asks nothing.</summary>
    public static string Requirement(TournamentRewardDto reward)
    {
        // The conditions don't exclude each other: each one above 0 adds its own sentence, in this
        // order. With placementMin 3, a placementCount of 2 asks for the top 3 "at least 2 times",
        // while 0 or 1 leaves the count out.
        var text = "";
        if (reward.placementMin > 0)
            text +=
                reward.placementCount > 1
                    ? Fill(
                        ("tourney-reward-placings", "Place top {top} in a lobby at least {count} times."),
                        new { top = reward.placementMin, count = reward.placementCount }
                    )
                    : Fill(
                        ("tourney-reward-placing", "Place top {top} in a lobby."),
                        new { top = reward.placementMin }
                    );
        if (reward.finalMin > 0)
            text += Fill(
                ("tourney-reward-final", "Finish the tournament in the top {top}."),
                new { top = reward.finalMin }
            );
        if (reward.finalMinPercentage > 0)
            text += Fill(
                ("tourney-reward-share", "Finish the tournament in the top {share}%."),
                new { share = reward.finalMinPercentage }
            );
        return text;
    }

    /// <summary>The count, and a "!" for each whole 500 beyond the first.</summary>
    public static string ClickText(int count)
    {
        // The strict comparison sets the steps: up to 500 there is no mark, from 501 to 1000 one,
        // from 1001 to 1500 two. Zero never enters the loop.
        var marks = 0;
        for (var rest = count; rest > ClicksPerMark; rest -= ClicksPerMark)
            marks++;
        return count.ToString(CultureInfo.InvariantCulture) + new string('!', marks);
    }

    /// <summary>From white at none to a light blue at 5000 clicks.</summary>
    public static SKColor ClickColor(int count)
    {
        // Clamped, so the colour stays put above 5000 and no channel leaves its range. At 2500
        // clicks t is 0.5, which gives red 0.5, green 0.8 and blue 1; at 5000 they are 0, 0.6 and
        // 1.
        var t = Math.Clamp(count / ClicksForFullColour, 0, 1);
        return (SKColor)new SKColorF(1 - t, 1 - 0.4f * t, 1, 1);
    }

    /// <summary>
    /// Grows with the natural logarithm, so early clicks count most: 0 gives 1, 100 about 2.85 and
    /// 5000 about 4.4. The added 1 keeps the logarithm defined at 0; a negative count must not be
    /// passed.
    /// </summary>
    public static float ClickScale(int count) => 1 + 0.4f * MathF.Log(count + 1);

    /// <summary>
    /// Lowered first because ToTitleCase leaves words in capitals alone: "BEST OF" becomes "Best
    /// Of" only this way. The text must not be null.
    /// </summary>
    public static string TitleCase(string text) =>
        CultureInfo.CurrentCulture.TextInfo.ToTitleCase(text.ToLower(CultureInfo.CurrentCulture));

    /// <summary>
    /// An empty group yields nothing, not even its heading, so a tournament with only "and" entries
    /// shows no "Require one of:". The true marks each of these lines as short.
    /// </summary>
    private static IEnumerable<(string, bool)> Requirements(
        UiText heading,
        List<TournamentEntryMmrRequirementDto> entries
    ) => entries.Count == 0 ? [] : [(heading.ToString(), true), .. entries.Select(entry => (entry.Describe(), true))];

    private static string Fill(UiText template, object values) => Placeholders.Fill(template.ToString(), values);
}
