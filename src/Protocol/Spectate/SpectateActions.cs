using Duskmoot.Rules;

namespace Duskmoot.Protocol;

/// <summary>One entry of the player's recording.</summary>
public sealed class SpectateActionDto(ActionDto action, int timerMilliseconds, int round)
{
    public ActionDto a = action;

    /// <summary>The milliseconds that were left on the round timer.</summary>
    public int t = timerMilliseconds;
    public int r = round;
}

/// <summary>An entry of the recording as it is uploaded: the round is that of the upload.</summary>
public sealed class SpectateActionReducedDto
{
    /// <inheritdoc cref="SpectateActionDto.t" />
    public int t;

    /// <summary>Null when the downloaded action could not be read.</summary>
    public ActionDto? a;

    public SpectateActionReducedDto() { }

    public SpectateActionReducedDto(SpectateActionDto entry)
        : this(entry.a, entry.t) { }

    public SpectateActionReducedDto(ActionDto action, int timerMilliseconds)
    {
        a = action;
        t = timerMilliseconds;
    }
}
