/*
 * Advances hero powers between a fight and the next shop. Most steps look up their hero, leave if
 * the board lacks it, and count the round through ComesRound, which says when the power is due.
 * Counters live in board.heroSpecific, except for demeter's, which each character carries in
 * persist. SettleHeroes runs the powers that do not depend on the fight's result, while
 * RollBoulder and RipenByDemeter are separate steps.
 */
namespace Duskmoot.Rules;

// The hero powers that count rounds.
internal sealed partial class ShopStart
{
    private const int QueensFavour = 1;
    private const int QueensDisfavour = 2;

    private void RollBoulder()
    {
        if (Hero("sisyphus") is not { } hero)
            return;
        // A rock's last breath makes a draw count as a loss.
        bool counts = winner < 0 || (winner == 0 && board.heroSpecific.ContainsKey("rock"));
        // The result is tested first, so a round that does not count leaves the counter alone.
        // With a stat3 of 3, it takes three counted results, not three rounds.
        if (counts && ComesRound(board.heroSpecific, "sisyphus", hero.stat3))
        {
            foreach (var character in board.allChars())
            {
                character.hp += heroMult * hero.stat1;
                character.attack += heroMult * hero.stat2;
            }
        }
        // Removed even if the boulder did not roll, so a rock affects the draw of one round at
        // most.
        board.heroSpecific.Remove("rock");
    }

    private void RipenByDemeter()
    {
        if (Hero("demeter") is not { } hero)
            return;
        // At level 5 with a stat1 of 2, a stat2 of 1 and a heroMult of 2 the gain is 2 + 2 x 3 x 1
        // = 8. The multiplier does not touch stat1, and below level 2 the second term is negative.
        int gain = hero.stat1 + heroMult * (board.level - 2) * hero.stat2;
        List<CharData> ripe = [];
        foreach (var character in board.allChars())
        {
            // The counter belongs to the character, so those who joined in different rounds ripen
            // in different rounds.
            if (!ComesRound(character.persist, "demeter", hero.stat3))
                continue;
            character.hp += gain;
            character.attack += gain;
            ripe.Add(character);
        }
        if (ripe.Count > 0)
            Visuals?.Play(Visuals.VisualBuffFromHero(ripe, board.Clone()));
    }

    private void SettleHeroes()
    {
        if (Hero("guanyin") is { } guanyin)
            OfferEveryFewRounds("guanyin", guanyin.stat1, board.level - guanyin.stat2);
        if (Hero("odysseus") is { } odysseus)
            OfferEveryFewRounds("odysseus", odysseus.stat1, odysseus.stat2);
        DreamByPhantom();
        FulfilProphecy();
        ForgetByRabbit();
        LayOutQueensBoard();
        InvestByMayor();
    }

    private void OfferEveryFewRounds(string counter, int period, int level)
    {
        // The clamp keeps the offer between 2 and 7: guanyin at board level 3 with a stat2 of 2
        // would ask for level 1 and gets 2.
        if (ComesRound(board.heroSpecific, counter, period))
            OfferTreasures(Math.Clamp(level, 2, 7), sets: heroMult);
        View?.Hero.SetCounters();
    }

    private void DreamByPhantom()
    {
        if (Hero("phantom") is not { } hero)
            return;
        if (ComesRound(board.heroSpecific, "phantom", hero.stat3))
            CastDream();
        View?.Hero.SetCounters();
    }

    private void FulfilProphecy()
    {
        if (Hero("cassandra") is not { } hero || board.heroSpecific.Ensure("cass") >= hero.stat1)
            return;
        // Equality is met once: with a stat1 of 5 the fifth round pays, and from then on the check
        // above returns early.
        if (board.heroSpecific.Add("cass", 1) == hero.stat1)
        {
            board.heroSpecific["spell:xp roll"] += hero.stat2 * heroMult;
            View?.Spells.SpawnHeroSpells();
        }
        View?.Hero.SetCounters();
    }

    private void ForgetByRabbit()
    {
        if (Hero("forgetful rabbit") is not { } hero)
            return;
        // Applies in each round with this hero, before the period is checked; just the clearing of
        // the board waits for stat3 rounds.
        board.heroSpecific["free_rolls"] -= hero.stat2 * heroMult;
        if (!ComesRound(board.heroSpecific, "forgetful rabbit", hero.stat3))
            return;
        foreach (var (place, character) in board.characters)
        {
            if (!data.IsOnBoard(place))
                continue;
            // Items outlive their wearer. Their gold, mana and ties to the character are reset
            // before they go to the shop.
            foreach (var (_, item) in character.items)
            {
                (item.gold, item.mana, item.wearer, item.itemIndex) = (0, 0, null, -1);
                Util.fillArrayNextIndex(board.shop.items, 0, item);
            }
            View?.Cards.DeathAnimation(character);
            board.characters.Remove(place);
        }
    }

    private void LayOutQueensBoard()
    {
        if (!board.HasHero("queen"))
        {
            // The server clears these keys, without the hyphen, and so an old layout stays in the hash.
            for (int place = 1; place <= data.boardSize; place++)
                board.heroSpecific.Remove("queen" + place);
            return;
        }
        // The odd place goes to the favours: 7 places give 4 favours and 3 disfavours.
        int favoursLeft = data.boardSize - data.boardSize / 2;
        for (int place = 1; place <= data.boardSize; place++)
        {
            // Draws from the places still left, which makes the total exact. Once no favours are
            // left the test fails, and once they equal the remaining places it succeeds.
            bool favoured = Util.getSeededRandom(1, data.boardSize - place + 1) <= favoursLeft;
            board.heroSpecific["queen-" + place] = favoured ? QueensFavour : QueensDisfavour;
            if (favoured)
                favoursLeft--;
        }
    }

    private void InvestByMayor()
    {
        // Needs at least 1 unspent gold. It reads the record that setGold made before a piggie
        // bank emptied goldBefore, so a bank does not block the investment.
        if (Hero("mayor") is not { } hero || board.custom["goldBeforeYuk"] < 1)
            return;
        // At level 4 with a stat3 of 1, a stat1 of 2 and a heroMult of 2 each shop character gains
        // 2 x (1 + 2 x 2) = 10 hp.
        int hp = heroMult * (hero.stat3 + hero.stat1 * (board.level - 2));
        int attack = heroMult * (hero.stat3 + hero.stat2 * (board.level - 2));
        foreach (var offer in board.shop.characters.Values)
            BrawlFunctions.onAddStats(data, board, board2, offer, hp, attack, animation: true, permanent: true);
    }

    private HeroBase? Hero(string name) => data.HeroOf(board, name);

    /// <summary>Counts a round, and says whether it completes a period, which is then taken off the counter.</summary>
    private static bool ComesRound(Counters counters, string key, int period)
    {
        if (counters.Add(key, 1) < period)
            return false;
        // Subtracts the period instead of clearing the counter, so a surplus counts on: a period
        // of 3 and a count of 4 leave 1. A period of 0 comes due in each round.
        counters[key] -= period;
        return true;
    }
}
