namespace Duskmoot.Client;

/// <summary>The words of the achievements.</summary>
public static class AchievementTexts
{
    /// <summary>The goal as rich text for a dark panel; empty when the language has no entry for it.</summary>
    public static string GetDescription(this AchievementDto achievement)
    {
        if (!Data.DisplayData.achievements.TryGetValue(achievement.name, out var display))
            return "";
        var goal = achievement.countGoal;
        var template = display
            .description.Replace("{stat1}", Util.NumberToTextK(goal))
            .Replace("{stat1S}", goal == 1 ? "" : "s");
        return CardMarkup.OnDarkGround(display.GetDescription(template, new StatBase { stat1 = goal }));
    }
}
