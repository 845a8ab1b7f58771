/*
 * Applies board changes that can arise both while shopping and in a fight: alignment reactions,
 * mycroft growth and sunlight. A changed alignment can turn a beast into a beast prince and
 * advance the quests of beauties. Sunlight depends on InBrawl, while the other reactions take the
 * same path in both phases.
 */
namespace Duskmoot.Rules;

// Reactions that the shop and the fight share.
public static partial class ShopFunctions
{
    /// <summary>Reacts to a character's alignment having changed.</summary>
    public static void onAlignmentChange(GameDataDto data, BoardDto board, CharData character, int alignmentBefore)
    {
        if (character is { name: "beast", alignment: > 0 } && HasCursedRose(board))
            BrawlFunctions.transform(data, board, character, "beast prince", whimsyCount: 1);
        // Only a turn from evil to good counts: -1 to 1 advances the quests, 0 to 1 does not.
        if (alignmentBefore < 0 && character.alignment > 0)
            AdvanceBeautyQuests(data, board);
    }

    /// <summary>Grows every mycroft on the board.</summary>
    public static void mycroftIncrease(GameDataDto data, BoardDto board, int repeat = 1)
    {
        foreach (var mycroft in Util.getCharsByName(board.characters, "mycroft"))
        {
            var card = data.Card(mycroft);
            // With stat1 at 1, a repeat of 3 and an UpValue of 2, health rises by 6.
            mycroft.hp += card.stat1 * repeat * mycroft.UpValue();
            mycroft.attack += card.stat2 * repeat * mycroft.UpValue();
        }
    }

    /// <summary>Lights a place: at once during a brawl, otherwise for the coming one.</summary>
    public static void sunlightSetTempShopOrCombat(
        GameDataDto data,
        BoardDto board,
        BoardDto? board2,
        int position,
        int sunlight
    )
    {
        // Outside a brawl board2 is not used, and repeated sunlight on one place adds up in its
        // counter.
        if (InBrawl)
            AuraDeathFunctions.sunlightSetTemp(data, board, board2, position, sunlight);
        else
            board.heroSpecific["sun-" + position] += sunlight;
    }

    /// <summary>
    /// A rose still on offer in the shop is enough; it need not be worn.
    /// </summary>
    private static bool HasCursedRose(BoardDto board) =>
        board
            .characters.Values.Concat(board.charactersHand.Values)
            .SelectMany(character => character.items.Values)
            .Concat(board.shop.items.Values)
            .Any(item => item.name == "cursed rose");

    private static void AdvanceBeautyQuests(GameDataDto data, BoardDto board)
    {
        // Beauties in the hand do not advance.
        foreach (var beauty in Util.getCharsByName(board.characters, "beauty"))
        {
            if (beauty.questComplete)
                continue;

            if (BrawlFunctions.AdvanceQuest(board, beauty, 1) >= data.characters["beauty"].stat3)
                BrawlFunctions.questComplete(data, board, beauty);
        }
    }
}
