namespace Duskmoot.Protocol;

/// <summary>The version of the faction map, to compare with the cached one.</summary>
public sealed class MapVersionDto
{
    public string? version;
}

/// <summary>The faction map.</summary>
public sealed class MapDto
{
    public string? version;
    public List<MapNodeDto> nodes = [];
    public List<MapEdgeDto> edges = [];
    public List<RedeemDto> rewards = [];
}

/// <summary>A place on the map.</summary>
public sealed class MapNodeDto
{
    public int id;
    public string name = "";

    /// <summary>The faction that owns it.</summary>
    public string? faction;
    public int crystals;
    public int shoes;
    public int rewardFree;
    public int rewardPass;
}

/// <summary>A road between two places, by their ids.</summary>
public sealed class MapEdgeDto
{
    public int nidFrom;
    public int nidTo;
    public int cost;
}
