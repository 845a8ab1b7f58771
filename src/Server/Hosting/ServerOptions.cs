using System.Net;

namespace Duskmoot.Server;

/// <summary>Where and how one server runs.</summary>
/// <param name="Folder">Holds the database, the settings file and the images. It is created if need be.</param>
public sealed record ServerOptions(string Folder)
{
    /// <summary>The address to listen on.</summary>
    public IPAddress Host { get; init; } = IPAddress.Loopback;

    /// <summary>0 takes a free one.</summary>
    public int Port { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Makes the matches repeatable. Tokens never depend on it.</summary>
    public int? Seed { get; init; }

    public IBot Bot { get; init; } = new PlanningBot();

    /// <summary>Gives each new match its cards and rules.</summary>
    public Func<RuleSet, LobbyDto, GameDataDto> LoadCards { get; init; } = CardSet.Load;

    /// <summary>
    /// Told of every failure that is the server's own: a request answered with 500, or a rule that threw.
    /// </summary>
    public Action<Exception> ReportFault { get; init; } = Console.Error.WriteLine;

    /// <summary>
    /// Told of every request for a route that the server does not have, written as "GET /game/shop.php?action=x". It
    /// is answered with 404, as a client of another version may well ask.
    /// </summary>
    public Action<string> ReportUnknownRoute { get; init; } = _ => { };
}
