/*
 * Turns a recorded action back into the method call that performs it. Apply chooses by the
 * record's type, and by its t tag where one type serves several actions; ApplySpell then splits
 * spells by source and target. The called method's result, refusals included, is returned
 * unchanged.
 */
namespace Duskmoot.Rules;

// Actions that arrive as records.
public sealed partial class GameManager
{
    /// <summary>
    /// Checks and performs a recorded action. The record may come from anyone; its seed is never loaded. One that could
    /// not be read, or that only spectators get, is refused.
    /// </summary>
    public ActionResult Apply(ActionDto? action)
    {
        using var scope = Enter();
        // Arms are tried from the top, so the empty hero name must stay above the general
        // ActionHero arm. A null record matches no type and reaches the last one.
        return action switch
        {
            ActionSpellDto spell => ApplySpell(spell),
            ActionIndexPositionDto { t: "buy" } buy => ActionBuyCharacter(buy.index, buy.position),
            ActionIndexPositionDto { t: "buyItem" } buy => ActionBuyItem(buy.index, buy.position),
            ActionIndexPositionDto { t: "sellItem" } sale => ActionSellItem(sale.position, sale.index),
            ActionSellDto sale => ActionSellCharacter(sale.position, sale.familiarIndex),
            ActionMove move => ActionMoveCharacter(move.p, move.p2, move.famIndex ?? -1, move.famIndex2 ?? -1),
            ActionMoveItem move => ActionMoveItem(move.p, move.index, move.p2, move.index2 ?? -1),
            ActionRollDto => ActionRoll(),
            ActionLockDto shopLock => ActionLock(shopLock.locked),
            ActionTreasureDto pick => ShopFunctions.ActionTreasure(data, board, pick.index, pick.replace),
            ActionTreasureRoll => ShopFunctions.ActionTreasureRoll(data, board),
            ActionTreasureSwapDto swap => ActionTreasureSwap(swap.index, swap.index2),
            ActionHero { hero: "" } => HeroChoiceSkip(),
            ActionHero choice => HeroChoiceConfirm(choice.hero),
            _ => ActionResult.Refuse(),
        };
    }

    /// <summary>
    /// Without a heroSpell the index picks the spell, and a position below 1 means no target: index
    /// 2 at position 0 runs CastSpell(2), at position 5 CastSpellOnCharacter(2, 5).
    /// </summary>
    private ActionResult ApplySpell(ActionSpellDto cast) =>
        (cast.heroSpell, cast.position) switch
        {
            (null, < 1) => CastSpell(cast.index),
            (null, _) => CastSpellOnCharacter(cast.index, cast.position, inShop: cast.shop > 0),
            ({ } charge, < 1) => CastSpell(charge),
            ({ } charge, _) => CastSpellOnCharacter(charge, cast.position, inShop: cast.shop > 0),
        };
}
