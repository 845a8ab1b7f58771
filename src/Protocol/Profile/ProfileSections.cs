namespace Duskmoot.Protocol;

/// <summary>How much rating a placing wins or loses in one kind of match.</summary>
public sealed class PlacementNumbersDto
{
    public int winPlace;
    public int mmrChangeLossMin;
    public int mmrChangeLossMax;
    public int mmrChangeWinMin;
    public int mmrChangeWinMax;
}

/// <summary>Constants that the server decides.</summary>
public sealed class ServerSettings
{
    public string? version;

    /// <summary>The achievements needed for one level reward.</summary>
    public int achievementsPerLevel;

    /// <summary>The crystals of one level reward.</summary>
    public int achievementLevelReward;
}

/// <summary>The current announcement.</summary>
public sealed class AnnoucementDto
{
    public int id;

    /// <summary>The announcement opens by itself when this exceeds that of the last one the player closed.</summary>
    public int reminder;
    public string announce = "";
}

/// <summary>A pack of books and the borders that come with it.</summary>
public sealed class BookInfoDto
{
    public int amount;
    public string[] borders = [];
}
