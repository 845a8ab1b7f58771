namespace Duskmoot.Client;

/// <summary>The end of a match: the placing, and the button that leads Home.</summary>
public sealed class FinishScreen : Node
{
    public void ShowFinishScreen() { }
}
