namespace Duskmoot.Rules;

/// <summary>Auras, supports and light, and what happens when a character dies.</summary>
public static partial class AuraDeathFunctions
{
    // These scale what other sources give, so they get a first pass ("fromInit") that only sets up multipliers.
    private static readonly string[] FirstPassOfBoard = ["merlin", "gwen", "lady lake"];
    private static readonly string[] FirstPassOfArrival = ["merlin", "lady lake", "gwen"];

    /// <summary>Applies every aura, support and boost of a board.</summary>
    public static void applyAllAuraToOthers(GameDataDto data, BoardDto board, BoardDto? board2, bool brawlInit)
    {
        foreach (var source in FirstPassSources(data, board, FirstPassOfBoard))
            applyAuraToOthers(data, board, board2, source, brawlInit, fromInit: true);

        foreach (var source in board.allChars())
        {
            if (data.IsOnBoard(source.positionCurrent))
                applyAuraToOthers(data, board, board2, source, brawlInit);
            else if (source.positionCurrent > data.boardSize && source.HasTag("aura self"))
                applyAuraFromCharacterToCharacter(data, board, board2, source, source, brawlInit: true);
        }

        foreach (var character in board.allChars())
            applyTreasureAura(data, board, board2, character, brawlInit);
    }

    /// <summary>Applies one source to itself, to its board and, outside a brawl, to the shop.</summary>
    public static void applyAuraToOthers(
        GameDataDto data,
        BoardDto board,
        BoardDto? board2,
        CharData character,
        bool brawlInit = false,
        bool fromInit = false
    )
    {
        if (!character.HasTag("aura") && !PassesOnSupport(character))
            return;

        ApplyTo(character);
        foreach (var other in board.allChars())
        {
            if (other != character)
                ApplyTo(other);
        }
        if (InBrawl)
            return;

        foreach (var offer in board.shop.characters.Values)
            ApplyTo(offer);

        void ApplyTo(CharData target) =>
            applyAuraFromCharacterToCharacter(data, board, board2, character, target, brawlInit, fromInit);
    }

    /// <summary>Applies every source of the board to a character that arrived late.</summary>
    public static void applyAura(GameDataDto data, BoardDto board, BoardDto? board2, CharData character, bool brawlInit)
    {
        foreach (var source in FirstPassSources(data, board, FirstPassOfArrival))
            applyAuraFromCharacterToCharacter(data, board, board2, source, character, brawlInit, fromInit: true);

        foreach (var source in board.allChars())
        {
            if (source.positionCurrent <= data.boardSize)
                applyAuraFromCharacterToCharacter(data, board, board2, source, character, brawlInit);
        }
        applyTreasureAura(data, board, board2, character, brawlInit);
        if (board2 is null)
            return;

        foreach (var enemy in board2.allChars())
        {
            if (enemy.positionCurrent <= data.boardSize && enemy.HasTag("aura enemy"))
                applyAuraFromCharacterToCharacter(data, board, board2, enemy, character, brawlInit);
        }
    }

    /// <summary>
    /// Applies one source's aura and support to one target, or with <paramref name="death"/> withdraws them.
    /// <paramref name="utherOverride"/> settles the front row's support once Uther is gone, and so leaves the aura of a
    /// living source alone.
    /// </summary>
    public static void applyAuraFromCharacterToCharacter(
        GameDataDto data,
        BoardDto board,
        BoardDto? board2,
        CharData cAura,
        CharData character,
        bool brawlInit = false,
        bool fromInit = false,
        bool death = false,
        bool utherOverride = false
    )
    {
        if (!utherOverride || cAura.hpCurrent <= 0)
            applyAuraFromCharacterToCharacterAura(data, board, board2, cAura, character, brawlInit, fromInit, death);
        applyAuraFromCharacterToCharacterBoost(
            data,
            board,
            board2,
            cAura,
            character,
            brawlInit,
            fromInit,
            death,
            utherOverride
        );
    }

    /// <summary>Applies or withdraws the aura alone, without the support.</summary>
    public static void applyAuraFromCharacterToCharacterAura(
        GameDataDto data,
        BoardDto board,
        BoardDto? board2,
        CharData cAura,
        CharData character,
        bool brawlInit = false,
        bool fromInit = false,
        bool death = false
    )
    {
        if (cAura.HasTag("aura") && (character == cAura || !cAura.HasTag("aura self")))
            new Aura(data, board, board2, cAura, character, brawlInit, fromInit, death).Apply();
    }

    private static List<CharData> FirstPassSources(GameDataDto data, BoardDto board, string[] names)
    {
        var sources = new List<CharData>();
        foreach (string name in names)
        {
            foreach (var source in Util.getCharsByName(board.characters, name))
            {
                if (data.IsOnBoard(source.positionCurrent))
                    sources.Add(source);
            }
        }
        return sources;
    }

    private static void applyTreasureAura(
        GameDataDto data,
        BoardDto board,
        BoardDto? board2,
        CharData character,
        bool brawlInit
    )
    {
        int cloaks = board.TreasureCount("cloak of the assassin");
        bool slays = character.slayAbilityCurrent > 0 || (character.PosCurrent() == 1 && board.HasHero("sad drac"));
        if (cloaks == 0 || !slays)
            return;

        var cloak = data.treasures["cloak of the assassin"];
        int mult = cloaks * BrawlFunctions.FightTreasureMult(data, board, cloak);
        var (hp, attack) = (mult * cloak.stat1, mult * cloak.stat2);
        BrawlFunctions.onAddStats(data, board, board2, character, hp, attack, brawlInit, animation: true);
    }
}
