namespace Duskmoot.Rules;

// What a cast would give, for the cards under a dragged spell.
public sealed partial class GameManager
{
    /// <summary>Watches the spells' own effects while this seat rehearses a cast; null on every other seat.</summary>
    internal CastRehearsal? Rehearsal { get; private set; }

    /// <summary>
    /// Makes the cast that the record stands for on a copy of the board, by the same rules as the cast itself, and says
    /// what it gave each character. Null when the copy refuses it. Nothing of this seat changes, its seed included.
    /// </summary>
    public CastRehearsal? RehearseCast(ActionSpellDto record)
    {
        var spare = SpareSeat(Json.Write(board), seed);
        spare.Rehearsal = new CastRehearsal(board, spare.board);
        bool inShop = record.shop > 0;
        var cast = record.heroSpell is { } charge
            ? spare.CastSpellOnCharacter(charge, record.position, inShop)
            : spare.CastSpellOnCharacter(record.index, record.position, inShop);
        return cast.Accepted ? spare.Rehearsal : null;
    }

    /// <summary>A seat of its own for a board as it travels, previewed afresh, that draws as this one would next.</summary>
    private GameManager SpareSeat(string boardJson, int seedNow)
    {
        var spare = new GameManager(data, Json.Read<BoardDto>(boardJson))
        {
            seed = seedNow,
            BoardOpponents = BoardOpponents,
            PreviewEntrance = PreviewEntrance,
        };
        spare.LockSet(LockedCurrent);
        using var scope = spare.Enter();
        spare.SpawnCharacters();
        return spare;
    }
}
