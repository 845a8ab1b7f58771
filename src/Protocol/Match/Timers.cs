using Newtonsoft.Json;

namespace Duskmoot.Protocol;

/// <summary>The answer of ready and of the timer poll.</summary>
public sealed class TimerDto
{
    /// <summary>By the server's clock, which the client does not share: go by <see cref="seconds" />.</summary>
    public DateTime timer;

    /// <summary>The seconds left in the round.</summary>
    [JsonRequired]
    public int seconds;
}

/// <summary>The answer of the hero-selection poll.</summary>
public sealed class HeroSelectWaitingDto
{
    /// <inheritdoc cref="TimerDto.timer" />
    public DateTime timer;

    /// <summary>Whether everyone has chosen and the match starts.</summary>
    public bool started;

    [JsonRequired]
    public int seconds;
}
