namespace Duskmoot.Server;

/// <summary>Decides whether a rule set that a player sent can be played, by its numbers and by a trial among bots.</summary>
internal sealed class PlayableRules(MatchContext context)
{
    private const int TrialRounds = 2;

    /// <summary>The rule set with its pools rebuilt, or null if it cannot be played.</summary>
    public GameDataDto? Check(GameDataDto sent)
    {
        var standard = CardSet.Load(RuleSet.Normal);
        if (!KnowsOnly(standard, sent) || CustomRuleLimits.Broken(sent.lobbyData).Any())
            return null;
        try
        {
            var data = GameDataJson.Read(GameDataJson.Write(sent));
            return HasPools(data) && SurvivesTrial(GameDataJson.Read(GameDataJson.Write(data))) ? data : null;
        }
        catch (Exception unreadable) when (unreadable is InvalidDataException or Newtonsoft.Json.JsonException)
        {
            return null;
        }
    }

    // Cards of other names have neither rules nor pictures.
    private static bool KnowsOnly(GameDataDto standard, GameDataDto sent) =>
        sent.heroes.Keys.All(standard.heroes.ContainsKey)
        && sent.characters.Keys.All(standard.characters.ContainsKey)
        && sent.items.Keys.All(standard.items.ContainsKey)
        && sent.treasures.Keys.All(standard.treasures.ContainsKey)
        && sent.spells.Keys.All(standard.spells.ContainsKey);

    private static bool HasPools(GameDataDto data)
    {
        var rules = data.lobbyData;
        return rules.level_start <= rules.level_max
            && data.weighted.heroes.Distinct().Count() >= rules.hero_count
            && data.weighted.characters.Count > 0;
    }

    // Whatever throws here would throw in the real match.
    private bool SurvivesTrial(GameDataDto data)
    {
        try
        {
            return PlaysTrial(data);
        }
        catch (Exception)
        {
            return false;
        }
    }

    private bool PlaysTrial(GameDataDto data)
    {
        var faults = new List<Exception>();
        var trial = context with { ReportFault = faults.Add };
        data.lobby = new() { type = "custom", players = data.lobbyData.players };
        var bots = Enumerable
            .Range(1, data.lobbyData.players)
            .Select(id => new Entrant(new UserDisplayDto { id = id, name = $"trial {id}" }, BotDifficulty: 0));
        var match = Match.Create(data, [.. bots], seed: 1, trial);
        for (int round = 0; round <= TrialRounds && faults.Count == 0 && !match.IsOver; round++)
            match.PlayRound();
        return faults.Count == 0;
    }
}
