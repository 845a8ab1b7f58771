/*
 * Applies what a hero gives at the moment it is taken. HeroInit builds an instance and calls Run,
 * which goes through the heroes in a fixed order and passes over those the board lacks. The
 * helpers write to the board, its counters and the shop, then refresh the view. The multiplier is
 * read at construction, so nothing that happens during the run changes it.
 */
namespace Duskmoot.Rules;

/// <summary>What heroes bring with them when they are taken.</summary>
internal sealed class HeroArrival(GameDataDto data, BoardDto board)
{
    private readonly int mult = HeroFunctions.getHeroMult(data, board);

    private Counters Counters => board.heroSpecific;

    public void Run()
    {
        // Where a counter guards a gift, a board gets it once, however often it takes that hero.
        if (Hero("adventurer") is { } adventurer && Counters.TryAdd("adventurer", 0))
            PackForAdventure(adventurer);
        // The key's presence is the mark, not its value, so a multiplier of 0 still uses up the
        // gift.
        if (board.HasHero("shiva") && Counters.TryAdd("shiva", 0))
        {
            OfferAlone("third eye");
            View?.Treasures.ShowChoices();
        }
        if (Hero("pig entrepreneur") is { } pig && Counters.TryAdd("pig entrepreneur", 1))
        {
            OfferAlone("piggie bank");
            board.gold += pig.stat1 * mult;
        }
        if (Hero("xelhua") is { } xelhua && ShopFunctions.CapCharacterCosts(board.shop, xelhua.stat1))
            View?.Shop.PricesUpdate();
        if (board.HasHero("king midas"))
            inst.TripleCheckAll(board);
        // Must come before the experience given below: from this level on, gainXp turns full bars
        // into shop buff instead of levels.
        if (Hero("peter pants") is { } peter)
            board.level = Math.Max(board.level, peter.stat2);
        if (Hero("skip") is { } skip)
            SkipAhead(skip);
        if (Hero("icarus") is { } icarus)
            inst.gainXp(board, icarus.stat1 * mult);
        if (Hero("savitri") is { } savitri)
            board.survived -= savitri.stat1 * mult;
        Charge("sundiata", "spell:knighthood");
        Charge("gwen", "gwen");
        Charge("headless horseman", "headless horseman");
        Charge("rumple", "rumple");
        if (Hero("daedalus") is { } daedalus && !Counters.ContainsKey("daedalusSpace"))
            AddTreasureSlots(daedalus.stat1 * mult);
        if (Hero("puffy") is { } puffy)
            HatchPuffs(puffy);
    }

    private HeroBase? Hero(string key) => data.HeroOf(board, key);

    private void PackForAdventure(HeroBase adventurer)
    {
        for (int pack = 0; pack < mult; pack++)
        {
            for (int i = 0; i < adventurer.stat1; i++)
            {
                // The lock carries a stick through the refill that is still to open this round.
                var stick = new ItemData(data.items["stick"])
                {
                    gold = 0,
                    mana = 0,
                    locked = board.rolls <= 0,
                };
                Util.fillArrayNextIndex(board.shop.items, 0, stick);
            }
            Counters["spell:hermes magic beans"] += adventurer.stat2;
            Counters["adventurer"] += adventurer.stat3;
            inst.SpawnShop();
        }
    }

    private void OfferAlone(string treasure)
    {
        for (int i = 0; i < mult; i++)
        {
            // A set of one leaves nothing to choose between; a multiplier of 2 adds two such sets.
            board.treasureChoices.Add([new TreasureData(treasure, data.lobby.round)]);
            View?.Treasures.ShowChoices();
        }
    }

    private void SkipAhead(HeroBase skip)
    {
        // In round 0 OpenFirstRound sets the gold after this has run, so emptying it matters only
        // for a hero taken in round 1.
        if (data.lobby.round == 1)
            board.gold = 0;
        inst.gainXp(board, skip.stat1 * mult);
        View?.Purse.GoldUpdate();
    }

    /// <summary>
    /// No counter guards this, so taking the hero again adds the charges again.
    /// </summary>
    private void Charge(string key, string counter)
    {
        if (Hero(key) is { } hero)
            Counters[counter] += hero.stat1 * mult;
    }

    private void AddTreasureSlots(int slots)
    {
        Counters["tSpace"] += slots;
        // TreasureSpaces adds this counter to the row, and its presence stops a second grant. A
        // stat1 of 1 at multiplier 2 stores 2, for a row of 5 when the lobby adds none.
        Counters["daedalusSpace"] = slots;
        View?.Treasures.TreasureSpacesSpawn();
    }

    private void HatchPuffs(HeroBase puffy)
    {
        for (int i = 0; i < mult; i++)
        {
            var puff = new CharData("baby puff puff", puffy.stat1, puffy.stat2, alignment: 0, keywords: "");
            // The range from 1 to boardSize is the rows; the hand starts after it.
            Util.PutOnFreePlace(board.characters, puff, 1, data.boardSize);
        }
        inst.SpawnCharacters();
    }
}
