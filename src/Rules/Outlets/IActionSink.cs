namespace Duskmoot.Rules;

/// <summary>Whoever carries a seat's actions to the server.</summary>
public interface IActionSink
{
    /// <summary>
    /// An action has run to its end, so the board may be hashed. With <paramref name="sendAtOnce"/> the record
    /// must not wait for a batch to fill.
    /// </summary>
    void ActionTaken(ActionDto action, bool sendAtOnce);

    /// <summary>A spell drew new heroes, which only the server's board will hold.</summary>
    void HeroChoicesDrawn();
}
