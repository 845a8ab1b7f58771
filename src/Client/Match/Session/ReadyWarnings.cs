/*
 * Finds at most one warning for a board with unspent gold, judging the gold first and the hand
 * second. Readiness shows it before a brawl in an asynchronous match and remembers having done so,
 * so the next press starts the brawl without asking here again.
 */
namespace Duskmoot.Client;

/// <summary>What a player who starts a brawl seems to have overlooked.</summary>
internal static class ReadyWarnings
{
    private const string HowToIgnore = "Disable this warning in the setting 'Game Hints' or press again to ignore.";

    public static string? For(BoardDto board)
    {
        // Without gold the hand is not judged either: 0 gold, 2 free spaces and 3 cards in hand
        // give null.
        if (board.gold <= 0)
            return null;
        if (!HasReasonToKeepGold(board))
            return $"Use all your gold each round (buy, roll)! The {board.gold} leftover gold will be lost. {HowToIgnore}";
        // Reached only with gold that there is a reason to keep, such as 3 gold beside a locked
        // offer.
        if (board.custom["boardSpacesFree"] > 0 && board.custom["handStart"] > 0 && !HasReasonToKeepHand(board))
            return $"Use all your board spaces! The characters in your hand do not enter the fight. {HowToIgnore}.";
        return null;
    }

    private static bool HasReasonToKeepGold(BoardDto board) =>
        board.shop.characters.Values.Exists(offer => offer.locked)
        || board.shop.spells.Values.Exists(offer => offer.locked)
        || board.shop.items.Values.Exists(offer => offer.locked)
        || board.HasTreasure("piggie bank")
        || board.characters.Values.Exists(character => character.name is "yuk" or "star child")
        || board.HasHero("gambler")
        || board.HasHero("mayor");

    private static bool HasReasonToKeepHand(BoardDto board) =>
        board.treasures.Exists(treasure => treasure.name is "doppel diamond" or "celestial chess" or "monkeys paw")
        || board.characters.Values.Exists(c => c.name is "deckmember" or "duelist" or "barbarossa" or "gunner")
        || board.HasHero("duckling");
}
