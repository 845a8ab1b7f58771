using Duskmoot.Server;

namespace Duskmoot.Game.Tests;

/// <summary>The server's numbers and the client's texts and pictures are written apart, and must meet.</summary>
public class CardContentTests
{
    private readonly GameDataDto data = CardSet.Load(RuleSet.Normal);

    // The rules' own tests run on these keys alone, so a rule that asks for any other card fails there.
    [Fact]
    public void Every_card_that_the_rules_know_has_numbers_a_name_of_its_own_and_a_picture()
    {
        using var game = new TestClient();
        var texts = Data.DisplayData;

        Check("hero", "Heroes", data.heroes.Keys, texts.heroes.Select(at => (at.Key, at.Value.displayName)));
        Check(
            "character",
            "Characters",
            data.characters.Keys,
            texts.characters.Select(at => (at.Key, at.Value.displayName))
        );
        Check("item", "Items", data.items.Keys, texts.items.Select(at => (at.Key, at.Value.displayName)));
        Check("spell", "Spells", data.spells.Keys, texts.spells.Select(at => (at.Key, at.Value.displayName)));
        Check(
            "treasure",
            "Treasures",
            data.treasures.Keys,
            texts.treasures.Select(at => (at.Key, at.Value.displayName))
        );

        static void Check(
            string kind,
            string folder,
            List<string> numbered,
            IEnumerable<(string Key, string Name)> named
        )
        {
            var known = CardKeys.Of(kind).Order().ToList();
            Assert.Equal(known, numbered.Order());
            Assert.Equal(known, named.Select(card => card.Key).Order());
            Assert.Distinct(named.Select(card => card.Name));
            Assert.All(known, key => Assert.NotNull(PictureLibrary.Find($"{folder}/{key}")));
        }
    }

    [Fact]
    public void The_name_tables_name_only_cards_that_exist()
    {
        var characters = NameTables
            .characterList.Select(entry => entry.Key.EndsWith("+summon") ? entry.Value : entry.Key.Split('+')[0])
            .Concat(NameTables.CharacterAnimal.Keys)
            .Concat(NameTables.charaterQuestList);
        var spells = NameTables
            .CombatSpellList.Concat(NameTables.TargetableSpellList)
            .Concat(NameTables.XpSpellList)
            .Concat(NameTables.SpellAllList)
            .Concat(NameTables.SpellNoRepeat)
            .Concat(NameTables.SpellDestroy);

        Assert.Empty(characters.Except(data.characters.Keys));
        Assert.Empty(spells.Except(data.spells.Keys));
        Assert.Empty(NameTables.treasureList.Keys.Except(data.treasures.Keys));
        Assert.Empty(NameTables.ItemsSpecialShop.Except(data.items.Keys));
    }

    [Fact]
    public void Every_card_text_builds_with_nothing_left_unresolved()
    {
        using var game = new TestClient();
        Data.data = data;

        List<string> texts = [.. AllTexts(data, board: null), .. AllTexts(data, new BoardDto { levelBefore = 4 })];

        Assert.All(texts, text => Assert.DoesNotMatch(@"[\[\]{}]|_special_", text));
        Assert.DoesNotContain(
            game.Host.Logged.Entries,
            entry => entry.Level == LogLevel.Error || entry.Message.Contains("ould not parse")
        );
    }

    private static IEnumerable<string> AllTexts(GameDataDto data, BoardDto? board)
    {
        var texts = Data.DisplayData;
        foreach (var (key, display) in texts.characters)
        {
            yield return display.GetCharacterDescription(data, board, data.characters[key], new());
            yield return display.GetCharacterDescription(
                data,
                board,
                data.characters[key],
                new() { upgradedCurrent = true }
            );
        }
        foreach (var (key, display) in texts.heroes)
            yield return display.GetHeroDescription(data, board, data.heroes[key]);
        foreach (var (key, display) in texts.items)
            yield return display.GetItemDescription(data, board, data.items[key]);
        foreach (var (key, display) in texts.spells)
            yield return display.GetSpellDescription(data, data.spells[key], ownDescription: true, board);
        foreach (var (key, display) in texts.treasures)
            yield return display.GetTreasureDescription(
                data,
                board,
                data.treasures[key],
                board is null ? null : new(key, 1)
            );
    }
}
