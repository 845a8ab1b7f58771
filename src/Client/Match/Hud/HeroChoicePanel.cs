namespace Duskmoot.Client;

/// <summary>The choice of a hero: the first of a match, and those that a spell or treasure offers later.</summary>
public sealed class HeroChoicePanel : UiWindow
{
    private const float CardPitch = 420;
    private const float Room = 1840;
    private const float DealGap = 0.08f;
    private const float MenuRoom = 110;
    private const float MenuAndClockRoom = 300;

    private readonly MatchScreen screen;
    private readonly List<HeroDisplayBehaviour> cards = [];
    private readonly Node heroSelectionParent = new() { Y = 20 };
    private readonly Node heroSelectionToggleContainer;
    private readonly Node heroSelectionBackground;
    private readonly Row waiting;
    private readonly Shape veil = new()
    {
        Anchor = Anchor.Fill,
        Fill = Theme.Veil,
        CatchesPointer = true,
    };
    private readonly ParticleSystem particleHeroButton = MatchEffects.particleHeroButton.Create();

    // The menu button keeps the corner, and in a realtime match the round's clock stands beside it.
    private readonly TopBar topBar = new() { Margin = new(Right: MenuRoom) };

    private HeroDisplayBehaviour? marked;

    public HeroChoicePanel(MatchScreen screen)
    {
        this.screen = screen;
        topBar.playerContainer.showProfileOnClick = false;
        ConfirmButton = new(Theme.Confirm.Large, ("confirm", "Confirm"))
        {
            Y = -462,
            Clicked = Heroes.HeroChoiceConfirm,
        };
        RandomButton = new(Theme.Primary, ("random", "Random"))
        {
            Position = new(-350, -462),
            Clicked = Heroes.HeroRandom,
        };
        SkipButton = new(Theme.Plain, ("skip", "Skip")) { Position = new(350, -462), Clicked = Heroes.HeroChoiceSkip };
        ToggleButton = new(Theme.Plain, ("hide", "Hide"))
        {
            Position = new(-770, -462),
            Clicked = HeroChoicesToggleVisibility,
            Children = [particleHeroButton],
        };
        waiting = new()
        {
            Y = -462,
            Spacing = 20,
            Children =
            [
                new Spinner(),
                new UiLabel(("hero-waiting", "Waiting for the other players…")) { Style = Theme.Caption },
            ],
        };
        heroSelectionBackground = LobbyFacts(screen);
        heroSelectionToggleContainer = new()
        {
            Anchor = Anchor.Fill,
            Children =
            [
                veil,
                // In line with the clock and the menu, which keep to the table on a taller window.
                new ScreenLayer { MostHeight = MatchLayout.HudHeight, Children = [topBar] },
                new Ribbon(("hero-choose", "Choose your hero")) { Y = 396 },
                heroSelectionBackground,
                heroSelectionParent,
                RandomButton,
                ConfirmButton,
                SkipButton,
                waiting,
            ],
        };
        Children = [heroSelectionToggleContainer, ToggleButton];
    }

    public IReadOnlyList<HeroDisplayBehaviour> Cards => cards;

    public ButtonSfx ConfirmButton { get; }

    public ButtonSfx RandomButton { get; }

    public ButtonSfx SkipButton { get; }

    public ButtonSfx ToggleButton { get; }

    private HeroSelection Heroes => screen.Session.Heroes;

    private bool IsFirstChoice => screen.Session.Round == 0;

    /// <summary>Offers the first pending set.</summary>
    public void HeroChoicesSpawn()
    {
        heroSelectionParent.DestroyChildren();
        cards.Clear();
        marked = null;
        Heroes.Offered();
        var options = Heroes.Options.Reverse().ToList();
        for (int i = 0; i < options.Count; i++)
            Deal(options[i], (i - (options.Count - 1) / 2f) * CardPitch, i * DealGap);
        heroSelectionParent.Scale = new(Math.Min(1, Room / Math.Max(options.Count * CardPitch, 1)));

        heroSelectionBackground.Active = topBar.Active = IsFirstChoice;
        if (IsFirstChoice)
            ShowAccount();
        topBar.Margin = new(Right: screen.Session.IsRealtime ? MenuAndClockRoom : MenuRoom);
        veil.Alpha = IsFirstChoice ? 0.55f : 1;
        SkipButton.Active = ToggleButton.Active = !IsFirstChoice;
        SetVisible(true);
        Open();
        ShowMark();
    }

    /// <summary>
    /// Shows which card is marked, and whether the others are being waited for. Confirm appears with the first mark and
    /// goes with the confirmation, random goes once it has been asked for. A player who comes back to wait for the
    /// others gets no panel, as the choice is made.
    /// </summary>
    public void ShowMark()
    {
        var chosen = cards.Find(card => card.heroString == Heroes.Marked);
        if (chosen != marked)
        {
            marked?.HoverExit(heroHighlightOverride: true);
            chosen?.Hover(heroHighlightOverride: true);
            marked = chosen;
        }
        bool confirmable = marked is not null && !Heroes.IsWaiting;
        if (confirmable && !ConfirmButton.Active)
            AudioManager.Sfx("button-appear");
        ConfirmButton.Active = confirmable;
        RandomButton.Active = !Heroes.TookRandom;
        waiting.Active = heroSelectionParent.IgnoresPointer = Heroes.IsWaiting;
        foreach (var card in cards)
            card.FadeTo(Heroes.IsWaiting && card != marked ? 0.3f : 1, FadeSeconds);
    }

    /// <summary>Lets the player look at the board before the choice: by the toggle, or by its key in the first one.</summary>
    public void HeroChoicesToggleVisibility() => SetVisible(heroSelectionToggleContainer.IgnoresPointer);

    // The player, the rating that this match is played for, and the currencies.
    private void ShowAccount()
    {
        topBar.ResourcesUpdate();
        topBar.Display(new MatchOutcome(screen.board, screen.data.lobby).Mode, screen.Session.IsRealtime);
    }

    private static Node LobbyFacts(MatchScreen screen) =>
        new()
        {
            Children =
            [
                new Label(screen.Session.LobbyInfo)
                {
                    Style = Theme.Paragraph with { Size = 26, MinSize = 16, VerticalAlign = VerticalAlign.Middle },
                    Position = new(-710, -462),
                    Size = new(420, 130),
                },
                new Picture(BadgeArt.Health)
                {
                    Position = new(620, -462),
                    Size = new(88),
                    Children = [new Label($"{screen.data.lobbyData.hp_base}") { Style = Theme.Number }],
                }.WithTooltip(("hero-hp-base", "The health that heroes start with")),
            ],
        };

    private void Deal(string option, float x, float delay)
    {
        var holder = heroSelectionParent.Add(new Node { Position = new(x, -60), Alpha = 0 });
        holder.MoveTo(new(x, 0), 0.45f).Delayed(delay).Eased(Ease.OutBack);
        holder.FadeTo(1, 0.3f).Delayed(delay);

        var card = holder.Add(HeroDisplayBehaviour.Choice());
        (card.Name, card.isShopDisplay) = (option, !IsFirstChoice);
        card.SelectionInit(option.Split(','), screen.Seat.playerUid, keywordShow: true);
        card.FreeChoice();
        if (!IsFirstChoice)
            card.HpHide();
        card.Clicked = () => Heroes.HeroChoiceClick(option);
        cards.Add(card);
    }

    private void SetVisible(bool visible)
    {
        ToggleButton.Caption.Translate(visible ? ("hide", "Hide") : ("hero-show", "Show Heroes"));
        if (visible)
        {
            heroSelectionToggleContainer.Enter(FadeSeconds);
            particleHeroButton.Play();
        }
        else
        {
            heroSelectionToggleContainer.Leave(FadeSeconds);
            particleHeroButton.Stop();
        }
    }
}
