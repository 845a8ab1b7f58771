using System.Numerics;

namespace Duskmoot.Client;

/// <summary>A hero's panel beside a board, or its card in a choice. It can show several heroes played together.</summary>
public sealed class HeroDisplayBehaviour : Node
{
    private const float HoverScale = 0.75f / 0.65f;
    private const float FadeSeconds = 0.3f;

    private static readonly UiText HoverHint = ("hero-hover", "Hover Hero to see description.");

    private readonly HeroFrame frameContainer = new();
    private readonly HeroPurchase buyContainer = new();
    private readonly VisualScroll? scroll;
    private readonly KeywordDisplayContainer keywordDisplay = new(380)
    {
        IgnoresPointer = true,
        Layer = Theme.Layers.Tooltip,
    };
    private readonly bool isHeroSelection;
    private Dictionary<string, HeroImageBehaviour> images = [];
    private int hp;
    private string? described;

    /// <summary>A panel on show, whose description unrolls beside it under the pointer.</summary>
    public HeroDisplayBehaviour()
        : this(isHeroSelection: false, new VisualScroll())
    {
        (Size, isShopDisplay) = (MatchLayout.HeroSize, true);
        (scroll!.Position, scroll.Layer, scroll.IgnoresPointer) = (new(385, 0), Theme.Layers.Tooltip, true);
        scroll.Active = false;
    }

    private HeroDisplayBehaviour(bool isHeroSelection, VisualScroll scroll)
        : this(isHeroSelection, scroll, scroll.topText, scroll.descriptionText) => this.scroll = scroll;

    private HeroDisplayBehaviour(StandingDescription box)
        : this(isHeroSelection: false, box, box.heroText, box.descriptionText) { }

    private HeroDisplayBehaviour(bool isHeroSelection, Node description, Label heroText, Label descriptionText)
    {
        this.isHeroSelection = isHeroSelection;
        CachesAsImage = true; // the frame, its badges and numbers stand still for most of a match
        (descriptionCanvas, this.heroText, this.descriptionText) = (description, heroText, descriptionText);
        // A box on the table lies behind the frame, which grows over its edge under the pointer.
        Children = [description, frameContainer, buyContainer];
        description.Add(keywordDisplay);
        frameContainer.heroImageContainer.HoverActionName = HoverName;
        // A choice keeps its scroll, but its keyword rows hang low enough to cover the buttons below.
        frameContainer.heroImageContainer.HoverStopAction = isHeroSelection
            ? () => keywordDisplay.Alpha = 0
            : () => HoverExit(false);
        // What it shows follows a language switch at once, as the table's other words do.
        this.FollowLanguage(() =>
        {
            if (described is null || !Describe(described, keywordShow: false))
                ShowNames();
        });
    }

    /// <summary>The heroes' names, joined by commas.</summary>
    public string heroString { get; private set; } = "";

    /// <summary>It is only on show: it has no price, and grows under the pointer whatever has been chosen.</summary>
    public bool isShopDisplay { get; set; }

    /// <summary>The description box: a scroll that unrolls, or on the table a box that stands in view.</summary>
    public Node descriptionCanvas { get; }

    /// <summary>The heroes' names, or the one described.</summary>
    public Label heroText { get; }

    public Label descriptionText { get; }

    /// <summary>The game data of a panel that shows other rules than the session's.</summary>
    public Func<GameDataDto>? GetData { get; set; }

    /// <summary>What the heroes that the player does not own cost, in books.</summary>
    public int cost => buyContainer.cost;

    public bool hasSkin => frameContainer.heroImageContainer.HasSkin;

    private GameDataDto? GameData => GetData?.Invoke() ?? Data.data;

    private static string? MarkedChoice => MatchSession.Inst?.Heroes.Marked;

    // Outside a match nothing has been chosen.
    private static bool HeroChoicesHighlight => MatchSession.Inst?.Heroes.HeroChoicesHighlight ?? true;

    private bool StandsOnTable => scroll is null;

    /// <summary>A card of a choice, 400 by 620, which always shows its name and text. Set its Clicked.</summary>
    public static HeroDisplayBehaviour Choice()
    {
        var card = new HeroDisplayBehaviour(isHeroSelection: true, new VisualScroll(400) { openInstant = 0.1f })
        {
            Size = new(400, 620),
        };
        (card.frameContainer.Y, card.frameContainer.Mana.Active) = (170, true);
        (card.descriptionCanvas.Pivot, card.descriptionCanvas.Y) = (new(0.5f, 1), 22);
        card.buyContainer.Y = -275;
        card.HoverChanged = over => (over ? card.Hover : (Action<bool>)card.HoverExit)(false);
        return card;
    }

    /// <summary>
    /// A panel beside a board, whose description stands in view in a box of that size, with its middle at that offset
    /// from the panel's. Its keyword rows show under the pointer, as the box leaves them no room.
    /// </summary>
    public static HeroDisplayBehaviour OnTable(Vector2 descriptionOffset, Vector2 descriptionSize) =>
        new(new StandingDescription { Position = descriptionOffset, Size = descriptionSize })
        {
            Size = MatchLayout.HeroSize,
        };

    /// <param name="boardUid">The player whose skins the portraits wear, or -1.</param>
    public void SelectionInit(
        IReadOnlyList<string> heroes,
        int boardUid,
        bool keywordShow,
        IReadOnlyDictionary<string, string>? skins = null
    )
    {
        heroString = string.Join(',', heroes);
        if (GameData is { } data)
            ShowStartingNumbers(data, [.. heroes.Where(data.heroes.ContainsKey)]);
        ShowNames();
        images = frameContainer.heroImageContainer.Display(heroes, boardUid, skins);
        // Only a choice has a price to pay: the table's panels show heroes in play.
        buyContainer.Offer(heroes, showButton: isHeroSelection && !isShopDisplay);

        if (heroes is [var only])
            Describe(only, keywordShow);
        HoverExit(false);
        // A card on show keeps its text for the pointer; a first choice, and the table, show it from the start.
        (descriptionCanvas.Alpha, descriptionCanvas.Active) = isShopDisplay ? (0, false) : (1, true);
    }

    public void SetHp(BoardDto board)
    {
        frameContainer.Health.Label.Text = $"{board.hp}";
        // With animations off nothing punches, and the health to punch from stays where it was.
        if (Settings.AnimationsOn)
        {
            Util.TransformPunch(frameContainer.Health, board.hp.CompareTo(hp));
            hp = board.hp;
        }
        if (Data.data is not { } data)
            return;

        var revives = data.lobbyData.survive_max - board.survived;
        frameContainer.Revives.Active = data.lobbyData.survive_max > 0 || revives >= 1;
        frameContainer.Revives.Label.Text = $"{revives}";
        SetAttackString(data, board);
    }

    public void HpHide() => frameContainer.Health.Active = false;

    public void SetLevel(int level, int xp, int xpMax)
    {
        frameContainer.Level.Active = true;
        frameContainer.Level.Label.Text = $"{level}";
        frameContainer.xpImage.Portion = xpMax > 0 ? Math.Clamp((float)xp / xpMax, 0, 1) : 0;
    }

    public void SetAttackString(GameDataDto data, BoardDto board)
    {
        // Outside a match there is no seat, and a blank one is in the shop.
        using var scope = (MatchSession.Inst?.Seat ?? new GameManager(data, new())).Enter();
        var hero = new HeroAttackDto(data, board);
        frameContainer.Attack.Label.Text = $"{hero.attack}<size=65%>x{hero.attackCount}</size>";
    }

    public void SetCounters(GameDataDto data, BoardDto board)
    {
        var heroes = board.HeroKeys();
        foreach (var name in heroes.TakeWhile(images.ContainsKey))
        {
            frameContainer.progressCounter.Active = images[name].progressCounter.Active = false;
            if (HeroProgress.Of(data, board, name) is not { } progress)
                continue;
            var counter = heroes.Length == 1 ? frameContainer.progressCounter : images[name].progressCounter;
            counter.Active = true;
            counter.SetValue(progress.Number, progress.Current, progress.Max);
        }
    }

    public void LevelUp()
    {
        MatchEffects.particleLevel.PlayOn(frameContainer);
        AudioManager.Sfx("level-up");
    }

    /// <summary>Shows the hero getting up again.</summary>
    public void Revive() => MatchEffects.particleRevive.PlayOn(frameContainer);

    public void FreeChoice() => buyContainer.FreeChoice();

    public void BorderNormal() => frameContainer.Wear(new(Metal.Gold));

    /// <returns>False if there is no such border; the normal one is then shown.</returns>
    public bool BorderInit(string name)
    {
        if (HeroBorder.Load(name) is { } border)
        {
            frameContainer.Wear(border);
            return true;
        }
        Log.Error("Cannot load border " + name);
        BorderNormal();
        return false;
    }

    /// <summary>Shows one of its heroes as if the pointer were on it.</summary>
    public void HoverNameDo(string heroName, bool keywordShow)
    {
        if (Describe(heroName, keywordShow))
            Hover(false);
    }

    public void Hover(bool heroHighlightOverride)
    {
        ShowKeywords();
        if (isShopDisplay && scroll is not null)
        {
            scroll.Active = true;
            scroll.FadeTo(1, FadeSeconds).Delayed(Settings.HoverDelay).InRealTime();
            scroll.Show(Settings.HoverDelay);
        }
        if (!isShopDisplay && cost > 0)
            return;
        frameContainer.heroBorder.Hover();
        if (isShopDisplay || heroHighlightOverride || HeroChoicesHighlight)
            Highlight(true);
    }

    /// <summary>Shows an emote's bubble beside the panel, while a brawl is on.</summary>
    public void Emote(string emote) =>
        Add(
                new EmoteDisplay
                {
                    Anchor = Anchor.Right,
                    X = EmoteDisplay.BubbleSize * 0.55f,
                    Y = 40,
                }
            )
            .Show(emote, vertical: true);

    public void HoverExit(bool heroHighlightOverride)
    {
        if (isHeroSelection || StandsOnTable)
            keywordDisplay.Alpha = 0;
        if (isShopDisplay && scroll is not null)
        {
            scroll.Alpha = scroll.Active ? scroll.Alpha : 0;
            scroll.FadeOut(FadeSeconds).InRealTime();
            scroll.Hide();
        }
        frameContainer.heroBorder.HoverStop();
        var staysAsItIs = isShopDisplay ? isHeroSelection && MarkedChoice == heroString : !HeroChoicesHighlight;
        if (heroHighlightOverride || !staysAsItIs)
            Highlight(false);
    }

    // A panel that appears under a resting pointer is not being asked about.
    private void HoverName(string heroName)
    {
        if (Util.PointerMoved())
            HoverNameDo(heroName, keywordShow: true);
    }

    private void ShowStartingNumbers(GameDataDto data, List<string> heroes)
    {
        var board = new BoardDto { hero = string.Join(',', heroes) };
        SetAttackString(data, board);
        // Only hidden here: a panel whose health its screen hides keeps it hidden through a rebuild.
        if (isHeroSelection && data.lobby.round > 0)
            frameContainer.Health.Active = false;
        frameContainer.Health.Label.Text = $"{heroes.Sum(hero => data.heroes[hero].hp):+0;-0}";
        frameContainer.Mana.Label.Text = $"{Util.getManaMaxForHeroes(data, board.hero)}";
    }

    private void ShowNames()
    {
        described = null;
        heroText.Text = string.Join(
            " & ",
            heroString.Split(',').Where(Data.DisplayData.heroes.ContainsKey).Select(Data.DisplayData.heroes.NameOf)
        );
        descriptionText.Text = HoverHint.ToString();
    }

    private bool Describe(string name, bool keywordShow)
    {
        if (
            GameData is not { } data
            || data.heroes.Get(name) is not { } hero
            || !Data.DisplayData.heroes.TryGetValue(name, out var display)
        )
            return false;
        (described, heroText.Text) = (name, display.displayName);
        descriptionText.Text = display.GetHeroDescription(data, MatchScreen.Inst?.board, hero);
        if (keywordShow && GetData is null)
            keywordDisplay.KeywordsVisibility(
                Data.DisplayDataEnglish.heroes.GetValueOrDefault(name)
                    ?.GetHeroDescription(data, MatchScreen.Inst?.board, hero)
            );
        if (isHeroSelection && !isShopDisplay && IsLive)
            scroll?.Show();
        return true;
    }

    // Beside the text, on the side that has the room; a choice has its neighbours there, and keeps them below. On the
    // table they hang from the box over its own side's rows, away from the other side's box.
    private void ShowKeywords()
    {
        if (isHeroSelection)
        {
            (keywordDisplay.Anchor, keywordDisplay.Pivot, keywordDisplay.Alpha) = (Anchor.Bottom, new(0.5f, 1), 1);
            return;
        }
        if (StandsOnTable)
        {
            bool hangs = descriptionCanvas.Y > 0;
            keywordDisplay.Anchor = hangs ? Anchor.TopRight : Anchor.BottomRight;
            (keywordDisplay.Pivot, keywordDisplay.X, keywordDisplay.Alpha) = (new(0, hangs ? 1 : 0), 8, 1);
            return;
        }
        var toTheLeft = WorldPosition.X > 0;
        keywordDisplay.Anchor = toTheLeft ? Anchor.Left : Anchor.Right;
        (keywordDisplay.Pivot, keywordDisplay.Alpha) = (new(toTheLeft ? 1 : 0, 0.5f), 1);
    }

    private void Highlight(bool on)
    {
        frameContainer.selectGroup.FadeTo(on && isHeroSelection ? 1 : 0, FadeSeconds).InRealTime();
        frameContainer.ScaleTo(on ? HoverScale : 1, 0.5f).Eased(Ease.InOutCubic).InRealTime();
    }
}
