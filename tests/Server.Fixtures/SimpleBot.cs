/*
 * Plays a seat by offering it a fixed sequence of actions and keeping to the first that it
 * accepts, then beginning the sequence anew, until it accepts none or 40 are taken.
 */
namespace Duskmoot.Fixtures;

/// <summary>Takes whatever is offered first, so that tests are quick and do not change with the real bots.</summary>
public sealed class SimpleBot : IBot
{
    private const int MaxActions = 40;

    public string ChooseHero(BotTurn turn, IReadOnlyList<string> options) => options[0];

    public void PlayRecruitPhase(BotTurn turn)
    {
        for (int taken = 0; taken < MaxActions; taken++)
        {
            if (!Wishes(turn.Seat).Any(action => turn.Seat.Apply(action).Accepted))
                return;
        }
    }

    private static IEnumerable<ActionDto> Wishes(GameManager seat)
    {
        var board = seat.board;
        yield return new ActionHero("");
        yield return new ActionTreasureDto(0, -1);
        yield return new ActionTreasureDto(0, 0);
        // With places 1 to 3 filled this gives 4. On a full board it gives 0, which is outside the
        // range.
        int place = Enumerable.Range(1, seat.data.boardSize).FirstOrDefault(p => !board.characters.ContainsKey(p));
        foreach (int slot in board.shop.characters.SortedKeys())
            yield return new ActionIndexPositionDto("buy", slot, place);
    }
}
