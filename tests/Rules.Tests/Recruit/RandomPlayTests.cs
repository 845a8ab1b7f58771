/*
 * Plays random recruit phases and checks that the game stays reproducible and consistent. One test
 * records a player's actions and replays them on twin seats, which must reach the same state round
 * after round. The other mixes a player's moves with wild actions on generated boards and checks
 * that refusals leave no trace. StartMatch, FightWeakOpponent and the two state strings serve the
 * replay, and State also serves as the snapshot around each wild action.
 */
namespace Duskmoot.Rules.Tests;

public class RandomPlayTests
{
    private const int Matches = 24;
    private const int Rounds = 8;
    private const int Boards = 100;

    /// <summary>
    /// The player sits at a screen. A twin without one must reach the very same board, and so must, but for values
    /// that are only shown, a twin that previews differently.
    /// </summary>
    [Fact]
    public void SeatsThatApplyTheRecordedActionsReachTheSameBoardAndSeed()
    {
        var kinds = new HashSet<string>();
        for (int match = 0; match < Matches; match++)
        {
            GameManager seat = StartMatch(match, previewEntrance: true),
                twin = StartMatch(match, previewEntrance: true),
                plainTwin = StartMatch(match, previewEntrance: false);
            var screen = new RecordingScreen(seat);
            var player = new RandomPlayer(seat, match);
            for (int round = 1; round <= Rounds && seat.board.hp > 0; round++)
            {
                // The recording is emptied before the phase, so the twins replay this round's
                // actions only.
                screen.Calls.Clear();
                player.PlayRecruitPhase();
                // Actions pass through JSON on their way to the twins, so anything lost in
                // serialization shows up as a difference.
                foreach (var action in Json.Read<List<ActionDto>>(Json.Write(screen.Actions)))
                {
                    kinds.Add(action.t);
                    // The single & evaluates both sides, so the plain twin gets the action even
                    // when the first twin refuses it.
                    Assert.True(
                        twin.Apply(action).Accepted & plainTwin.Apply(action).Accepted,
                        $"Match {match}: {Json.Write(action)}"
                    );
                }

                Assert.Equal($"{match}.{round} {State(seat)}", $"{match}.{round} {State(twin)}");
                Assert.Equal($"{match}.{round} {Hashed(seat)}", $"{match}.{round} {Hashed(plainTwin)}");
                // The seats fight only after the comparison, and against the same opponent, so
                // they enter the next round on equal terms.
                Array.ForEach([seat, twin, plainTwin], FightWeakOpponent);
            }
        }

        // The matches must between them produce exactly these kinds of action. A kind that no
        // longer occurs, or a new one, fails here.
        Assert.Equal(
            "buy buyItem hero lock move moveItem roll sell sellItem spell tSwap treasure treasureRoll",
            string.Join(' ', kinds.Order(StringComparer.Ordinal))
        );
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-2)]
    public void NoActionThrowsAndARefusedOneChangesNothing(int lowestStat)
    {
        int accepted = 0;
        for (int seed = 0; seed < Boards; seed++)
        {
            // A roll count of 1 makes GameStart treat the seat as rejoining, so it keeps the shop
            // already on the board.
            var seat = new BoardBuilder(GameData.Generated(seed, lowestStat)).LateGame(seed).Seat();
            (seat.board.gold, seat.board.rolls, seat.PreviewEntrance) = (60, 1, seed % 2 == 0);
            seat.GameStart();
            var player = new RandomPlayer(seat, seed);
            for (int step = 0; step < 100; step++)
            {
                string before = State(seat);
                // Even steps let the player choose an action, odd steps try a wild one that may
                // well be refused.
                var result = step % 2 == 0 ? player.Act() : seat.Apply(player.WildAction());
                if (result.Accepted)
                    accepted++;
                else
                    Assert.Equal($"{seed}.{step} {before}", $"{seed}.{step} {State(seat)}");
                AssertPiecesAreLinked(seat.board);
            }
        }
        // Each board gets 100 steps, so between a quarter and three quarters of the actions must
        // be accepted. Outside that range one of the two outcomes would hardly be tested.
        Assert.InRange(accepted, 25 * Boards, 75 * Boards);
    }

    // Every second match starts with a late board, for the cards and choices that a short match would not reach.
    private static GameManager StartMatch(int match, bool previewEntrance)
    {
        // The data, the board and the heroes depend on the match number alone, so calls with the
        // same number give equal seats. Each call generates its own data and copies the board,
        // which keeps the seats from affecting one another. Round 0 lets the heroes take their
        // starting effects, and the second set of heroes is left for the player to answer.
        var data = GameData.Generated(match);
        (data.lobby.round, data.lobbyData.gold_min, data.lobbyData.gold_max) = (0, 25, 25);
        var setup = new BoardBuilder(data).With(board => (board.shopSeed, board.hp, board.opponent) = (match, 200, 2));
        if (match % 2 == 1)
            setup.LateGame(match);
        string[] heroes = new Random(match).GetItems(data.heroes.Keys.ToArray(), 4);
        setup.Board.heroes =
        [
            [$"{heroes[0]},{heroes[1]}"],
            [heroes[2], heroes[3]],
        ];

        var seat = new GameManager(data, Json.Copy(setup.Board)) { PreviewEntrance = previewEntrance };
        Assert.True(seat.HeroChoiceConfirm(seat.board.heroes[0][0]).Accepted);
        seat.GameStart();
        return seat;
    }

    private static void FightWeakOpponent(GameManager seat)
    {
        var opponent = new BoardBuilder(seat.data, uid: 2)
            .Hero("merlin")
            .Character(1, "rock", 9, 9)
            .Character(2, "croc")
            .Board;
        var request = new BrawlRequestDto
        {
            round = seat.data.lobby.round + 1,
            opponent = 2,
            shopSeed = seat.seed,
        };
        // The key must match the opponent number that the request names and StartMatch gave the
        // board.
        request.boards[2] = opponent;
        var brawl = BrawlSimulation.Prepare(seat, request);
        Assert.NotNull(brawl);
        brawl.Run();
    }

    private static void AssertPiecesAreLinked(BoardDto board)
    {
        // A piece may be in one place only: no character twice among the board's and the shop's,
        // and no item both worn and for sale.
        List<CharData> characters = [.. board.allChars(), .. board.shop.characters.Values];
        Assert.Distinct(characters);
        Assert.Distinct(characters.SelectMany(wearer => wearer.items.Values).Concat(board.shop.items.Values));
        foreach (var (place, character) in board.characters)
        {
            // The dictionary key and the position stored in the piece must agree, and so must an
            // item's slot and its index. A move that updates just one of them fails here.
            Assert.Equal((place, -1), (character.positionCurrent, character.familiarIndex));
            Assert.All(character.items, worn => Assert.Equal(worn.Key, worn.Value.itemIndex));
        }
    }

    /// <summary>
    /// This covers the seed, the lock and the whole board, whereas Hashed compares a reduced clone
    /// and leaves out the lock.
    /// </summary>
    private static string State(GameManager seat) => $"{seat.seed} {seat.LockedCurrent} {Json.Write(seat.board)}";

    private static string Hashed(GameManager seat) => $"{seat.seed} {seat.board.CloneForCompare().getHash()}";
}
