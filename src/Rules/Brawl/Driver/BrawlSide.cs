namespace Duskmoot.Rules;

/// <summary>One side of a brawl: its board, its turn order, and what it had before the fight.</summary>
internal sealed class BrawlSide(GameDataDto data, BoardDto board, BoardDto enemy)
{
    private SlotMap<int, CharData> charactersBefore = new();

    public BoardDto Board => board;

    public BoardDto Enemy => enemy;

    public BrawlAttackDto Cursor { get; } = new(board, enemy);

    public int HpBefore { get; private set; }

    /// <summary>Notes the hero's health and the characters, and writes the board's counters for the fight.</summary>
    public void Save()
    {
        HpBefore = board.hp;
        charactersBefore = BrawlFunctions.saveBoardChars(data, board, data.boardSize, onlyMock: false);
        board.firstDead = null;
        board.combatSpellWeights = CombatSpellWeights();
        board.custom["goodHighest"] = 0;
        board.custom["evilHighest"] = 0;
    }

    /// <summary>Puts back the very records that were saved, with all that the fight has done to them.</summary>
    public void Restore()
    {
        board.characters.Clear();
        foreach (var (place, character) in charactersBefore)
        {
            if (!character.persist.ContainsKey("destroy"))
                board.characters[place] = character;
        }
    }

    /// <summary>Lets the first hermes that has not yet made its opening attack make it; false when there is none.</summary>
    public bool AttackWithHermes()
    {
        foreach (var hermes in Util.getCharsByName(board.characters, "hermes"))
        {
            if (hermes.hpCurrent <= 0 || !hermes.custom.TryAdd("extraAttack", 1))
                continue;
            BrawlFunctions.onAttack(data, board, enemy, hermes);
            return true;
        }
        return false;
    }

    private SlotMap<string, SpellCombatWeight> CombatSpellWeights()
    {
        var weights = new SlotMap<string, SpellCombatWeight>();
        foreach (string name in NameTables.CombatSpellList)
        {
            if (data.spells.Get(name) is { } spell)
                weights[name] = new(name == "pigomorph" && board.hp < 1 ? 0 : spell.weight_combat, spell.level);
        }
        return weights;
    }
}
