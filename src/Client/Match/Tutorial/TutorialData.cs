/*
 * Turns a tutorial stage into a ready pair of boards. getBoardStates looks up the first row of
 * States whose Last reaches the stage, and PlayerBoard and OpponentBoard copy its numbers and
 * flags into fresh transfer objects. The row also carries delegates: the P, S and O methods fill
 * the player's places, the shop and the opponent's places, often by building on one another. The
 * rows follow one course of play, so a purchase shows up as less gold, one offer fewer and a
 * changed set of characters.
 */
namespace Duskmoot.Client;

/// <summary>
/// The boards of the guided tutorial, stage by stage: the player's, the opponent's and the round. Each call builds
/// them anew, so that nothing done to one stage's boards reaches another's.
/// </summary>
public static class TutorialData
{
    public const int OpponentUid = 2;

    private const string Hero = "mrs claus";
    private const string OpponentHero = "krampus";

    /// <summary>
    /// Must stay sorted by Last, as the lookup takes the first match: the second row serves stages
    /// 1 to 9, the third just 10. Positional arguments follow the named ones of the first row, so
    /// 9, 2, 2, 1, 3, 2 reads as last stage 9, round 2, level 2, xp 1, gold 3, mana 2.
    /// </summary>
    private static readonly State[] States =
    [
        new(
            "Tutorial start",
            Last: 0,
            Round: 1,
            Level: 2,
            Xp: 0,
            Gold: 2,
            Mana: 0,
            Board: P0,
            Shop: S1,
            OpponentHp: 24,
            Opponent: O1
        ),
        new("Bought unit, new shop for after fight", 9, 2, 2, 1, 3, 2, P1, S2, 22, O1),
        new("Before second fight", 10, 2, 2, 1, 1, 2, P2, S3, 22, O2),
        new("Second Fight start", 11, 2, 2, 1, 0, 1, P3, S0, 22, O2),
        new("After Second Fight", 19, 3, 2, 2, 4, 2, P3, S4, 18, O2),
        new("After Second Fight, bought units", 22, 3, 2, 2, 0, 2, P4, S0, 18, O3),
        new("After Second Fight, after roll", 23, 3, 2, 2, 0, 2, P4, S5, 18, O3) { FreeRolls = true },
        new("After Second Fight, after roll", 24, 3, 2, 2, 0, 2, P4, S6, 18, O3) { FreeRolls = true },
        new("After Third Fight, new shop", 28, 4, 3, 0, 5, 2, P4, S6, 15, O3),
        new("After Third Fight, treasure select", 29, 4, 3, 0, 3, 2, P5, S7, 15, O3) { Choices = true },
        new("After Third Fight, treasure have", 30, 4, 3, 0, 3, 2, P5, S7, 15, O3) { Owns = true },
        new("After Third Fight, buy cat", 32, 4, 3, 0, 1, 2, P6, S0, 15, O3) { Owns = true },
        new("After Third Fight, after roll", 33, 4, 3, 0, 1, 2, P6, S8, 15, O3) { Owns = true, FreeRolls = true },
        new("After Third Fight, after spell", 34, 4, 3, 0, 0, 1, P6, S9, 15, O4)
        {
            Owns = true,
            FreeRolls = true,
            HeroAttack = true,
        },
        new("After Fourth Fight, ", 36, 5, 3, 1, 6, 2, P6, S10, 10, O4)
        {
            Owns = true,
            FreeRolls = true,
            HeroAttack = true,
        },
        new("After Fourth Fight, bought kappa", 37, 5, 3, 1, 3, 2, P7, S11, 10, O4)
        {
            Owns = true,
            FreeRolls = true,
            HeroAttack = true,
        },
        new("After Fourth Fight, bought elaine", 38, 5, 3, 1, 1, 2, P8, S12, 10, O4)
        {
            Owns = true,
            FreeRolls = true,
            HeroAttack = true,
        },
        new("After Fourth Fight, bought item", 39, 5, 3, 1, 0, 2, P9, S13, 10, O5)
        {
            Owns = true,
            FreeRolls = true,
            HeroAttack = true,
        },
        new("After Fifth Fight, new shop", int.MaxValue, 6, 4, 0, 7, 2, P9, S0, 4, O5, OpponentLevel: 4)
        {
            Owns = true,
            HeroAttack = true,
            Rolled = true,
        },
    ];

    /// <summary>The state of a stage. Those before the first take the first, and those after the last the last.</summary>
    public static TestDto getBoardStates(int stage)
    {
        // Stage 5 fails against 0 and passes against 9, so it gets the second row. The last row
        // has int.MaxValue, so a match is certain and the result cannot be null.
        var state = Array.Find(States, state => stage <= state.Last)!;
        return new TestDto(null, 0)
        {
            name = state.Label,
            round = state.Round,
            board1 = PlayerBoard(state),
            board2 = OpponentBoard(state),
        };
    }

    private static BoardDto PlayerBoard(State state)
    {
        var board = new BoardDto
        {
            hero = Hero,
            hp = 20,
            opponent = OpponentUid,
            level = state.Level,
            xp = state.Xp,
            rolls = state.Rolled ? 0 : 1,
            combat_spells = ["hermes magic beans"],
        };
        (board.gold, board.mana) = (state.Gold, state.Mana);
        // A key is written just when its flag is set; otherwise the new board's own default
        // stands.
        if (state.FreeRolls)
            board.heroSpecific["free_rolls"] = 1;
        if (state.HeroAttack)
            board.heroSpecific["attack"] = 1;
        if (state.Owns)
            board.treasures.Add(new("fountain of youth", 1));
        // Adds the three as one set, since treasureChoices is a list of sets. The 4 is the round,
        // the same as the row's Round.
        if (state.Choices)
            board.treasureChoices.Add([
                new("ship in bottle", 4),
                new("fountain of youth", 4),
                new("strength pebble", 4),
            ]);
        state.Board(board.characters);
        state.Shop(board.shop);
        return board;
    }

    private static BoardDto OpponentBoard(State state)
    {
        // The uid must equal the opponent value on the player's board; both come from OpponentUid.
        // Gold, mana and shop are left at their defaults.
        var board = new BoardDto
        {
            uid = OpponentUid,
            hero = OpponentHero,
            hp = state.OpponentHp,
            level = state.OpponentLevel,
            brawlSeed = 0,
        };
        state.Opponent(board.characters);
        return board;
    }

    // The player's rows and hand.
    private static void P0(SlotMap<int, CharData> places) { }

    private static void P1(SlotMap<int, CharData> places) => places[2] = Hound();

    private static void P2(SlotMap<int, CharData> places)
    {
        places[1] = Hound();
        places[2] = Hound();
    }

    /// <summary>
    /// P2 after the spell of S3 went on the first hound: its stats are 2 and 2, and the row has 1
    /// gold and 1 mana less.
    /// </summary>
    private static void P3(SlotMap<int, CharData> places)
    {
        places[1] = Hound(2);
        places[2] = Hound();
    }

    private static void P4(SlotMap<int, CharData> places)
    {
        // Builds on P3 with the two characters of S4, at 2 gold each: the gold goes from 4 to 0.
        P3(places);
        places[3] = Good("bluebell", 1, 1);
        places[5] = Page();
    }

    /// <summary>
    /// Written out afresh instead of built on P4, since the two hounds and a third from the shop
    /// have become a golden one at place 1, and place 2 is empty.
    /// </summary>
    private static void P5(SlotMap<int, CharData> places)
    {
        places[1] = GoldenHound();
        places[3] = Good("bluebell", 1, 1);
        places[5] = Page();
    }

    /// <summary>
    /// The cat from S7 joins at place 3 and the bluebell moves to 2, so P5 cannot simply be added
    /// to.
    /// </summary>
    private static void P6(SlotMap<int, CharData> places)
    {
        places[1] = GoldenHound();
        places[2] = Good("bluebell", 1, 1);
        places[3] = Good("cat loaf", 1, 1);
        places[5] = Page();
    }

    private static void P7(SlotMap<int, CharData> places)
    {
        P7WithoutPage(places);
        // Place 5 is left free for Elaine, who arrives in P8.
        places[6] = Page();
    }

    private static void P8(SlotMap<int, CharData> places)
    {
        P7WithoutPage(places);
        places[5] = Elaine();
        places[6] = Page();
    }

    private static void P9(SlotMap<int, CharData> places)
    {
        P8(places);
        // P8 must run first, as this line changes the Elaine it puts at place 5.
        places[5].items[1] = new()
        {
            name = "makeshift shield",
            hp = 1,
            gold = 1,
            itemIndex = 1,
        };
    }

    /// <summary>
    /// What P7 and P8 share. The arrangement differs from P6: the cat goes to 1, the new wraith to
    /// 2, the golden hound to 3 and the bluebell to 4.
    /// </summary>
    private static void P7WithoutPage(SlotMap<int, CharData> places)
    {
        places[3] = GoldenHound();
        places[4] = Good("bluebell", 1, 1);
        places[1] = Good("cat loaf", 1, 1);
        places[2] = Evil("water wraith", 5, 3, cost: 3);
    }

    // The player's shop.
    private static void S0(Shop shop) { }

    private static void S1(Shop shop) => shop.characters[1] = Hound();

    private static void S2(Shop shop)
    {
        // S3 holds the spell alone, so the next row can use it once the hound is bought.
        S1(shop);
        S3(shop);
    }

    private static void S3(Shop shop) =>
        shop.spells[1] = new()
        {
            name = "buff perm1",
            gold = 1,
            mana = 1,
        };

    private static void S4(Shop shop)
    {
        shop.characters[1] = Good("bluebell", 1, 1);
        shop.characters[2] = Page();
    }

    private static void S5(Shop shop)
    {
        shop.characters[1] = Hound();
        shop.characters[2] = Good("cat loaf", 1, 1);
    }

    private static void S6(Shop shop)
    {
        S5(shop);
        foreach (var offer in shop.characters.Values)
            offer.locked = true;
    }

    private static void S7(Shop shop)
    {
        // S6 after the hound was bought; the cat keeps its key 2 and its lock.
        shop.characters[2] = Good("cat loaf", 1, 1);
        shop.characters[2].locked = true;
    }

    private static void S8(Shop shop)
    {
        // Differs from S9 in the imp's mana and in the spell on offer. Once that spell is used,
        // the next row has 1 gold and 1 mana less, and HeroAttack set.
        DemonOffers(shop, impMana: 0);
        shop.spells[1] = new()
        {
            name = "hero atk1",
            gold = 1,
            mana = 1,
        };
    }

    private static void S9(Shop shop) => DemonOffers(shop, impMana: 1);

    private static void DemonOffers(Shop shop, int impMana)
    {
        shop.characters[1] = Evil("small imp", 3, 4);
        shop.characters[1].mana = impMana;
        shop.characters[2] = Evil("billy gruff", 3, 2);
        shop.characters[3] = Assassin();
    }

    private static void S10(Shop shop)
    {
        shop.characters[1] = Evil("water wraith", 5, 3, cost: 3);
        // S10 to S13 nest, each leaving out one offer of the shop before: the wraith for 3, Elaine
        // for 2, the shield for 1. The gold in the rows goes 6, 3, 1, 0 to match.
        S11(shop);
    }

    private static void S11(Shop shop)
    {
        shop.characters[2] = Elaine();
        S12(shop);
    }

    private static void S12(Shop shop)
    {
        S13(shop);
        shop.items[1] = new()
        {
            name = "makeshift shield",
            hp = 1,
            gold = 1,
        };
    }

    private static void S13(Shop shop) => shop.characters[3] = Assassin();

    // The opponent's rows.
    private static void O1(SlotMap<int, CharData> places) => places[2] = Evil("billy gruff", 3, 1);

    private static void O2(SlotMap<int, CharData> places)
    {
        O1(places);
        places[5] = Evil("billy gruff", 3, 1);
    }

    // Unlike the goats of the first rounds, these carry no price.
    private static void O3(SlotMap<int, CharData> places)
    {
        // O2 is not called here, since its goats take the default cost of 2.
        places[2] = Evil("billy gruff", 3, 1, cost: 0);
        places[5] = Evil("billy gruff", 3, 1, cost: 0);
        places[1] = Evil("small imp", 3, 4, cost: 0);
        places[3] = Evil("small imp", 3, 4, cost: 0);
    }

    private static void O4(SlotMap<int, CharData> places)
    {
        O3(places);
        places[4] = Evil("demon harbinger", 5, 7, cost: 0);
    }

    private static void O5(SlotMap<int, CharData> places)
    {
        O4(places);
        places[7] = Evil("demon harbinger", 2, 2, cost: 0);
    }

    private static CharData Hound(int stats = 1) => Good("golden retriever", stats, stats);

    private static CharData GoldenHound()
    {
        // Has the same stats as Hound(2), so the upgraded flag and the zero cost are what set it
        // apart.
        var hound = Good("golden retriever", 2, 2, cost: 0);
        hound.upgraded = true;
        return hound;
    }

    private static CharData Page() => Good("page", 3, 0);

    private static CharData Elaine() => Good("elaine", 1, 2, keywords: "ranged");

    private static CharData Assassin() => Evil("shadow assassin", 3, 2, cost: 3, keywords: "ranged");

    /// <summary>
    /// Health comes before attack: Page with 3 and 0 has 3 health and no attack. Evil differs from
    /// this in one argument, -1 in place of 1.
    /// </summary>
    private static CharData Good(string name, int hp, int attack, int cost = 2, string keywords = "") =>
        new(name, hp, attack, 1, keywords) { cost = cost };

    private static CharData Evil(string name, int hp, int attack, int cost = 2, string keywords = "") =>
        new(name, hp, attack, -1, keywords) { cost = cost };

    /// <param name="Last">The last stage that the state serves.</param>
    /// <param name="OpponentHp">
    /// His health as the hinted course leaves him by then, with the spring for a treasure. Only a match that begins
    /// at the state takes it; after that the fights carry on from what each left him.
    /// </param>
    private sealed record State(
        string Label,
        int Last,
        int Round,
        int Level,
        int Xp,
        int Gold,
        int Mana,
        Action<SlotMap<int, CharData>> Board,
        Action<Shop> Shop,
        int OpponentHp,
        Action<SlotMap<int, CharData>> Opponent,
        int OpponentLevel = 2
    )
    {
        /// <summary>
        /// Off unless a row sets it in its initialiser, like the flags below.
        /// </summary>
        public bool FreeRolls { get; init; }
        public bool HeroAttack { get; init; }
        /// <summary>
        /// Gives the player the fountain of youth, one of the three treasures that the Choices row
        /// offers just before.
        /// </summary>
        public bool Owns { get; init; }
        public bool Choices { get; init; }

        /// <summary>The shop is to be rolled when the match is set up.</summary>
        public bool Rolled { get; init; }
    }
}
