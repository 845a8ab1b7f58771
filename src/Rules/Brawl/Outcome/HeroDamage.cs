/*
 * Settles a finished fight for one board; winner is above zero for its win, zero for a tie and
 * below zero for its loss. A loser's damage comes in two parts: onBrawlFinishBeforeHeroAttack
 * takes the first off the hero, and onBrawlFinishSurviving takes the rest, both choosing by
 * fight_finish_type. Each deals just its own part, so a fight needs one call of both, in that
 * order. The second also pays gold, counts the result and settles treasures.
 */
namespace Duskmoot.Rules;

// What a result costs and pays.
public static partial class BrawlFunctions
{
    // The finish types that deal a part of the damage before the loser's parting blow.
    private const int FinishSurvivorsFirst = 1;
    private const int FinishLevelFirst = 2;

    /// <summary>Deals and returns the damage that the board's hero takes before its parting blow.</summary>
    public static int onBrawlFinishBeforeHeroAttack(GameDataDto data, BoardDto board, BoardDto board2, int winner)
    {
        if (winner >= 0)
            return 0;

        // With a levelBefore of 4 and survivor damage of 6, the first type deals 6 here and leaves
        // 4, the second deals 4 and leaves 6, and any other type leaves all 10 for
        // DamageAfterPartingBlow.
        int damage = data.lobbyData.fight_finish_type switch
        {
            FinishSurvivorsFirst => SurvivorDamage(data, board2),
            FinishLevelFirst => board2.levelBefore,
            _ => 0,
        };
        board.hp -= damage;
        return damage;
    }

    /// <summary>Books the result, then deals and returns the rest of the damage to the board's hero.</summary>
    public static int onBrawlFinishSurviving(GameDataDto data, BoardDto board, BoardDto board2, int winner)
    {
        foreach (var pig in Util.getCharsByName(board.characters, "prized pig"))
            board.gold += pig.UpValueCurrent() * data.Card(pig).stat1;

        // All three are counted, so that all three exist from the first brawl on.
        board.heroSpecific["wins"] += winner > 0 ? 1 : 0;
        board.heroSpecific["ties"] += winner == 0 ? 1 : 0;
        board.heroSpecific["losses"] += winner < 0 ? 1 : 0;

        int damage = winner < 0 ? DamageAfterPartingBlow(data, board2) : 0;
        board.hp -= damage;
        if (winner > 0)
            RaidWithKrampusSleighs(data, board, board2);
        else if (winner < 0)
            ForfeitTreasuresOnLoss(data, board);
        PayEasterEggs(data, board);
        return damage;
    }

    /// <summary>Copies of both boards for the screen, the seat's own first.</summary>
    public static List<BoardDto> getResult(BoardDto boardX, BoardDto boardY) =>
        boardX.uid == inst.playerUid ? [boardX.Clone(), boardY.Clone()] : [boardY.Clone(), boardX.Clone()];

    /// <summary>
    /// Mirrors the switch in onBrawlFinishBeforeHeroAttack. A finish type handled in just one of
    /// the two would lose a part of the damage or deal it twice.
    /// </summary>
    private static int DamageAfterPartingBlow(GameDataDto data, BoardDto winner) =>
        data.lobbyData.fight_finish_type switch
        {
            FinishSurvivorsFirst => winner.levelBefore,
            FinishLevelFirst => SurvivorDamage(data, winner),
            _ => winner.levelBefore + SurvivorDamage(data, winner),
        };

    private static int SurvivorDamage(GameDataDto data, BoardDto winner)
    {
        if (winner.combat_spells.Contains("poisoned well"))
            return 0;

        int damage = 0;
        foreach (var (_, survivor) in winner.characters)
            damage += survivor.upgradedCurrent ? data.lobbyData.dmg_upgraded : data.lobbyData.dmg_normal;
        return damage;
    }

    private static void RaidWithKrampusSleighs(GameDataDto data, BoardDto board, BoardDto loser)
    {
        if (!board.HasTreasure("krampus sleigh") || data.treasures.Get("krampus sleigh") is not { } card)
            return;

        int gold = card.stat1 * FightTreasureMult(data, board, card);
        // Runs from the last slot down, so that using up a sleigh cannot shift the slots still to
        // be visited.
        for (int slot = board.treasures.Count - 1; slot >= 0; slot--)
        {
            if (board.treasures[slot].name != "krampus sleigh")
                continue;

            board.gold += gold;
            // Against a loser without treasures a sleigh still pays its gold but is not used up.
            // Otherwise it adds one choice among all the loser's treasures, so two sleighs add two
            // choices.
            if (loser.treasures.Count == 0)
                continue;
            board.treasureChoices.Add(
                loser.treasures.ConvertAll(loot => new TreasureData(loot.name, data.lobby.round))
            );
            ShopFunctions.UseUpTreasure(board, slot);
        }
    }

    private static void ForfeitTreasuresOnLoss(GameDataDto data, BoardDto board)
    {
        for (int slot = board.treasures.Count - 1; slot >= 0; slot--)
        {
            var treasure = board.treasures[slot];
            if (treasure.name == "secret stash")
            {
                // The stash pays after the damage has been taken off, so board.hp can be below
                // zero until it is raised here.
                board.hp += data.Card(treasure).stat1;
                board.gold += data.Card(treasure).stat2;
            }
            if (treasure.name is "secret stash" or "needle nose daggers")
                ShopFunctions.UseUpTreasure(board, slot);
        }
    }

    private static void PayEasterEggs(GameDataDto data, BoardDto board)
    {
        int eggs = board.TreasureCount("easter egg");
        if (eggs == 0)
            return;

        var card = data.treasures["easter egg"];
        // Two eggs with a multiplier of 2 and a stat2 of 3 give 12 hp and 12 attack to each
        // character, whatever the result of the fight.
        int gain = eggs * FightTreasureMult(data, board, card) * card.stat2;
        foreach (var (_, character) in board.characters)
        {
            character.hp += gain;
            character.attack += gain;
        }
    }
}
