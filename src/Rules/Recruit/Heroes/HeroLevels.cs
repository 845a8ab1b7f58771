/*
 * Grants hero powers once the board's level is high enough. heroRoundStart calls onHeroXpGain each
 * time, so a power already granted has to be recognised: most leave a key in board.heroSpecific,
 * Fortuna counts her stages there, and the grandmother changes her name. The helpers then deal out
 * the characters or treasures and redraw what they touched.
 */
namespace Duskmoot.Rules;

// Hero powers that wait for a level.
public static partial class HeroFunctions
{
    private const int FortunaLevel = 6;

    /// <summary>Applies, once each, the hero powers whose level has been reached.</summary>
    public static void onHeroXpGain(GameDataDto data, BoardDto board)
    {
        int mult = getHeroMult(data, board);
        var counters = board.heroSpecific;
        HeroBase? Reached(string key) => data.HeroOf(board, key) is { } hero && board.level >= hero.stat1 ? hero : null;

        // TryAdd stands last so that the mark is set only when the level has been reached; set
        // earlier, it would block the power for good.
        if (Reached("apocalypse") is { } apocalypse && counters.TryAdd("apocalypse", 1))
            BringApocalypse(data, board, placesSpared: apocalypse.stat2 * mult);
        if (Reached("fisher king") is { } fisherKing && counters.TryAdd("fisher king", 1))
            OfferLevelTreasures(data, board, fisherKing, mult);
        if (Reached("amateur") is { } amateur && counters.TryAdd("amateur", 1))
            OfferLevelTreasures(data, board, amateur, mult);
        if (Reached("cassandra") is { } cassandra && counters.TryAdd("cass", 1))
        {
            counters["spell:xp roll"] += mult * cassandra.stat2;
            View?.Spells.SpawnHeroSpells();
        }
        // The renaming is its own mark: the next call no longer finds a grandmother.
        if (Reached("grandmother") is not null)
        {
            board.hero = board.hero.Replace("grandmother", "big bad wolf");
            inst.HeroVisual();
        }
        if (Reached("mask") is { } mask && counters.TryAdd("mask", mult * mask.stat2))
            View?.Spells.SpawnHeroSpells();
        if (data.HeroOf(board, "fortuna") is { } fortuna)
        {
            // The claims are marked before they are multiplied, so two claims at multiplier 2 give
            // four gifts, and a multiplier of 0 uses them up for none.
            for (int gifts = ClaimFortunasGifts(board, fortuna) * mult; gifts > 0; gifts--)
                GiveFortunasGift(data, board, upgraded: fortuna.stat2 >= 2);
        }
    }

    private static void BringApocalypse(GameDataDto data, BoardDto board, int placesSpared)
    {
        View?.Sfx("apoc-laugh");
        View?.Sfx("apoc-fire");
        var burnt = new List<CharData>();
        foreach (var (place, character) in board.characters)
        {
            // Whoever stands outside places 1 to placesSpared burns, and only those really removed
            // are listed for the view.
            if ((place < 1 || place > placesSpared) && board.characters.Remove(place))
                burnt.Add(character);
        }

        // Counted after the burning, so a boardSize of 12 with 3 characters left draws 9.
        var names = Util.getSeededPickArray(
            data.weighted.characters,
            data.boardSize - board.characters.Count,
            Util.getCutoffsForLevel(data.cutoffs.characters, board.level).min,
            forbiddenNames: board.questCharsPickedNames
        );
        foreach (string name in names)
        {
            var risen = ShopFunctions.NewHeroOffer(data.characters[name], board.shop_buff, board.shop_buff);
            Util.fillArrayNextIndex(board.characters, 0, risen);
        }
        View?.Board.Apocalypse(burnt);
        inst.SpawnCharacters();
    }

    private static void OfferLevelTreasures(GameDataDto data, BoardDto board, HeroBase hero, int sets)
    {
        // stat2 is the treasure level, held between 2 and the ordinary top level, and stat3 the
        // number offered in each set.
        for (int i = 0; i < sets; i++)
            OfferTreasures(data, board, Math.Clamp(hero.stat2, 2, TreasureDraw.OrdinaryTopLevel), hero.stat3);
        View?.Treasures.ShowChoices();
    }

    // One gift comes at the hero's own level and, unless her second number is 2, another at the gifts' level.
    private static int ClaimFortunasGifts(BoardDto board, HeroBase fortuna)
    {
        int gifts = 0;
        // Must be checked before the second gift, whose mark of 2 closes both. With a stat1 of 4,
        // level 4 claims one gift and level 6 the other; a first call at level 6 claims both.
        if (board.heroSpecific.Ensure("fortuna") <= 0 && board.level >= fortuna.stat1)
        {
            board.heroSpecific["fortuna"] = 1;
            gifts++;
        }
        if (board.heroSpecific["fortuna"] <= 1 && board.level >= FortunaLevel && fortuna.stat2 != 2)
        {
            board.heroSpecific["fortuna"] = 2;
            gifts++;
        }
        return gifts;
    }

    private static void GiveFortunasGift(GameDataDto data, BoardDto board, bool upgraded)
    {
        var buff = BrawlFunctions.getShopBuff(data, board);
        var card = data.characters[Util.getRandomOfLevel(data, "characters", FortunaLevel, FortunaLevel)];
        var gift = ShopFunctions.NewHeroOffer(card, buff.buffHp, buff.buffAttack);
        (gift.cost, gift.upgraded) = (0, upgraded);
        Util.PutOnBoardOrShop(data, board, board.characters, gift, orOnBoard: true);
        // The gift may have landed in the shop or on the board, so both are redrawn.
        inst.SpawnShop();
        inst.SpawnCharacters(onlyNew: true);
    }
}
