namespace Duskmoot.Client;

/// <summary>The treasure picker.</summary>
public sealed class TreasureSelectionBehaviour : Node
{
    public void ShowChoices(bool fromReload = false) { }

    public void Toggle() { }

    /// <summary>The set was skipped: no card counts as chosen.</summary>
    public void ChoiceRemove() { }

    /// <summary>Closes the picker with its animation, if it is open.</summary>
    public void Finish() { }
}
