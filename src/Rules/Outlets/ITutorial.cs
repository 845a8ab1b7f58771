namespace Duskmoot.Rules;

/// <summary>The script of the guided tutorial: the one outlet that rules may read.</summary>
public interface ITutorial
{
    /// <summary>The script's current stage, which decides what the player may do.</summary>
    int stage { get; }

    /// <summary>The scripted board of the current stage.</summary>
    BoardDto GetBoard();

    /// <summary>Reports a player action. The script may advance and replace the shop.</summary>
    void Action(ActionDto action);

    /// <summary>Reports an event that the script may be waiting for.</summary>
    void Event(string name);
}
