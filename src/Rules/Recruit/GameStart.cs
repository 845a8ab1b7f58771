namespace Duskmoot.Rules;

// Entering a match.
public sealed partial class GameManager
{
    /// <summary>
    /// Takes up the board's seed and lock and, before the first round, applies the heroes and deals the first shop.
    /// That also moves the game data on to round 1, so each seat must find it at round 0.
    /// </summary>
    public void GameStart()
    {
        using var scope = Enter();
        RulesLog.Info($"Game start round {data.lobby.round}");
        seed = board.shopSeed;
        LinkCharacters();
        View?.Treasures.TreasureSpacesSpawn();

        if (data.lobby.round <= 0)
            OpenFirstRound();
        else if (board.rolls == 0)
            ShopFunctions.roll(board, manual: false);
        ShowMatch();
    }

    private void OpenFirstRound()
    {
        HeroFunctions.HeroInit(data, board);
        data.lobby.round = 1;
        board.gold = BrawlFunctions.getRoundGold(data, 1);
        board.mana = ShopFunctions.getManaMax(data, board);
        board.heroSpecific["init"] = 1;
        ShopFunctions.roll(board, manual: false);
    }

    private void ShowMatch()
    {
        HeroVisual();
        SpawnCharacters();
        SpawnShop(onlyAdd: false);
        View?.Spells.SpawnHeroSpells();
        RollVisual();
        LockSet(
            board.shop.characters.Values.Exists(offer => offer.locked)
                || board.shop.spells.Values.Exists(offer => offer.locked)
        );
        OfferPendingHeroes();
        GoldUpdate();
        ManaUpdate();
        View?.Treasures.ShowChoices(ChoiceDelay);
    }
}
