using System.Numerics;

namespace Duskmoot.Client;

/// <summary>The cards of the achievements that the match has advanced, the complete and the most advanced first.</summary>
public sealed class FinishAchievements : Column
{
    private const float CardScale = 0.68f;
    private const float Gap = 10;

    // The cards are drawn small to stand beside the medal; their texts grow back so that they read at 1280×720.
    private const float TextGrowth = 1.35f;

    // Under the reward and above the bar, the condition may reach the plate's right margin.
    private const float ConditionWidth = 540;

    // As many as stand beside the medal; the list scrolls through the rest.
    private const int CardsInSight = 5;

    /// <param name="counted">The held achievements were downloaded after the match had been counted.</param>
    public FinishAchievements(BoardDto board, bool counted = false)
    {
        Spacing = Gap;
        var gains = Gains(board);
        if (gains.Count == 0)
            return;
        Add(new UiLabel(("finish-achievements", "Achievements")) { Style = Theme.Subheading });
        var list = new Column { Spacing = Gap };
        var cell = Vector2.Zero;
        foreach (var achievement in gains)
        {
            var card = new AchievementDisplay
            {
                GainCounted = counted,
                Scale = new(CardScale),
                Pivot = new(0),
                Anchor = Anchor.BottomLeft,
            };
            card.conditionText.Width = ConditionWidth;
            cell = card.Size * CardScale;
            list.Add(new Node { Size = cell, Children = [card] });
            card.Init(achievement, achievement.progressAdd);
            // After the achievement is in, which makes the title's label; the claim's words grow within its button.
            foreach (var text in card.Texts.Concat(card.claimOrClaimedXorDisplay.Descendants<Label>()))
                text.Style = text.Style with
                {
                    Size = text.Style.Size * TextGrowth,
                    MinSize = text.Style.MinSize * TextGrowth,
                };
        }
        var bar = Theme.ScrollBar;
        Cards = Add(
            new ScrollView(list, bar)
            {
                Size = new(
                    cell.X + bar.Thickness + bar.Gap,
                    Math.Min(gains.Count, CardsInSight) * (cell.Y + Gap) - Gap
                ),
            }
        );
    }

    /// <summary>The cards, one for each achievement that the match has advanced; null when there are none.</summary>
    public ScrollView? Cards { get; }

    /// <summary>What the board's counters add to each achievement; a best value counts only where it beats the stored one.</summary>
    public static List<AchievementDto> Gains(BoardDto board)
    {
        if (Data.AchievementCollection is not { } collection)
            return [];
        var entries = FinishAchievementDto.AllOf(board);
        entries.AddRange([
            .. entries.SelectMany(entry =>
                collection
                    .AchievementRefs.GetValueOrDefault(entry.name, [])
                    .Select(achievement => entry with { name = achievement.name })
            ),
        ]);
        var shown = new List<AchievementDto>();
        foreach (var entry in entries.Where(entry => entry.progressAdd != 0))
        {
            if (
                !collection.AchievementDictionary.TryGetValue(entry.name, out var achievement)
                || shown.Contains(achievement)
            )
                continue;
            achievement.progressAdd = entry.highscore
                ? Math.Max(entry.progressAdd - achievement.progressNumber, 0)
                : entry.progressAdd;
            shown.Add(achievement);
        }
        AchievementDto.Sort(shown, AchievementDto.SortForFinishScreen);
        return shown;
    }
}
