namespace Duskmoot.Rules;

/// <summary>Something that a player did, as it is uploaded to the server and recorded for spectators.</summary>
public abstract class ActionDto(string t)
{
    /// <summary>The generator's seed when the record was created. It is never read from JSON and never loaded.</summary>
    public readonly int seed = Util.seed;

    /// <summary>The kind of action.</summary>
    public readonly string t = t;

    /// <summary>True for a player action, false for a record that only spectators get.</summary>
    public bool IsNormalAction() => !(t.Contains("drag") || t.Contains("spectate") || t.Contains("cursor"));

    /// <summary>Whether a replay holds the record back while a fight is on screen.</summary>
    public bool IsActionAfterFight() => !(t.Contains("cursor") || t == "spectateFightStart");
}

/// <summary>An action on one slot. On its own it is "tClick", the opening of a treasure.</summary>
public class ActionIndexDto(string t, int index) : ActionDto(t)
{
    public int index = index;
}
