using System.Globalization;
using static System.FormattableString;

namespace Duskmoot.Client;

// What a replayed action needs on the table before the seat applies it. A record about a card that the replayed board
// lacks is skipped without a word. One whose card is on the board but not on screen finds the table drifted from the
// board: that is logged, and the board is redrawn instead.
public sealed partial class SpectateManager
{
    /// <summary>Whether the action may be applied; <paramref name="sold" /> is the card that a sale takes away.</summary>
    private bool TableHolds(MatchSession match, SpectateActionReducedDto record, ActionDto action, out Node? sold)
    {
        sold = null;
        // Without a screen there is no table to drift.
        if (MatchScreen.Inst is not { } screen)
            return true;
        var board = match.Seat.board;
        switch (action)
        {
            case ActionSpellDto cast:
                return SpellHolds(screen, board, cast);
            case ActionIndexPositionDto { t: "buy" } buy:
                return board.shop.characters.Get(buy.index) is { } offer
                    && screen.Own.CharacterSpaces.ContainsKey(buy.position)
                    && Shown(record, offer.Display, "Buy C display not here {0}");
            case ActionIndexPositionDto { t: "buyItem" } buy:
                return board.shop.items.Get(buy.index) is { } item
                    && board.characters.Get(buy.position) is { } wearer
                    && Shown(record, wearer.Display, "Buy item C display not here {0}")
                    && Shown(record, item.Display, "Buy item I display not here {0}");
            case ActionIndexPositionDto { t: "sellItem" } sale:
                DragStop();
                return board.characters.Get(sale.position)?.items.Get(sale.index) is { } worn
                    && Shown(record, sold = worn.Display, "Sell item I display not here {0}");
            case ActionSellDto sale:
                return Piece(board, sale.position, sale.familiarIndex) is { } character
                    && Shown(record, sold = character.Display, "Sell C display not here {0}");
            case ActionMove move:
                return Piece(board, move.p, move.famIndex) is { } moved
                    && screen.Own.CharacterSpaces.ContainsKey(move.p2)
                    && Shown(record, moved.Display, "Move C display not here {0}")
                    && (
                        Piece(board, move.p2, move.famIndex2) is not { } occupant
                        || Shown(record, occupant.Display, "Move C display not here {0}")
                    );
            case ActionMoveItem move:
                return board.characters.Get(move.p) is { } from
                    && board.characters.Get(move.p2) is { } to
                    && from.items.Get(move.index) is { } carried
                    && (move.index2 is null or -1 || to.items.ContainsKey(move.index2.Value))
                    && Shown(record, to.Display, "Move item C2 display not here {0}")
                    && Shown(record, carried.Display, "Move item I display not here {0}");
            case ActionTreasureSwapDto swap:
                var treasures = screen.Own.Treasures.TreasureDisplays;
                return swap.index >= 0 && swap.index2 >= 0 && Math.Max(swap.index, swap.index2) < treasures.Count;
            default:
                return true;
        }
    }

    // A hero's charge is cast from the first of its cards; a spell that wants a target and was recorded without one
    // cannot be what the player did.
    private bool SpellHolds(MatchScreen screen, BoardDto board, ActionSpellDto cast)
    {
        SpellDisplayBehaviour? card;
        if (string.IsNullOrEmpty(cast.heroSpell))
        {
            if (board.shop.spells.Get(cast.index) is not { } spell)
                return Skip(Invariant($"Spectate: Casting spell index {cast.index} not found"));
            if ((card = spell.Display) is null)
                return Mend(Invariant($"Spectate: Casting spell index {cast.index} spell display not set"));
        }
        else
        {
            if (board.heroSpecific[cast.heroSpell] <= 0)
                return false;
            card = screen.Shop.HeroSpells.Cards.FirstOrDefault(charge =>
                charge.HeroSpell == cast.heroSpell && !charge.IsDestroyed
            );
            if (card is null)
            {
                ResetBoard();
                return false;
            }
        }

        string name = card.SpellData.name;
        if (cast.position >= 1)
        {
            var targets = cast.shop > 0 ? board.shop.characters : board.characters;
            if (targets.Get(cast.position) is not { } target)
                return Skip($"Spectate: Casting spell {name} char not set");
            return target.Display is not null || Mend($"Spectate: Casting spell {name} char DISPLAY not set");
        }
        return !NameTables.TargetableSpellList.Contains(name)
            || Mend(
                Invariant($"Spectate: Casting spell {name} TARGET-ABLE spell char DISPLAY not set pos {cast.position}")
            );
    }

    // The character at that place, or one of its familiars.
    private static CharData? Piece(BoardDto board, int position, int? familiar)
    {
        var character = board.characters.Get(position);
        return familiar is null or -1 ? character : character?.familiars.Get(familiar.Value);
    }

    private bool Shown(SpectateActionReducedDto record, Node? view, string message)
    {
        if (view is not null)
            return true;
        Log.Error(string.Format(CultureInfo.InvariantCulture, message, Json.Write(record)));
        ResetBoard();
        return false;
    }

    private static bool Skip(string message)
    {
        Log.Info(message);
        return false;
    }

    private bool Mend(string message)
    {
        Log.Info(message);
        ResetBoard();
        return false;
    }
}
