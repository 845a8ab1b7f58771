namespace Duskmoot.Rules;

// Entrances that reach the treasures, the hero or the shop. None of them is previewed.
internal sealed partial class Entrance
{
    /// <summary>Its quest is a full board of characters with quests.</summary>
    private void Percival()
    {
        if (!onlyMock && Enumerable.Range(1, data.boardSize).All(SuitsPercival))
            BrawlFunctions.questComplete(data, board, self);
    }

    // Only tags without a quest spoil it: a card that has no tags at all passes.
    private bool SuitsPercival(int place) =>
        board.characters.Get(place) is { } ally
        && (ally.HasTag("quest") || !NameTables.characterList.ContainsKey(ally.name));

    private void TrackingDog()
    {
        if (onlyMock)
            return;

        board.custom["attack"] += mult * card.stat1;
        BrawlFunctions.onHeroAttackIncrease(data, board, board2, mult * card.stat1);
    }

    private void Godmother()
    {
        if (onlyMock)
            return;

        int spells = mult * card.stat3;
        board.heroSpecific["godmother"] += spells;
        ShopFunctions.spellAddToShop(data, board, spells, costReduction: true, spellName: "mixawizzle");
    }
}
