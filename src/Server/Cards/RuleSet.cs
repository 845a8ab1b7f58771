namespace Duskmoot.Server;

/// <summary>The built-in ways to play. Each has a file of its name in <c>content/cards/rules</c>.</summary>
public enum RuleSet
{
    Normal,

    /// <summary>One against one.</summary>
    Duel,

    /// <summary>The cards of negative weight are in the pools as well.</summary>
    Chaos,
    Tutorial,
}
