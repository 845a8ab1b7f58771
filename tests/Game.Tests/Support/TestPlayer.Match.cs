namespace Duskmoot.Game.Tests;

// Getting into a match and through it, by the session's commands.
public sealed partial class TestPlayer
{
    private readonly Random random;

    public bool IsInMatch => Client.Find<MatchSession>() is not null;

    public MatchSession Session =>
        Client.Find<MatchSession>() ?? throw new InvalidOperationException("No match is on.");

    public GameManager Seat => Session.Seat;

    public BoardDto Board => Seat.board;

    public string Hash => Board.UploadHash(Seat.seed);

    /// <summary>
    /// The differences that the server's corrections were reported with: each is the error line before the one that
    /// says where the upload was sent from. The heroes of a dream do not count as one.
    /// </summary>
    public List<string> Corrections
    {
        get
        {
            var errors = Host.Logged.Errors.ToList();
            return
            [
                .. errors.Where((_, at) => at + 1 < errors.Count && errors[at + 1].StartsWith(ActionUploads.SentFrom)),
            ];
        }
    }

    /// <summary>The ticket into a new match against bots, and whoever else is in the realtime queue.</summary>
    public QueueResultDto FindMatch(bool realtime = false, string type = "normal")
    {
        if (!realtime)
            return Account.Practice(type).As<QueueResultDto>();
        Account.Enqueue(type).Ok();
        return game.Server.AwaitQueue(Account).Single();
    }

    /// <summary>Loads the match scene with that ticket, as Home does, and runs until it is set up or left.</summary>
    public TestPlayer Enter(QueueResultDto ticket)
    {
        ticket.timer = Host.Clock.GetUtcNow().UtcDateTime.AddSeconds(ticket.seconds);
        Client.Data.QueueResultDto = ticket;
        Do(() => Client.LoadScene(GameScene.Lobby));
        game.Step();
        game.RunUntil(() => IsInMatch || IsHome);
        return this;
    }

    public TestPlayer Enter(bool realtime = false, string type = "normal") => Enter(FindMatch(realtime, type));

    /// <summary>Enters a match again that the server no longer holds the account in, as a client with its ticket can.</summary>
    public TestPlayer Reenter(int lobby) => Enter(new QueueResultDto { lobby = lobby, reconnect = true });

    /// <summary>Goes back into the match that the server holds for the account.</summary>
    public TestPlayer Reconnect()
    {
        var lobby = Account.InLobby().lobby ?? throw new InvalidOperationException("The account is in no match.");
        return Enter(
            new QueueResultDto
            {
                lobby = lobby.id,
                seconds = lobby.seconds,
                reconnect = true,
            }
        );
    }

    /// <summary>Confirms the first option, without waiting for the others.</summary>
    public void ConfirmHero() =>
        Do(() =>
        {
            Session.Heroes.HeroChoiceClick(Session.Heroes.Options[0]);
            Session.Heroes.HeroChoiceConfirm();
        });

    /// <summary>
    /// Confirms the first option, runs until the first shop is open, and takes the first treasure of each set that the
    /// hero brings, as a player does before shopping.
    /// </summary>
    public TestPlayer ChooseHero()
    {
        ConfirmHero();
        game.RunUntil(() => Session.Controls.Ready);
        game.Step();
        TakeTreasures();
        return this;
    }

    /// <summary>Takes the first treasure of each set on offer, giving up the first owned one where there is no room.</summary>
    public void TakeTreasures()
    {
        for (int set = 0; set < 10 && Board.treasureChoices.Count > 0; set++)
        {
            Do(() =>
            {
                using (Seat.Enter())
                {
                    int replaced = ShopFunctions.PickNeedsReplacement(Seat.data, Board) ? 0 : -1;
                    Assert.True(ShopFunctions.ActionTreasure(Seat.data, Board, 0, replaced).Accepted);
                }
            });
            game.Step();
        }
    }

    /// <summary>Tries one random action, which may well be refused.</summary>
    public void Act() => Do(() => new RandomPlayer(Seat, random.Next()).Act());

    /// <summary>Tries so many random actions, a frame apart.</summary>
    public void Shop(int attempts = 20)
    {
        for (int i = 0; i < attempts; i++)
        {
            Act();
            game.Step();
        }
    }

    /// <summary>Buys the first offer that can be had for an empty board.</summary>
    public void BuyFirstCharacter() =>
        Do(() => Assert.Contains(Board.shop.characters.Keys, slot => Seat.ActionBuyCharacter(slot, 1).Accepted));

    /// <summary>Presses ready, and runs until that brawl is over and its result has been checked.</summary>
    public void Fight()
    {
        int round = Session.Round;
        Do(Session.Ready.Press);
        game.RunUntil(() => Session.Round > round);
        Rest();
    }

    /// <summary>Runs until no brawl and no upload is under way.</summary>
    public void Rest()
    {
        game.RunUntil(() => Session is { Brawl.IsActive: false, Uploads.IsSending: false });
        game.Step();
    }
}
