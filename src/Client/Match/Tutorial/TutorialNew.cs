namespace Duskmoot.Client;

/// <summary>
/// The script of the guided tutorial: a stage from 0 to 46, and 100 once it is over. The player's actions and the
/// events of the match move it on, and each stage decides what the player may do and which hint is shown.
/// </summary>
public sealed class TutorialNew : Node, ITutorial
{
    /// <summary>The setting that holds the last stage worth resuming at.</summary>
    public const string StageKey = "tutorial";

    /// <summary>The stage at which the match ends.</summary>
    public const int LastStage = 46;

    public const int EndStage = 100;

    /// <summary>From here on the player may do as they like, and the script only waits for the last fight.</summary>
    public const int FirstFreeStage = 44;

    // Inside a brawl, where a restart would find no fight to go on with; and the end.
    private static readonly int[] Unsaved =
    [
        2,
        3,
        4,
        5,
        6,
        12,
        13,
        14,
        15,
        16,
        17,
        18,
        25,
        26,
        27,
        35,
        40,
        45,
        EndStage,
    ];
    private static readonly int[] Frozen = [3, 5, 13, 15, 17, 26];
    private static readonly int[] Thawed = [4, 6, 14, 16, 18, 27];

    private TestDto _boardStates = TutorialData.getBoardStates(0);
    private int _stage;

    public TutorialNew() => GameClient.Current.Register(this);

    /// <summary>The script of the running match; null in every other.</summary>
    public static TutorialNew? Inst => GameClient.Current.Find<TutorialNew>();

    public int stage => _stage;

    /// <summary>Shows the hints of each stage. The screen sets it.</summary>
    public ITutorialView? View
    {
        get;
        set
        {
            field = value;
            value?.StageChanged(_stage);
        }
    }

    /// <summary>Ends the match as won. The session sets it.</summary>
    public Action? Surrender { get; set; }

    /// <summary>Whether a stored stage is one to resume at: neither before the first fight nor after the end.</summary>
    public static bool IsResumable(int stage) => stage is >= 2 and < LastStage;

    /// <summary>Enters a stage.</summary>
    /// <param name="init">The match is being set up at this stage.</param>
    public void Setup(int stage, bool init)
    {
        Log.Info($"Tutorial stage {stage}");
        _stage = stage;
        if (!Unsaved.Contains(stage))
            Settings.SetInt(StageKey, stage);
        _boardStates = TutorialData.getBoardStates(stage);
        View?.StageChanged(stage);
        if (Frozen.Contains(stage))
            SetTimeScale(0);
        else if (Thawed.Contains(stage) || stage == EndStage)
            SetTimeScale(1);
        if (stage == LastStage)
            Surrender?.Invoke();
        if (init)
            _boardStates = TutorialData.getBoardStates(_stage);
    }

    public void Action(ActionDto action)
    {
        bool expected = (_stage, action) switch
        {
            (0 or 9 or 36 or 37, ActionIndexPositionDto { t: "buy" }) => true,
            (10 or 33, ActionSpellDto) => true,
            (19 or 31, _) => LiveBoard.shop.characters.Count == 0,
            (20, { t: "move" }) => true,
            (22 or 32, { t: "roll" }) => true,
            (23, { t: "lock" }) => true,
            (29, { t: "treasure" }) => true,
            (38, { t: "buyItem" }) => true,
            _ => false,
        };
        if (!expected)
            return;
        Setup(_stage + 1, init: false);
        // The roll is only for show: the script has the shop that the next stages need.
        if (action.t == "roll")
            LiveBoard.shop = _boardStates.board1!.shop;
    }

    public void Event(string e)
    {
        bool expected = (_stage, e) switch
        {
            (>= LastStage, _) => false,
            (_, "continue") => true,
            (1 or 11 or 24 or 34 or 39 or 44, "fight start") => true,
            (2 or 12, "fight view") => true,
            (4 or 25, "attack finished") => true,
            (6 or 18 or 27 or 35 or 40, "fight over") => true,
            (14, "hero attack") => true,
            (16, "hero damage") => true,
            (28, "treasure get") => true,
            (45, "opp dead") => true,
            _ => false,
        };
        if (expected)
            Setup(_stage + 1, init: false);
    }

    /// <summary>The scripted player's board of the stage, for this account. It is the script's own, not a copy.</summary>
    public BoardDto GetBoard()
    {
        var board = _boardStates.board1!;
        board.uid = Data.Get.UserInfoDto?.id ?? board.uid;
        return board;
    }

    public BoardDto GetOpponentBoard() => _boardStates.board2!;

    public int GetRound() => _boardStates.round;

    // The player's board as the match has it, which the script's own boards serve only to start from.
    private static BoardDto LiveBoard => GameManager.inst.board;

    // A brawl's playback stands still while a hint explains it; the hints themselves move in real time.
    private void SetTimeScale(float scale)
    {
        if (IsOnStage)
            Time.Scale = scale;
    }
}
