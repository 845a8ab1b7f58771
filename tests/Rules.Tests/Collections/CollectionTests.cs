/*
 * These tests pin down the entry order of SlotMap, the create-on-write rule of Counters, and the
 * linguistic sort order. The map is checked against a hand-worked case and then against the
 * platform's dictionary over a long seeded run. Counters are judged by their JSON, which shows
 * both the values and which keys exist.
 */
namespace Duskmoot.Rules.Tests;

public class CollectionTests
{
    [Fact]
    public void ANewEntryTakesTheSlotFreedMostRecently()
    {
        var map = new SlotMap<string, int>
        {
            ["a"] = 1,
            ["b"] = 2,
            ["c"] = 3,
            ["d"] = 4,
        };
        map.Remove("a");
        map.Remove("c");
        // The copy closes the gaps that "a" and "c" left, so its "x" goes to the end. In the map
        // itself "x" takes the slot of "c", "y" that of "a", and "z" is appended.
        var copy = new SlotMap<string, int>(map) { ["x"] = 0 };
        (map["x"], map["y"], map["z"], map["b"]) = (5, 6, 7, 8);

        Assert.Equal(["y", "b", "x", "d", "z"], map.Keys);
        Assert.Equal(["b", "d", "x"], copy.Keys);
    }

    // The platform's dictionary happens to order its entries the same way, which makes it a handy second opinion.
    [Theory]
    [InlineData(6)]
    [InlineData(40)]
    public void SmallAndLargeMapsAgreeWithADictionary(int keyCount)
    {
        var random = new Random(keyCount);
        var map = new SlotMap<int, int>();
        var expected = new Dictionary<int, int>();
        for (int step = 1; step <= 3000; step++)
        {
            int key = random.Next(keyCount);
            if (step % 500 == 0)
            {
                map.Clear();
                expected.Clear();
            }
            else if (random.Next(3) == 0)
                Assert.Equal(expected.Remove(key), map.Remove(key));
            else
                map[key] = expected[key] = step;

            // Comparing lists rather than sets makes the order count after each step, including
            // after a Clear.
            Assert.Equal(expected.ToList(), map.ToList());
            Assert.Equal(expected.GetValueOrDefault(0, -1), map.Get(0, -1));
        }
    }

    [Fact]
    public void WritingCreatesACounterAndReadingDoesNot()
    {
        var counters = new Counters { ["sct:a"] = 1, ["sct:b"] = 1 };
        Assert.Equal(0, counters["read"]);
        counters["zero"] += 0;
        counters.Add("started", 1, start: 5);
        counters.Max("low", -3);
        counters.Max("low", -4);
        counters.Ensure("started", 9);
        counters.RemovePrefixed("sct:");

        // "started" is 5 + 1 and Ensure leaves it alone; "low" begins at -3, not at 0.
        Assert.Equal("""{"zero":0,"started":6,"low":-3}""", Json.Write(counters));
    }

    [Fact]
    public void LinguisticOrderIsTheSameInEveryCulture()
    {
        string[] sorted = ["a b", "a_b", "a-b", "a!", "a1", "ab", "aB", "Ab", "abc", "csa", "cz", "Ia", "ib", "z", "é"];
        Cultures.UnderEach(() => Assert.Equal(sorted, Enumerable.Reverse(sorted).Order(LinguisticComparer.Instance)));
    }
}
