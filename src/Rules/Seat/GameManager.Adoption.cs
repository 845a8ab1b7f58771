namespace Duskmoot.Rules;

// Taking over a board that has travelled as JSON.
public sealed partial class GameManager
{
    /// <summary>
    /// Replaces the own board and takes up its seed and lock. After a correction client and server both do this with
    /// the same JSON, which leaves them alike in map order and in all that does not travel.
    /// </summary>
    public void AdoptBoard(BoardDto adopted)
    {
        using var scope = Enter();
        // The last upload of a round is answered while the brawl is awaited, and the board needs its preview then too.
        var phaseBefore = phase;
        phase = SeatPhase.Recruit;
        board = adopted;
        seed = adopted.shopSeed;
        LockSet(adopted.shop.characters.Values.Exists(offer => offer.locked));
        ShowWholeBoard();
        phase = phaseBefore;
    }

    /// <summary>Links, previews and redraws a board that has been put in place whole.</summary>
    private void ShowWholeBoard()
    {
        SpawnCharacters();
        SpawnShop(onlyAdd: false, showAnimation: false);
        HeroVisual();
        View?.Treasures.TreasureUpdate();
        GoldUpdate();
        ManaUpdate();
        View?.Spells.SpawnHeroSpells();
    }
}
