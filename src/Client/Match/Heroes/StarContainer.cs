namespace Duskmoot.Client;

/// <summary>A side's row of stars.</summary>
public sealed class StarContainer : Node;
