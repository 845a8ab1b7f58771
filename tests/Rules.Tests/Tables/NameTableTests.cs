namespace Duskmoot.Rules.Tests;

public class NameTableTests
{
    [Fact]
    public void TheTablesNameOnlyCardsThatExist()
    {
        var data = GameData.Plain();
        string[] characters =
        [
            .. NameTables.characterList.Keys.Select(key => key.Split('+')[0]),
            .. NameTables.charaterQuestList,
            .. NameTables.CharacterAnimal.Keys,
            .. NameTables.charaterMentinoDict.Keys,
            .. NameTables.charaterMentinoDict.Values,
        ];
        string[] spells =
        [
            .. NameTables.TargetableSpellList,
            .. NameTables.CombatSpellList,
            .. NameTables.XpSpellList,
            .. NameTables.SpellAllList,
            .. NameTables.SpellNoRepeat,
        ];
        string[] treasures =
        [
            .. NameTables.treasureList.Keys,
            .. NameTables.TreasureActivation.Values.SelectMany(keys => keys),
            .. NameTables.TreasuresShowCounterPersist,
            .. NameTables.TreasuresShowCounterCurrent,
        ];

        Assert.Empty(characters.Except(data.characters.Keys));
        Assert.Empty(spells.Except(data.spells.Keys));
        Assert.Empty(treasures.Except(data.treasures.Keys));
        Assert.Empty(NameTables.ItemsSpecialShop.Except(data.items.Keys));
    }

    [Theory]
    [InlineData("feasting dragon", "last breath", true)]
    [InlineData("feasting dragon", "moonlast breath", true)]
    [InlineData("mirror", "entrance", true)]
    [InlineData("mirror", "slay", false)]
    [InlineData("sheep", "slay", false)]
    public void TagsAreTestedBySubstring(string key, string tag, bool expected) =>
        Assert.Equal(expected, NameTables.CharacterHasTag(key, tag));
}
