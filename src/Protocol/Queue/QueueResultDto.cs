namespace Duskmoot.Protocol;

/// <summary>The ticket into a match.</summary>
public sealed class QueueResultDto
{
    public int lobby = -1;

    /// <summary>The seconds left on the round timer when the answer was made.</summary>
    public int seconds;

    /// <summary>When the round timer runs out.</summary>
    public DateTime timer;

    /// <summary>The base address of the match's server; without one, the main API serves the match.</summary>
    public string? link;

    /// <summary>Whether the match is already running.</summary>
    public bool reconnect;
    public bool tutorial;

    /// <summary>The player to watch, or -1 to play.</summary>
    public int spectateUid = -1;

    public QueueResultDto() { }

    public QueueResultDto(int lobby, DateTime timer, bool reconnect)
    {
        this.lobby = lobby;
        this.timer = timer;
        this.reconnect = reconnect;
    }
}
