/*
 * Builds requests to the lobby endpoint with the lobby id already filled in; callers add options
 * such as retries to the returned request, and nothing is awaited until they yield its Send.
 */
using System.Runtime.CompilerServices;

namespace Duskmoot.Client;

/// <summary>Starts the requests that go to one lobby on the match's server.</summary>
internal sealed class LobbyRequests(int lobbyId)
{
    /// <summary>
    /// The compiler fills in the calling method's name when none is passed, so a call in
    /// GetPeopleEnumerator is named after it.
    /// </summary>
    public ApiRequest Get(string action, [CallerMemberName] string name = "") =>
        Backend.Get($"/game/lobby.php?lobby={lobbyId}&action={action}", name).To(Backend.MatchURL);

    /// <summary>
    /// An int as second argument selects this overload, while a string there would be taken as the
    /// name.
    /// </summary>
    public ApiRequest Get(string action, int round, [CallerMemberName] string name = "") =>
        Backend.Get($"/game/lobby.php?lobby={lobbyId}&action={action}&round={round}", name).To(Backend.MatchURL);

    public ApiRequest Post(string action, [CallerMemberName] string name = "") =>
        Backend.Post($"/game/lobby.php?lobby={lobbyId}&action={action}", name).To(Backend.MatchURL);

    /// <summary>
    /// The round travels in the query string, as in the Get overload, not in a body.
    /// </summary>
    public ApiRequest Post(string action, int round, [CallerMemberName] string name = "") =>
        Backend.Post($"/game/lobby.php?lobby={lobbyId}&action={action}&round={round}", name).To(Backend.MatchURL);
}
