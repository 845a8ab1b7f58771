using System.Numerics;

namespace Duskmoot.Client;

/// <summary>
/// The game's button. It sounds when hovered and clicked, wobbles its icon, throws sparks, and can dissolve away.
/// </summary>
public class ButtonSfx : Button
{
    private const float Whole = -0.1f;
    private const float DissolveSeconds = 2.1f;
    private const float FadeDelay = 1;
    private const float FadeSeconds = 0.5f;
    private const float IconGap = 6;
    private const float IconShare = 0.6f;

    private static readonly Emitter ClickSparks = Emitters.Twinkles(Theme.Gold, Theme.Cream) with
    {
        Burst = 8,
        Delay = (0, 0.1f),
        Life = (0.3f, 0.55f),
        Size = (22, 46),
        Outward = (20, 90),
    };

    private readonly Picture icon = new()
    {
        Fit = Fit.Contain,
        Pivot = new(0.5f),
        Active = false,
    };
    private bool started;
    private bool leaving;

    /// <summary>A button without words, for an <see cref="Icon" /> or other content.</summary>
    public ButtonSfx(ButtonStyle style)
        : base(style) => Body.Add(icon);

    /// <summary>To change the words later, call <c>Caption.Translate</c>.</summary>
    public ButtonSfx(ButtonStyle style, UiText text)
        : this(style) => Caption.Translate(text);

    /// <summary>The sound of a click.</summary>
    public string sfxType { get; set; } = "button";

    /// <summary>Played on a click in place of the usual sparks.</summary>
    public ParticleSystem? particleClick { get; set; }

    /// <summary>Whether <see cref="Show" /> was called last, rather than <see cref="Hide" /> or neither.</summary>
    public bool show { get; private set; }

    /// <summary>Stands before the caption, or in the middle if there is none.</summary>
    public Sprite? Icon
    {
        get => icon.Sprite;
        set
        {
            (icon.Sprite, icon.Active) = (value, value is not null);
            InvalidateLayout();
        }
    }

    /// <summary>The round red button that closes a window.</summary>
    public static ButtonSfx Close() =>
        new(Theme.Round(ButtonColor.Red))
        {
            Name = "Close",
            Icon = ControlArt.Cross,
            Size = new(64),
        };

    /// <summary>Makes the button usable, and lets it take shape slowly; at once if it has never been on screen.</summary>
    public void Show()
    {
        var dissolves = started;
        leaving = false;
        show = Active = Interactable = true;
        if (dissolves)
            Dissolve(Whole, contentAlpha: 1);
    }

    /// <summary>Makes the button unusable, and lets it burn away; at once if it has never been on screen.</summary>
    public void Hide()
    {
        leaving = true;
        show = Interactable = false;
        if (!started)
            Active = false;
        else if (Active)
            Dissolve(1, contentAlpha: 0).Then(() => Active = false);
    }

    public override void OnClick(PointerEvent e)
    {
        AudioManager.Sfx(sfxType);
        if (particleClick is not null)
            particleClick.Play();
        else if (Settings.AnimationsOn)
            ThrowSparks(e.Position);
        base.OnClick(e);
    }

    public override void OnPointerEnter(PointerEvent e)
    {
        base.OnPointerEnter(e);
        AudioManager.Sfx("button-hover");
        if (icon.Active)
            icon.PunchRotation(10, 0.6f, vibrations: 6).InRealTime();
    }

    protected override void OnCreated() => started = true;

    // It burns away in its own colours rather than in grey.
    protected override void ShowState(ControlState state)
    {
        base.ShowState(leaving ? ControlState.Normal : state);
        if (leaving)
            Body.StopTweens(nameof(Alpha));
    }

    protected override void Arrange()
    {
        var padding = Style.Padding;
        var alone = Caption.Text.Length == 0;
        var fillsButton = alone && Style.Plate.Normal is { Sprite: null, Fill: null };
        var side = Math.Min(Width, Height) * (fillsButton ? 1 : IconShare);
        icon.Size = new(side);
        icon.Anchor = alone ? Anchor.Center : Anchor.Left;
        icon.Position = new Vector2(alone ? 0 : padding.Left + side / 2, Height * 0.02f);
        Caption.Margin = icon.Active ? padding with { Left = padding.Left + side + IconGap } : padding;
    }

    private void ThrowSparks(Vector2 at)
    {
        var sparks = Add(new ParticleSystem(ClickSparks with { Area = SpawnArea.Disc(Math.Min(Height, 80) / 2) }));
        sparks.EmitAt(at);
        sparks.Pause(1).InRealTime().Then(sparks.Destroy);
    }

    private Tween Dissolve(float amount, float contentAlpha)
    {
        foreach (var part in Content.Where(part => part != Plate))
            part.FadeTo(contentAlpha, FadeSeconds).Delayed(FadeDelay);
        var material = Plate.Material;
        return this.Animate(
                () => material[Material.FadeAmount],
                amount,
                DissolveSeconds,
                value => material[Material.FadeAmount] = value,
                Material.FadeAmount
            )
            .Eased(Ease.Linear);
    }
}
