using System.Numerics;

namespace Duskmoot.Client;

/// <summary>
/// The guided tutorial on screen: a plate with the hint of the stage, a continue button where the hint waits to be
/// read, an arrow at what to touch, and a ring where a dragged card is to go. It moves in real time, so that it also
/// shows while a hint holds a fight still.
/// </summary>
public sealed class TutorialHints : ScreenLayer, ITutorialView
{
    private const float FadeSeconds = 0.3f;

    // Right of the rows, under the treasures and above the corner control: in the market the hand, the rows and a card
    // held open at full size stay in sight, and in a fight both sides' rows and stars. A hint that waits to be read
    // stands just above the corner control, with room for its words over its button. Any other may have the arrow ring
    // the ready button, and stands above that ring's glow, which is why it is lower.
    private static readonly Vector2 BesideSize = new(520, 214);
    private static readonly Vector2 BesidePlace = new(-24, 132);
    private static readonly Vector2 AboveRingSize = new(520, 172);
    private static readonly Vector2 AboveRingPlace = new(-24, 174);

    private readonly MatchScreen screen;
    private readonly TutorialNew tutorial;
    private readonly Panel plate;
    private readonly Label text = new()
    {
        Style = Theme.Body with { Size = 30, MinSize = 22 },
        Anchor = Anchor.Fill,
        Margin = new(36, 20, 36, 20),
    };
    private readonly ButtonSfx continueButton;
    private readonly HintMarker pointer = new(isDestination: false);
    private readonly HintMarker destination = new(isDestination: true);
    private TutorialHint? hint;
    private int shownStage = -1;
    private Place place;

    public TutorialHints(MatchScreen screen, TutorialNew tutorial)
    {
        (this.screen, this.tutorial) = (screen, tutorial);
        GameClient.Current.Register(this);
        Layer = Theme.Layers.Picker + 100;
        // Beside the table and its controls, which keep to this height on a taller screen.
        MostHeight = MatchLayout.HudHeight;
        continueButton = new(Theme.Confirm, ("tutorial-continue", "Continue"))
        {
            Anchor = Anchor.BottomRight,
            Position = new(-24, 20),
            Size = new(230, 68),
            Clicked = () => tutorial.Event("continue"),
        };
        plate = new Panel(PanelArt.Plum)
        {
            Size = new(980, 190),
            Alpha = 0,
            Active = false,
            Children = [text, continueButton],
        };
        Children = [pointer, destination, plate];
    }

    /// <summary>The hint on show; null while a fight plays on its own.</summary>
    public TutorialHint? Shown => hint;

    public ButtonSfx ContinueButton => continueButton;

    /// <summary>The plate that bears the hint.</summary>
    public Node Plate => plate;

    /// <summary>The words of the hint on the plate.</summary>
    public Label Words => text;

    /// <summary>What the hint's arrow points at, if it is in sight.</summary>
    public Node? PointedAt => pointer.Target;

    /// <summary>As far as the ring around what the arrow points at and its glow reach, at the height of its pulse.</summary>
    public Rect? PointerGlow => pointer.Glow;

    /// <summary>Where the hint's ring says that a card should go, if it is in sight.</summary>
    public Node? RingedPlace => destination.Target;

    public void StageChanged(int stage)
    {
        if (stage == shownStage)
            return;
        shownStage = stage;
        hint = TutorialHint.For(stage);
        ShowOffers(stage);
        plate.StopTweens();
        if (hint is null)
        {
            plate.FadeTo(0, FadeSeconds).InRealTime().Then(() => plate.Active = false);
            return;
        }

        text.Translate(hint.Text);
        continueButton.Active = hint.Continue;
        place =
            hint.High ? Place.Top
            : hint.UnderPicker ? Place.Picker
            : Place.Beside;
        Arrange(place, hint.Continue);
        plate.Active = true;
        plate.Alpha = 0;
        plate.FadeTo(1, FadeSeconds).InRealTime();
    }

    protected override void OnCreated() => tutorial.View = this;

    // Beside the table, low on the right; or across the top; or between a picker's choices and its buttons, which it
    // places from the middle of the screen.
    private void Arrange(Place place, bool withButton)
    {
        bool side = place == Place.Beside;
        plate.Size = place switch
        {
            Place.Top => new(980, 130),
            Place.Picker => new(980, 140),
            _ => withButton ? BesideSize : AboveRingSize,
        };
        plate.Anchor = place switch
        {
            Place.Top => Anchor.Top,
            Place.Picker => Anchor.Center,
            _ => Anchor.BottomRight,
        };
        plate.Position = place switch
        {
            Place.Top => new(0, -130),
            Place.Picker => new(0, -275),
            _ => withButton ? BesidePlace : AboveRingPlace,
        };
        continueButton.Anchor = side ? Anchor.Bottom : Anchor.BottomRight;
        continueButton.Position = side ? new(0, 16) : new(-24, 20);
        text.Margin = (side, withButton) switch
        {
            // A line's gap apart from the button.
            (true, true) => new(28, 16, 28, 98),
            (false, true) => new(36, 16, 280, 16),
            _ => new(36, 16, 36, 16),
        };
    }

    // Cards come and go and move with the camera, so the marks follow their targets every frame.
    protected override void LateUpdate()
    {
        bool shopReady = screen.Shop.Alpha > 0.99f || IsFight(shownStage);
        if (hint is { ContinueWithoutOffers: true } && screen.board.shop.characters.Count == 0 != continueButton.Active)
        {
            continueButton.Active = !continueButton.Active;
            Arrange(place, continueButton.Active);
        }
        // A card held open at full size covers what the marks point at, and they would lie over it.
        bool shows = shopReady && screen.FullArt is not { IsOpen: true };
        pointer.Follow(shows ? hint?.Target?.Invoke(screen) : null);
        destination.Follow(shows ? hint?.Destination?.Invoke(screen) : null);
    }

    // While the first hints after a fight explain the rest of the screen, the offers wait out of sight.
    private void ShowOffers(int stage)
    {
        bool shown = stage is not (7 or 8);
        if (shown == !screen.Shop.Offers.IgnoresPointer)
            return;
        screen.Shop.Offers.IgnoresPointer = !shown;
        screen.Shop.Offers.FadeTo(shown ? 1 : 0, FadeSeconds).InRealTime();
    }

    private enum Place
    {
        Beside,
        Top,
        Picker,
    }

    private static bool IsFight(int stage) => stage is >= 2 and <= 6 or >= 12 and <= 18 or >= 25 and <= 27;

    /// <summary>A ring around a target that pulses, and for the thing to touch an arrow that bobs above it.</summary>
    private sealed class HintMarker : Node
    {
        private const float Reach = 14;
        private const float Pulse = 1.06f;

        // Drawn pointing up, with y up, and turned by swapping the axes and sides.
        private static readonly Vector2[] Upwards =
        [
            new(0.3f, 0),
            new(0.7f, 0),
            new(0.7f, 0.5f),
            new(1, 0.5f),
            new(0.5f, 1),
            new(0, 0.5f),
            new(0.3f, 0.5f),
        ];
        private static readonly Contour Up = Contour.Polygon(Upwards);
        private static readonly Contour Down = Contour.Polygon([.. Upwards.Select(p => p with { Y = 1 - p.Y })]);
        private static readonly Contour Left = Contour.Polygon([.. Upwards.Select(p => new Vector2(1 - p.Y, p.X))]);
        private static readonly Contour Right = Contour.Polygon([.. Upwards.Select(p => new Vector2(p.Y, p.X))]);

        private static readonly Vector2 Along = new(64, 76);
        private static readonly Vector2 Across = new(76, 64);

        private readonly Shape ring;
        private readonly Shape? arrow;

        public HintMarker(bool isDestination)
        {
            IgnoresPointer = true;
            Active = false;
            var color = isDestination ? Theme.Good : Theme.Gold;
            ring = new(Contour.Rounded(26))
            {
                Anchor = Anchor.Center,
                Stroke = new(color, 6),
                Shadow = new(color.Faded(0.8f), 16),
            };
            Add(ring);
            if (isDestination)
                return;
            arrow = new(Down)
            {
                Size = Along,
                Fill = color,
                Stroke = new(Theme.Night, 4),
                Shadow = new(Theme.Night.Faded(0.6f), 8, new(0, -4)),
                Anchor = Anchor.Center,
            };
            Add(arrow);
        }

        public Node? Target { get; private set; }

        public Rect? Glow
        {
            get
            {
                if (Target is null)
                    return null;
                var reach = ring.Size / 2 * Pulse + new Vector2(ring.Shadow!.Reach);
                return new(WorldPosition - reach, WorldPosition + reach);
            }
        }

        protected override void OnCreated()
        {
            ring.ScaleTo(Pulse, 0.6f).InRealTime().PingPong().Eased(Ease.InOutSine);
            arrow?.Animate(0, 1, 0.7f, Bob).InRealTime().PingPong().Eased(Ease.InOutSine);
        }

        public void Follow(Node? target)
        {
            Target = target is { IsLive: true } ? target : null;
            Active = Target is not null;
            if (Target is null)
                return;
            var bounds = Target.WorldBounds;
            WorldPosition = bounds.Center;
            ring.Size = bounds.Size + new Vector2(2 * Reach);
        }

        // Beside a target at the edge of the screen, towards the middle; else above it, or beneath one near the top.
        private void Bob(float lift)
        {
            if (arrow is null || Target is null)
                return;
            var bounds = Target.WorldBounds;
            var view = Stage.Camera.View;
            bool nearTop = bounds.Max.Y + 200 > view.Max.Y;
            // What lies along the top edge is pointed at from its right, where the shop leaves room.
            bool nearSide = Math.Abs(bounds.Center.X - view.Center.X) > 560 || bounds.Min.Y > view.Max.Y - 160;
            float gap = Reach + 46 + 14 * lift;
            (arrow.Position, arrow.Contour, arrow.Size) = (nearTop, nearSide) switch
            {
                (_, true) when bounds.Center.X <= view.Center.X => (
                    new Vector2(bounds.Size.X / 2 + gap, 0),
                    Left,
                    Across
                ),
                (_, true) => (new Vector2(-bounds.Size.X / 2 - gap, 0), Right, Across),
                (true, false) => (new Vector2(0, -bounds.Size.Y / 2 - gap), Up, Along),
                _ => (new Vector2(0, bounds.Size.Y / 2 + gap), Down, Along),
            };
        }
    }
}
