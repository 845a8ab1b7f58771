namespace Duskmoot.Rules;

/// <summary>What came of a player action. A refused action has changed nothing.</summary>
public readonly record struct ActionResult
{
    public bool Accepted { get; private init; }

    /// <summary>What to tell the player about a refusal; null for a silent one.</summary>
    public string? Message { get; private init; }

    /// <summary>The record that replays an accepted action.</summary>
    public ActionDto? Record { get; private init; }

    /// <summary>Whether the record is uploaded without waiting for a batch.</summary>
    public bool SendAtOnce { get; private init; }

    internal static ActionResult Accept(ActionDto? record = null, bool sendAtOnce = false) =>
        new()
        {
            Accepted = true,
            Record = record,
            SendAtOnce = sendAtOnce,
        };

    internal static ActionResult Refuse(string? message = null) => new() { Message = message };
}
