namespace Duskmoot.Server;

/// <summary>Game data as it is sent and stored: without the pools and lists that every reader derives.</summary>
internal static class GameDataJson
{
    public static string Write(GameDataDto data) =>
        Json.Write(
            new
            {
                data.lobby,
                data.lobbyData,
                data.heroes,
                data.characters,
                data.items,
                data.treasures,
                data.spells,
            }
        );

    public static GameDataDto Read(string json)
    {
        var data = Json.Read<GameDataDto>(json);
        data.SetWeightAndCutoffs();
        return data;
    }
}
