namespace Duskmoot.Client;

/// <summary>The screen of a match. It only composes the views, which reach each other through it.</summary>
public sealed class MatchScreen : Node
{
    public MatchScreen(MatchSession session)
    {
        Session = session;
        Anchor = Anchor.Fill;
        GameClient.Current.Register(this);
        Children =
        [
            Backdrop = new(),
            Opponent = new(this, isOpponent: true) { Alpha = 0 },
            Own = new(this, isOpponent: false) { Alpha = 0 },
            Shop = new(this) { Alpha = 0 },
            brawlTransformParent = new(),
            particleContainer = new(this),
            dragParent = new() { Layer = Theme.Layers.Lifted },
            Hud = new() { Layer = Theme.Layers.Hud, MostHeight = MatchLayout.HudHeight },
            Overlays = new() { Layer = Theme.Layers.Picker },
            Descriptions = new(),
        ];
        opponentContainer = Hud.Add(new OpponentContainer(this) { Anchor = Anchor.Top });
        HeroChoice = Overlays.Add(new HeroChoicePanel(this));
        treasureSelectionBehaviour = Overlays.Add(new TreasureSelectionBehaviour(this));
        brawlTransitionManager = Overlays.Add(new BrawlTransition(this));
        FullArt = Overlays.Add(new CharFullArtBehaviour());
        finishScreen = Overlays.Add(new FinishScreen(this));
        Scenery = new(this);
        Peek = new(this);
        Highlights = new(this);
        Controls = Add(new MatchHud(this));
        Timer = Add(new RoundTimer(this));
        Brawl = Hud.Add(new BrawlStage(this));
        Add(new Shortcuts(this));
        Emotes = Hud.Add(new EmoteManager(this));
        Add(new PointerSampler(session));
        Bugs = Overlays.Add(new BugManager(this));
        Hud.Add(Bugs.button);
        Add(new ProfileManager());
        if (session.Tutorial is { } tutorial)
            Add(new TutorialHints(this, tutorial));
        else
            Hud.Add(new TutorialManager(this));
        Scenery.HideAll();
    }

    /// <summary>The screen of the running match; null wherever else cards are shown.</summary>
    public static MatchScreen? Inst => GameClient.Current.Find<MatchScreen>();

    /// <summary>Whether a card of any kind is lifted.</summary>
    public static bool IsDragging =>
        CharDisplayBehaviour.Dragging
        || ItemDisplayBehaviour.Dragging
        || SpellDisplayBehaviour.Dragging
        || TreasureDisplayBehaviour.Dragging;

    public MatchSession Session { get; }

    public GameManager Seat => Session.Seat;

    /// <summary>The live board, which every correction replaces: never keep it.</summary>
    public BoardDto board => Seat.board;

    public GameDataDto data => Seat.data;

    /// <summary>Whether the pointer or a key may start a player action.</summary>
    public bool ActionsPermitted => Session.ActionsPermitted && !Peek.IsShowing && !Session.IsSpectating;

    /// <summary>Whether a brawl owns the cards, which then show snapshots.</summary>
    public bool InBrawl => Seat.phase != SeatPhase.Recruit;

    public Backdrop Backdrop { get; }

    public BoardSide Own { get; }

    public BoardSide Opponent { get; }

    public ShopPanel Shop { get; }

    public MatchHud Controls { get; }

    public RoundTimer Timer { get; }

    public HeroChoicePanel HeroChoice { get; }

    public Scenery Scenery { get; }

    public BoardPeek Peek { get; }

    public BrawlStage Brawl { get; }

    public DragHighlights Highlights { get; }

    public EmoteManager Emotes { get; }

    public BugManager Bugs { get; }

    /// <summary>In the world, above both boards: where attacking cards move.</summary>
    public Node brawlTransformParent { get; }

    /// <summary>In the world, above boards and HUD: lifted cards, flying effects and damage numbers.</summary>
    public Node dragParent { get; }

    public ScreenLayer Hud { get; }

    /// <summary>Holds whatever covers the match: the pickers, the versus screen, the result and the end.</summary>
    public ScreenLayer Overlays { get; }

    public Descriptions Descriptions { get; }

    public ParticleContainer particleContainer { get; }

    public OpponentContainer opponentContainer { get; }

    public TreasureSelectionBehaviour treasureSelectionBehaviour { get; }

    public BrawlTransition brawlTransitionManager { get; }

    public FinishScreen finishScreen { get; }

    /// <summary>A card held open at full size.</summary>
    public CharFullArtBehaviour FullArt { get; }

    /// <summary>The side that shows this player's board: the own one, or else the opponent's.</summary>
    public BoardSide Side(int uid) => uid == Seat.playerUid ? Own : Opponent;

    /// <summary>Puts down whatever is lifted, without a drop.</summary>
    public static void CancelDrags()
    {
        CharDisplayBehaviour.CancelDrag();
        ItemDisplayBehaviour.CancelDrag();
        SpellDisplayBehaviour.CancelDrag();
        TreasureDisplayBehaviour.CancelDrag();
    }

    /// <summary>Makes a character's card in the middle of the parent. The caller links the record to it.</summary>
    public static CharDisplayBehaviour SpawnChar(BoardDto board, Node parent, CharData character, int shopIndex = -1)
    {
        var card = parent.Add(new CharDisplayBehaviour { Name = character.name });
        card.Init(board, character, shopIndex, appearAnimationsIgnore: 1);
        return card;
    }

    /// <summary>What the session and the rules draw through.</summary>
    public MatchViews CreateViews() =>
        new()
        {
            Recruit = new RecruitView(this),
            Session = new SessionView(this),
            Timer = Timer,
            Visuals = new BrawlVisuals(this),
            Brawl = Brawl,
        };
}
