using Duskmoot.Rules;

namespace Duskmoot.Protocol;

/// <summary>The players of a lobby and what they bring along.</summary>
public sealed class PeopleAndEmotesDto
{
    public List<UidHeroDto> people = [];

    /// <summary>By user id, the emotes that the player may send.</summary>
    public Dictionary<int, List<string>> emotes = [];

    /// <summary>By user id and then by hero, the skin that the player uses.</summary>
    public Dictionary<int, Dictionary<string, string>> heroSkins = [];
}
