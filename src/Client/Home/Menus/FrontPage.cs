using System.Diagnostics;

namespace Duskmoot.Client;

/// <summary>The page under the logo: one large button to play, or what stands in its place, and the menus.</summary>
public sealed class FrontPage : HomePage
{
    private const float CenterY = -170;

    private readonly HomeWindow window;
    private readonly ButtonSfx playAgain;
    private readonly MmrByStringDisplay playAgainDisplay = new()
    {
        Anchor = Anchor.Left,
        X = 22,
        Size = new(76),
    };

    // Outside the button's panel, which gives way to the queue's at the click.
    private readonly ParticleSystem playBurst = new(
        Emitters.Sparks(Theme.Gold) with
        {
            Burst = 40,
            Area = SpawnArea.Box(520, 90),
        },
        Emitters.Twinkles(Theme.Gold) with
        {
            Burst = 24,
            Area = SpawnArea.Box(560, 120),
        }
    );
    private readonly Node centerPlayContainer;
    private readonly Node centerReconnectContainer;
    private readonly Node queueContainer;
    private readonly Node practiceLoading;
    private LastMode? shownMode;
    private int usableFrames;

    internal FrontPage(HomeWindow window)
        : base("NormalContainer", LandscapeArea.Market)
    {
        this.window = window;
        playAgain = new(Theme.Confirm.Large with { Size = new(560, 120), Padding = new(112, 4, 34, 8) })
        {
            Name = "Play",
            Content = [playAgainDisplay],
            Clicked = () => LastMode.Playable.Play(window),
        };
        playAgain.AddTrait(new VisualButtonParticle(playBurst));
        Children =
        [
            centerPlayContainer = new Column
            {
                Y = CenterY - 100,
                Spacing = 22,
                Children = [playAgain, Ways],
            },
            centerReconnectContainer = new ReconnectPanel(window.InLobbyCheck) { Y = CenterY },
            queueContainer = new QueuePanel(window.Queue) { Y = CenterY },
            practiceLoading = new PracticePanel { Y = CenterY },
            Features,
            Tools,
            playBurst,
        ];
        Refresh();
    }

    /// <summary>Beneath the play button, for other ways into a match.</summary>
    public Row Ways { get; } = new() { Spacing = 20 };

    /// <summary>At the lower left, for the <see cref="MenuButton" />s of places to visit.</summary>
    public Row Features { get; } = new() { Anchor = Anchor.BottomLeft, Position = new(MenuButton.EdgeGap, 12) };

    /// <summary>At the lower right, for those of minor matters.</summary>
    public Row Tools { get; } = new() { Anchor = Anchor.BottomRight, Position = new(-SceneMenu.Room, 12) };

    /// <summary>Gives the keyboard to the play button, so that Return starts a match, while this page is shown.</summary>
    public void SelectPlay()
    {
        if (window.Page == this)
            Stage.Keyboard.Focus = playAgain;
    }

    protected override void OnEnabled() => shownMode = null;

    protected override void OnCreated() => Data.LanguageLoadAction += PlayAgainUpdate;

    protected override void OnDestroyed() => Data.LanguageLoadAction -= PlayAgainUpdate;

    protected override void Update()
    {
        if (playAgain.IsLive)
            playBurst.WorldPosition = playAgain.WorldBounds.Center;
        Refresh();
        NoteWhenReady();
    }

    private void Refresh()
    {
        var center =
            window.Queue.InQueue ? queueContainer
            : window.InLobbyCheck.IsOffering ? centerReconnectContainer
            : window.IsSeekingMatch ? practiceLoading
            : centerPlayContainer;
        foreach (
            var panel in (ReadOnlySpan<Node>)
                [centerPlayContainer, centerReconnectContainer, queueContainer, practiceLoading]
        )
            panel.Active = panel == center;
        if (shownMode != LastMode.Playable)
            PlayAgainUpdate();
    }

    // Once the button to play has been shown for a frame and takes clicks, which tells how long a start takes.
    private void NoteWhenReady()
    {
        if (usableFrames > 1)
            return;
        bool usable =
            playAgain is { IsLive: true, IsInteractable: true, WorldAlpha: > 0.5f }
            && Stage.Pointer.HitAt(playAgain.WorldBounds.Center)?.IsWithin(playAgain) == true;
        usableFrames = usable ? usableFrames + 1 : 0;
        if (usableFrames > 1)
        {
            var started = Process.GetCurrentProcess().StartTime;
            Log.Milestone(
                FormattableString.Invariant(
                    $"Home is ready, {(DateTime.Now - started).TotalSeconds:0.00} s after the start"
                )
            );
        }
    }

    private void PlayAgainUpdate()
    {
        var last = LastMode.Playable;
        shownMode = last;
        playAgain.Text = $"{new UiText("t-again", "Play")}: {last.Title}";
        playAgainDisplay.Display(last.Mode, !last.IsAsync);
        window.TopBar.Display(last.Mode, !last.IsAsync);
    }
}
