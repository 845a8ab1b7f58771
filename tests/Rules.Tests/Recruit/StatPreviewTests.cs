/*
 * Checks that the stat preview, which lets cards show what they would become on entering, stays a
 * matter of display. The flag PreviewEntrance on a seat turns it on, and CharactersBoardSetStats
 * or a spawn call then fills the cards' current values. Small tests look at one form, one brawl
 * and one shop item. Two larger ones run over generated boards and compare saved state, hash and
 * seed with the preview on and off, using the text from Shown for what the cards display.
 */
namespace Duskmoot.Rules.Tests;

public class StatPreviewTests : ActionTest
{
    /// <summary>
    /// The number is the "mixa-c" counter of a card that also carries a mixaName; null leaves the
    /// twig without either. Both must come through the preview untouched.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(2)]
    public void ATemporaryFormIsShownAndThenLeavesNoTrace(int? unstableRounds)
    {
        (Data.characters["twig light"].attack, Data.characters["twig light"].keywords) = (5, "ranged");
        Setup.Character(1, "twig", attack: 0).With(board => board.heroSpecific["sun-1"] = 1);
        if (unstableRounds is { } rounds)
            (Board.characters[1].mixaName, Board.characters[1].persist["mixa-c"]) = ("rock", rounds);
        // A first pass without the preview settles whatever the calculation itself writes, so that
        // the later comparison sees the preview's effect alone.
        Seat.CharactersBoardSetStats();
        string before = Json.Write(Board);

        Seat.PreviewEntrance = true;
        Seat.CharactersBoardSetStats();

        Assert.Contains("ranged", Board.characters[1].keywordsCurrent);
        Assert.Equal(before, Json.Write(Board));
    }

    [Fact]
    public void WhatEntrancesPreviewedDoesNotReachTheBrawl()
    {
        Data.characters["twig light"].race = "treant";
        Setup.Hero("odin").Character(1, "twig").Character(2, "martyr acolyte").Character(3, "stone familiar");
        Board.heroSpecific["sun-1"] = 1;
        var pairing = new Pairing(Data, Board, new BoardBuilder(Data, uid: 2).Board);
        pairing.Seat.PreviewEntrance = true;
        pairing.Seat.CharactersBoardSetStats();
        // Holds the cards themselves rather than their places, because the move below changes who
        // stands where.
        var (twig, familiar) = (Board.characters[1], Board.characters[3]);
        // Proves that the preview took hold; without this the final check could pass on cards that
        // had never changed.
        Assert.True(twig.raceCurrent.Contains("treant") && familiar.HasLinked());

        AssertAccepted(pairing.Seat.ActionMoveCharacter(3, 1));
        BrawlSimulation.Prepare(pairing.Seat, pairing.Request);

        Assert.False(twig.raceCurrent.Contains("treant") || familiar.HasLinked());
    }

    [Fact]
    public void AShopItemShowsWhatItWouldGiveItsWearer()
    {
        Data.items["crown"].WithStats(2, 3);
        Setup.ShopItem("crown").With(board => board.heroSpecific["quests"] = 2);

        Seat.SpawnShop();

        // The shown values exceed the crown's own 2/3. They are worked out by SpawnShop, so the
        // quests counter has to be set before it.
        Assert.Equal((7, 5), (Board.shop.items[1].attackCurrent, Board.shop.items[1].hpCurrent));
    }

    // The client rehearses a purchase on a spare seat that shows entrances as its own does; the server's seat shows
    // none. Boards full of cards that act as they come in, under treasures that the preview lets act, must still buy
    // alike on both: the same refusals, the same board and seed, and what the cards then show is what a fresh look at
    // that board shows.
    [Fact]
    public void APurchaseGoesAsOnASeatThatShowsNoEntrances()
    {
        string[][] treasures =
        [
            ["singing sword", "mana stone", "strength pebble"],
            ["ambrosia", "world tree", "fancy pants"],
            ["the world tree", "jacks jumping beans", "the round table"],
        ];
        int bought = 0;
        for (int seed = 0; seed < 90; seed++)
        {
            // Three seeds in a row share one data set and differ in seed % 3, so each of the 30
            // data sets meets all three treasure rows.
            var data = GameData.Generated(seed / 3);
            var random = new Random(seed);
            string[] entrants = GameData.Entrants(data);
            var setup = new BoardBuilder(data).LateGame(seed).With(board => board.heroSpecific["sun-1"] = 1);
            setup.Board.treasures.Clear();
            // Generated data may lack some of these names, and those are left out.
            setup.Treasures([.. treasures[seed % 3].Where(data.treasures.ContainsKey)]);
            // The keys are copied first because the loop replaces entries of the same collection.
            // About two places in three get a card that acts on entering.
            foreach (int place in setup.Board.characters.Keys.ToList())
                if (random.Next(3) > 0)
                    setup.Character(place, random.GetItems(entrants, 1)[0]);
            // A full hand on every second board, so that only a triple makes room.
            int hand = data.boardSize + data.lobbyData.hand_size;
            for (int place = data.boardSize + 1; seed % 2 == 1 && place <= hand; place++)
                setup.Character(place, random.GetItems(entrants, 1)[0]);
            setup.Board.shop.characters.Clear();
            // Two offers match the card in place 1, so buying either gives at least a pair.
            setup.ShopCharacter(setup.Board.characters[1].name).ShopCharacter(setup.Board.characters[1].name);
            foreach (string entrant in random.GetItems(entrants, 3))
                setup.ShopCharacter(entrant);
            setup.Board.gold = 60;
            // Frozen as text, so each attempt below starts from this same board and not from the
            // result of the purchase before it.
            string json = Json.Write(setup.Board);

            foreach (int slot in setup.Board.shop.characters.Keys)
            foreach (int place in (int[])[1, 2, data.boardSize, data.boardSize + 1, hand])
            {
                var (client, server) = (
                    Opened(data, json, setup.Board.shopSeed, true),
                    Opened(data, json, setup.Board.shopSeed, false)
                );
                string at = $"seed {seed}, slot {slot} to {place}:";
                var made = client.ActionBuyCharacter(slot, place);
                // The action goes through JSON and back, so a field lost on the way would show up
                // as a different result.
                var replayed = server.Apply(
                    Json.Read<ActionDto>(Json.Write(new ActionIndexPositionDto("buy", slot, place)))
                );

                // The seed is hashed with the board, so an additional random draw on one side
                // fails even if the boards look alike. The case's name stands on both sides only
                // to appear in the failure message.
                Assert.Equal(
                    $"{at} {replayed.Accepted} {server.board.UploadHash(server.seed)}",
                    $"{at} {made.Accepted} {client.board.UploadHash(client.seed)}"
                );
                // Rebuilds the client's board from its saved form. Anything the rehearsal left
                // behind in the shown values alone is missing here and makes the texts differ.
                var fresh = Opened(data, Json.Write(client.board), client.seed, true);
                Assert.Equal($"{at} {Shown(fresh.board)}", $"{at} {Shown(client.board)}");
                bought += made.Accepted ? 1 : 0;
            }
        }
        // Both refusals and purchases are among them.
        Assert.InRange(bought, 500, 1800);

        static GameManager Opened(GameDataDto data, string json, int seed, bool entrances)
        {
            // The seed is in place before the spawn, so any draw made there starts alike on both
            // seats.
            var seat = new GameManager(data, Json.Read<BoardDto>(json)) { seed = seed, PreviewEntrance = entrances };
            seat.SpawnCharacters();
            return seat;
        }
    }

    [Fact]
    public void NeitherRepeatingItNorShowingEntrancesChangesHashOrSeed()
    {
        for (int seed = 0; seed < 300; seed++)
        {
            var data = GameData.Generated(seed / 30);
            var seat = new BoardBuilder(data).LateGame(seed).With(board => board.heroSpecific["sun-2"] = 2).Seat();
            // The preview creates these counters, once.
            seat.board.heroSpecific.Ensure("free_rolls");
            SpellFunctions.ShopSpellUpdateCount(data, seat.board);
            // Taken before either mode runs, this one hash has to hold for both, while the shown
            // text is compared only within a mode.
            string hash = seat.board.UploadHash(seat.seed);
            foreach (bool entrances in (bool[])[false, true])
            {
                seat.PreviewEntrance = entrances;
                seat.CharactersBoardSetStats();
                string shown = Shown(seat.board);
                seat.CharactersBoardSetStats();

                Assert.Equal((seed, hash), (seed, seat.board.UploadHash(seat.seed)));
                Assert.Equal($"{seed}: {shown}", $"{seed}: {Shown(seat.board)}");
            }
        }
    }

    private static string Shown(BoardDto board) =>
        string.Join(", ", board.allChars().Concat(board.shop.characters.Values).Select(BrawlTranscript.Describe));
}
