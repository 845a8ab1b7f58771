/*
 * Reading game data and building the weighted draw pools are tested on one small JSON document.
 * SetWeightAndCutoffs repeats each key by its weight and notes where each level ends in the pool.
 */
using Newtonsoft.Json;

namespace Duskmoot.Rules.Tests;

public class GameDataTests
{
    private const string Received = """
        {
          "lobby": { "difficultyPercentage": 80 },
          "lobbyData": { "chars_front": 4, "chars_back": 3, "difficultyPercentage": 5 },
          "heroes": { "z": { "weight": 2 }, "off": { "weight": -1 }, "a": { "weight": 1 } },
          "characters": {
            "cz": { "level": 3, "weight": 2 }, "csa": { "level": 3, "weight": 1 },
            "d": { "level": 2, "weight": 1 }, "token": { "level": 2, "weight": 0 }
          },
          "items": [], "treasures": [], "spells": [], "ui": [], "display": { "heroes": [] }, "weighted": null
        }
        """;

    [Fact]
    public void PoolsRunByLevelThenByKeyButHeroesKeepTheirOrder() =>
        Cultures.UnderEach(() =>
        {
            var data = Json.Read<GameDataDto>(Received);
            data.SetWeightAndCutoffs();
            // A second run must replace the pools, not add to them.
            data.SetWeightAndCutoffs();

            Assert.Equal(["d", "csa", "cz", "cz"], data.weighted.characters);
            // Each cutoff is the index of the level's last entry: -1 for the empty level 1, 0
            // after "d", 3 after both "cz", and still 3 for the empty levels above.
            Assert.Equal([-1, 0, 3, 3, 3, 3, 3, 3], data.cutoffs.characters.SortedValues());
            Assert.Equal(["z", "z", "a"], data.weighted.heroes);
            Assert.Equal((7, 80), (data.boardSize, data.lobbyData.difficultyPercentage));
        });

    [Fact]
    public void UnsoundDataAreRefused()
    {
        // Level 9 passes the reading and is refused only when the pools are built.
        var outOfRange = Json.Read<GameDataDto>(Received.Replace("\"level\": 2", "\"level\": 9"));

        Assert.Throws<InvalidDataException>(outOfRange.SetWeightAndCutoffs);
        Assert.ThrowsAny<JsonException>(() => Json.Read<GameDataDto>(Received.Replace("lobbyData", "other")));
        Assert.ThrowsAny<JsonException>(() =>
            Json.Read<GameDataDto>(Received.Replace("\"spells\": []", "\"spells\": null"))
        );
    }
}
