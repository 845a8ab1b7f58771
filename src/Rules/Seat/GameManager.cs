namespace Duskmoot.Rules;

/// <summary>
/// One seat's rules hub: its board, its game data, its generator and its phase. A client has one; a server has one per
/// player. Rules run inside <c>using (seat.Enter())</c>.
/// </summary>
public sealed partial class GameManager
{
    public GameManager(GameDataDto data, BoardDto board)
    {
        this.data = data;
        this.board = board;
        playerUid = board.uid;
    }

    /// <summary>True from the request for a brawl until the shop opens again; false outside any seat.</summary>
    public static bool InBrawl => Current is { phase: not SeatPhase.Recruit };

    /// <summary>True while a fight is simulated or played back, and false again for the rules of the round's end.</summary>
    public static bool InBrawlRunning => Current is { phase: SeatPhase.Fighting };

    public GameDataDto data { get; set; }

    /// <summary>The player's own board. Only this instance reports its gold and mana to the seat.</summary>
    public BoardDto board
    {
        get;
        set
        {
            if (field?.Owner == this)
                field.Owner = null;
            field = value;
            field.Owner = this;
        }
    }

    public int playerUid { get; set; }

    /// <summary>What <see cref="Util.seed"/> reads and writes while this seat is in scope.</summary>
    public int seed { get; set; } = Util.StartSeed;

    public SeatPhase phase { get; set; }

    /// <summary>True once the server's answer for the brawl has been accepted, until the shop opens again.</summary>
    public bool InBrawlStarted => phase is SeatPhase.Fighting or SeatPhase.Settling;

    /// <summary>The match is over for this player: no action is taken any more.</summary>
    public bool finished { get; set; }

    /// <summary>By uid, the boards that came with the last brawl.</summary>
    public SlotMap<int, BoardDto> BoardOpponents { get; set; } = new();

    /// <summary>The seat is the server's: it keeps the hero choices that a client draws only to stay in step.</summary>
    public bool IsServerSeat { get; init; }

    /// <summary>Whether the stat preview includes entrances. It changes neither the hash nor the seed.</summary>
    public bool PreviewEntrance { get; set; }

    /// <summary>Whether the shop is locked. Each card of the shop also carries a flag of its own.</summary>
    public bool LockedCurrent { get; private set; }

    /// <summary>Sets the shop's lock, but not the flags of its cards.</summary>
    public void LockSet(bool locked)
    {
        LockedCurrent = locked;
        OpenView?.Shop.LockVisual(locked);
    }
}
