/*
 * Exercises rolling, locking and swapping treasures, the states in which a seat refuses them, and
 * what a tutorial permits at its stages. The plain tests press the buttons and read the board
 * afterwards. The tutorial tests plug a StuckTutorial into the seat's Outlets before acting. Its
 * stage stays put whatever is done, so a whole series of attempts is judged by the same rule.
 */
namespace Duskmoot.Rules.Tests;

public class ShopButtonTests : ActionTest
{
    [Fact]
    public void RollsAreFreeThenPaidThenRefused()
    {
        (Data.lobbyData.shop_rolls_free, Data.lobbyData.shop_roll_cost, Board.gold) = (1, 2, 3);
        Setup.Hero("merlin");

        var record = AssertAccepted(Seat.ActionRoll());
        // The free roll leaves the 3 gold alone, and its record carries the seed that the seat has
        // once the roll is over.
        Assert.Equal((3, 0, Seat.seed), (Board.gold, Seat.RollsFreeLeft(Board), record?.seed));
        Assert.All(Board.shop.characters.Values, offer => Assert.True(offer.hpCurrent > 0, "Not previewed."));

        AssertAccepted(Seat.ActionRoll());
        AssertRefused(seat => seat.ActionRoll(), "You don't have enough gold to roll.");
        // The second roll costs 2 and leaves 1, too little for a third. The counter includes the
        // free roll but not the refused one.
        Assert.Equal((1, 2), (Board.gold, Board.heroSpecific["rolls"]));
    }

    [Fact]
    public void ALockedShopRollsOnlyOnceItsCharactersAreGone()
    {
        Setup.Hero("merlin").ShopCharacter("rock").ShopItem("stick").ShopSpell("fog");

        AssertAccepted(Seat.ActionLock());
        // Applying a lock record with locked: true to a locked shop must keep it locked, not
        // toggle it.
        AssertAccepted(Seat.Apply(new ActionLockDto(locked: true)));
        Assert.True(Board.shop.characters[1].locked && Board.shop.items[1].locked && Board.shop.spells[1].locked);
        AssertRefused(seat => seat.ActionRoll());

        // The rock is the only character on offer. The locked item and spell stay behind and don't
        // stop the roll.
        AssertAccepted(Seat.ActionBuyCharacter(1, 1));
        AssertAccepted(Seat.ActionRoll());
    }

    [Fact]
    public void OnlyOwnedTreasuresSwap()
    {
        Setup.Treasures("mimic", "portal");

        // Two treasures occupy indexes 0 and 1, so 2 and -1 lie just outside on either side.
        AssertRefused(seat => seat.ActionTreasureSwap(0, 2));
        AssertRefused(seat => seat.ActionTreasureSwap(-1, 0));
        AssertAccepted(Seat.ActionTreasureSwap(1, 0));

        Assert.Equal(["portal", "mimic"], Board.treasures.Select(treasure => treasure.name));
    }

    // The round's end reads the treasures' order, so a swap that the server had not seen before the fight would split
    // the seats. A hero still to be chosen holds nothing of that kind back.
    [Fact]
    public void TreasuresSwapWhileAHeroIsChosenButNotInABrawl()
    {
        Setup.Treasures("mimic", "portal");
        // A list with an entry in it is a hero choice still waiting to be made.
        Board.heroes =
        [
            ["merlin"],
        ];

        AssertAccepted(Seat.ActionTreasureSwap(1, 0));
        Board.heroes = [];
        Seat.phase = SeatPhase.Fighting;
        AssertRefused(seat => seat.ActionTreasureSwap(1, 0));

        // The order shows one swap: a second one that slipped through would have put the mimic
        // first again.
        Assert.Equal(["portal", "mimic"], Board.treasures.Select(treasure => treasure.name));
    }

    [Fact]
    public void NothingGoesBeforeTheMatchDuringAChoiceOrABrawlOrAfterTheEnd()
    {
        // Each entry switches one obstacle on or off, so that it can be tested with the others
        // cleared.
        Action<bool>[] obstacles =
        [
            on => Data.lobby.round = on ? 0 : 1,
            on =>
                Board.heroes = on
                    ?
                    [
                        ["merlin"],
                    ]
                    : [],
            on =>
                Board.treasureChoices = on
                    ?
                    [
                        [new("mimic", 1)],
                    ]
                    : [],
            on => Seat.phase = on ? SeatPhase.AwaitingBrawl : SeatPhase.Recruit,
            on => Seat.finished = on,
        ];
        foreach (var obstacle in obstacles)
        {
            // Besides showing that play is open now, this proves on later passes that clearing the
            // previous obstacle was enough to allow actions again.
            AssertAccepted(Seat.ActionLock());
            obstacle(true);
            AssertRefused(seat => seat.ActionLock());
            obstacle(false);
        }
    }

    [Theory]
    [InlineData(0, "rock elaine item")]
    [InlineData(10, "spell")]
    [InlineData(22, "roll")]
    [InlineData(23, "lock")]
    [InlineData(36, "")]
    [InlineData(37, "elaine")]
    [InlineData(38, "item")]
    [InlineData(43, "")]
    [InlineData(44, "rock elaine item spell roll")]
    public void TheTutorialAllowsWhatItsStageAsksFor(int stage, string allowed)
    {
        Setup.Hero("merlin").Character(1, "croc").ShopCharacter("rock", 0).ShopCharacter("elaine", 0);
        Setup.ShopItem("stick").ShopSpell("fog");
        // Must be attached before the attempts below, which run while their array is being built.
        // Their order matters too: the lock comes after the roll because a locked shop with
        // characters left refuses to roll.
        var tutorial = new StuckTutorial(stage);
        Seat.Outlets = new() { Tutorial = tutorial };

        (string Name, ActionResult Result)[] tried =
        [
            ("rock", Seat.ActionBuyCharacter(1, 2)),
            ("elaine", Seat.ActionBuyCharacter(2, 3)),
            ("item", Seat.ActionBuyItem(1, 1)),
            ("spell", Seat.CastSpell(1)),
            ("roll", Seat.ActionRoll()),
            ("lock", Seat.ActionLock()),
        ];

        Assert.Equal(allowed, string.Join(' ', tried.Where(t => t.Result.Accepted).Select(t => t.Name)));
        // Refused attempts have no record and OfType drops the nulls, so the tutorial must have
        // been told of the accepted actions alone, in the same order.
        Assert.Equal(tried.Select(t => t.Result.Record).OfType<ActionDto>(), tutorial.Seen);
        Assert.All(tried.Where(t => !t.Result.Accepted), t => Assert.Contains("tutorial", t.Result.Message));
    }

    [Theory]
    [InlineData(9, "croc to the back row,move an item,sell rock,skip the playback")]
    [InlineData(14, "croc to the back row,hound to the hand,move an item,sell rock")]
    [InlineData(20, "croc to the back row,hound to the hand,move an item,sell rock,skip the playback")]
    [InlineData(29, "croc to the back row,hound to the hand,move an item,sell rock,sell hound,skip the playback")]
    public void TheTutorialLeavesSalesMovesAndSkipsFreeButWhereTheyWouldStrandItsScript(int stage, string allowed)
    {
        Setup.Character(1, "golden retriever").Character(2, "golden retriever").Item(1, "stick");
        Setup.Character(3, "rock").Character(4, "croc");
        Seat.Outlets = new() { Tutorial = new StuckTutorial(stage) };
        // Has to exist before the skip is tried, since what it queues is the sign that the skip
        // went through.
        var screen = new RecordingScreen(Seat);

        (string Name, Func<bool> Try)[] tried =
        [
            ("croc to the back row", () => Seat.ActionMoveCharacter(4, 5).Accepted),
            ("hound to the hand", () => Seat.ActionMoveCharacter(2, 8).Accepted),
            ("move an item", () => Seat.ActionMoveItem(1, 1, 3).Accepted),
            ("sell rock", () => Seat.ActionSellCharacter(3).Accepted),
            ("sell hound", () => Seat.ActionSellCharacter(1).Accepted),
            ("skip the playback", SkipsThePlayback),
        ];

        // The attempts are delegates that run here, one after another as Join walks the sequence
        // once. Earlier ones change the board for later ones: the rock gets the stick before it is
        // sold.
        Assert.Equal(allowed, string.Join(',', tried.Where(t => t.Try()).Select(t => t.Name)));

        bool SkipsThePlayback()
        {
            // A skip is tried in the fighting phase, and the phase is put back afterwards so that
            // the seat is left as it was found.
            Seat.phase = SeatPhase.Fighting;
            Seat.BrawlSkip();
            Seat.phase = SeatPhase.Recruit;
            return screen.Queued.Any();
        }
    }

    [Theory]
    [InlineData(24, 3, "You cannot sell now for the sake of the tutorial.")]
    [InlineData(25, 3, null)]
    [InlineData(38, 8, "You cannot sell now for the sake of the tutorial.")]
    [InlineData(37, 8, null)]
    public void TheTutorialKeepsSomeoneInTheRowsForTheThirdFightAndSomeoneToWearTheItem(
        int stage,
        int place,
        string? notice
    )
    {
        // The rock is the only character placed, so selling it would leave nobody behind. Place 3
        // lies in the rows and place 8 in the hand. A null notice means that the sale must go
        // through.
        Setup.Character(place, "rock");
        Seat.Outlets = new() { Tutorial = new StuckTutorial(stage) };

        if (notice is null)
            AssertAccepted(Seat.ActionSellCharacter(place));
        else
            AssertRefused(seat => seat.ActionSellCharacter(place), notice);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(0, false)]
    [InlineData(11, true)]
    [InlineData(44, true)]
    public void OnlyTheTutorialHoldsBackABrawl(int? stage, bool allowed)
    {
        // A null stage gives a seat without a tutorial, which is a different case from stage 0,
        // where the brawl is held back.
        Seat.Outlets = new() { Tutorial = stage is { } at ? new StuckTutorial(at) : null };

        // The method returns null when it has no objection.
        Assert.Equal(allowed, Seat.TutorialRefusesBrawl() is null);
    }

    [Fact]
    public void TheTutorialsFirstTripleOffersTheScriptedTreasures()
    {
        Setup.Character(1, "nian").ShopCharacter("nian");
        Seat.Outlets = new() { Tutorial = new StuckTutorial(28) };

        AssertAccepted(Seat.ActionBuyCharacter(1, 2));

        // The nested Single calls require one choice with one treasure in it, matching what
        // StuckTutorial.GetBoard supplies.
        Assert.Equal("portal", Assert.Single(Assert.Single(Board.treasureChoices)).name);
    }

    /// <summary>
    /// Accepts reports without advancing. Seen keeps them for comparison, and GetBoard hands out a
    /// new board with the scripted choice on each call.
    /// </summary>
    private sealed record StuckTutorial(int stage) : ITutorial
    {
        public List<ActionDto> Seen { get; } = [];

        public BoardDto GetBoard() =>
            new()
            {
                treasureChoices =
                [
                    [new("portal", 1)],
                ],
            };

        public void Action(ActionDto action) => Seen.Add(action);

        public void Event(string name) { }
    }
}
