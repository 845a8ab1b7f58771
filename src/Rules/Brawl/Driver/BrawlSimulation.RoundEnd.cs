namespace Duskmoot.Rules;

// From the fight's result back to the shop. Only the seat's own board goes on.
public sealed partial class BrawlSimulation
{
    /// <summary>Puts the characters back and runs the round-end rules for the seat's own board.</summary>
    public void Settle()
    {
        using var scope = seat.Enter();
        side1.Restore();
        side2.Restore();
        seat.phase = SeatPhase.Settling;
        Util.seed = own.shopSeed;
        int hpBefore = (own == board1 ? side1 : side2).HpBefore;
        BrawlFunctions.onBrawlFinishShopStart(data, own, Opponent, won, hpBefore);
        SpellFunctions.combatSpellsEndBrawl(data, own, Opponent, won);
        HeroFunctions.heroRoundStart(data, own);
    }

    /// <summary>
    /// Takes over the standings, reopens the shop and previews the board, which can then be hashed. The request's
    /// placing and health changes are read only now, so a server may fill them in after <see cref="Settle"/>.
    /// </summary>
    /// <param name="takePlacing">Whether a placing ends the match; a developer's test run goes on past it.</param>
    public void ReturnToShop(bool takePlacing = true)
    {
        using var scope = seat.Enter();
        if (request.placing is { } placing && takePlacing)
            EndMatch(placing);
        AdoptStandings();
        own.custom.Clear();
        seat.brawlAnimationQueue.Clear();
        seat.phase = SeatPhase.Recruit;
        ShowHero();
        seat.SpawnCharacters();
        seat.HeroVisual();
        seat.RollVisual();
        if (request.placing is null)
            OpenShop();
    }

    private void EndMatch(int placing)
    {
        seat.finished = true;
        own.placing = placing;
        own.heroSpecific.SetAll(request.heroSpecific);
        if (placing > 1 && own.hp >= 0)
            own.hp = -1;
    }

    private void AdoptStandings()
    {
        foreach (var (uid, change) in request.hpChanges)
        {
            if (seat.BoardOpponents.Get(uid) is { } board)
                (board.hp, board.survived, board.placing) = (change.hp, change.survived, change.placing);
        }
    }

    private void ShowHero()
    {
        View?.Hero.SetHp();
        View?.Hero.SetLevel();
        if (own.levelBefore < own.level)
            View?.Hero.LevelUp();
    }

    private void OpenShop()
    {
        seat.SpawnShop(onlyAdd: false);
        View?.Shop.LockVisual(seat.LockedCurrent); // the refill opened the lock while the shop was out of sight
        if (own.treasureChoices.Count > 0)
            View?.Treasures.ShowChoices();
    }
}
