using Newtonsoft.Json;

namespace Duskmoot.Protocol;

/// <summary>The version of the player's state on the map, to compare with the cached one.</summary>
public sealed class MapUserVersionDto
{
    public string? lastChange;
}

/// <summary>The player's state on the map and the places visited lately.</summary>
public sealed class MapUserCollectionDto
{
    /// <summary>Null until the player has joined a faction.</summary>
    public MapUserDto? user;
    public List<MapUserPathDto> recent = [];
}

/// <summary>Where the player stands, and for whom.</summary>
public sealed class MapUserDto
{
    public string? lastChange;

    /// <summary>The id of the place.</summary>
    public int nid;
    public string? faction;

    /// <summary>The faction chosen for the next change.</summary>
    public string? factionNext;
    public int shoes;
}

/// <summary>A visit to a place.</summary>
public sealed class MapUserPathDto
{
    public int uid;
    public int nid;

    /// <summary>The time of the visit, as the server writes it.</summary>
    public string? visited;
    public int recent;

    [JsonIgnore]
    public DateTime visitedDatetime;
}
