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
    private const float EdgeGap = 40;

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

    public TutorialHints(MatchScreen screen, TutorialNew tutorial)
    {
        (this.screen, this.tutorial) = (screen, tutorial);
        GameClient.Current.Register(this);
        Layer = Theme.Layers.Picker + 100;
        continueButton = new(Theme.Confirm, ("tutorial-continue", "Continue"))
        {
            Anchor = Anchor.BottomRight,
            Position = new(-24, 20),
            Width = 230,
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

    /// <summary>What the hint's arrow points at, if it is in sight.</summary>
    public Node? PointedAt => pointer.Target;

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
        text.Margin = new(36, 20, hint.Continue ? 280 : 36, 20);
        plate.Anchor = hint.High || IsFight(stage) ? Anchor.Top : Anchor.Bottom;
        plate.Position = plate.Anchor == Anchor.Top ? new(0, -EdgeGap - 96) : new(0, EdgeGap - 16);
        plate.Active = true;
        plate.Alpha = 0;
        plate.FadeTo(1, FadeSeconds).InRealTime();
    }

    protected override void OnCreated() => tutorial.View = this;

    // Cards come and go and move with the camera, so the marks follow their targets every frame.
    protected override void LateUpdate()
    {
        bool shopReady = screen.Shop.Alpha > 0.99f || IsFight(shownStage);
        pointer.Follow(shopReady ? hint?.Target?.Invoke(screen) : null);
        destination.Follow(shopReady ? hint?.Destination?.Invoke(screen) : null);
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

    private static bool IsFight(int stage) => stage is >= 2 and <= 6 or >= 12 and <= 18 or >= 25 and <= 27;

    /// <summary>A ring around a target that pulses, and for the thing to touch an arrow that bobs above it.</summary>
    private sealed class HintMarker : Node
    {
        private const float Reach = 14;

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
            arrow = new(
                Contour.Polygon(
                    new(0.3f, 0),
                    new(0.7f, 0),
                    new(0.7f, 0.5f),
                    new(1, 0.5f),
                    new(0.5f, 1),
                    new(0, 0.5f),
                    new(0.3f, 0.5f)
                )
            )
            {
                Size = new(64, 76),
                Fill = color,
                Stroke = new(Theme.Night, 4),
                Shadow = new(Theme.Night.Faded(0.6f), 8, new(0, -4)),
                Pivot = new(0.5f),
            };
            Add(arrow);
        }

        public Node? Target { get; private set; }

        protected override void OnCreated()
        {
            ring.ScaleTo(1.06f, 0.6f).InRealTime().PingPong().Eased(Ease.InOutSine);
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

        // Above the target, or beneath it where the top of the screen is near.
        private void Bob(float lift)
        {
            if (arrow is null || Target is null)
                return;
            float half = Target.WorldBounds.Size.Y / 2 + Reach + 46 + 14 * lift;
            bool below = Target.WorldBounds.Max.Y + 120 > Stage.Camera.View.Max.Y;
            arrow.Position = new(0, below ? -half : half);
            arrow.Rotation = below ? 180 : 0;
        }
    }
}
