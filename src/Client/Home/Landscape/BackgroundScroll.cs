using System.Collections;
using System.Numerics;

namespace Duskmoot.Client;

/// <summary>The landscape behind Home, with the logo. It pans from area to area, its sheets at different speeds.</summary>
public sealed class BackgroundScroll : Node
{
    private const float duration = 0.9f;
    private const float motionBlurTransitionDuration = 0.35f;
    private const float motionBlurStrength = 0.4f;
    private const float foliageImageTransitionDuration = 0.25f;
    private const float CloudDrift = 7;
    private const float LogoY = 300;
    private const float LogoAsideScale = 0.44f;
    private const float LogoAsideBelowTop = 84;

    private static readonly Vector2 AreaStep = new Vector2(17.78f, 8.78f) * Stage.Unit;

    private static readonly Emitter Fireflies = new()
    {
        Rate = 7,
        Prewarm = true,
        Attached = true,
        Life = (4, 8),
        Area = SpawnArea.Box(5400, 460),
        Speed = (4, 16),
        Sway = 36,
        Size = (12, 26),
        Color = [0xFFD4FF5E, 0xFFFFC94F],
        AlphaOverLife = [0, 1, 1, 0],
        Twinkle = 0.6f,
        Heat = 0.5f,
    };

    private readonly Dictionary<LandscapeLayer, LandscapeSheet> sheets = HomeArt.Layers.ToDictionary(
        layer => layer,
        layer => new LandscapeSheet(layer)
    );
    private readonly Node ground = new()
    {
        Children =
        [
            new FluffSpawner { Position = new(-900, -474) },
            new ParticleSystem(Fireflies) { Y = -290, PlaysOnEnable = true },
        ],
    };
    private readonly Node foliage = new()
    {
        Anchor = Anchor.Fill,
        Children = [Bough(Anchor.TopLeft, 1), Bough(Anchor.TopRight, -1)],
    };
    private const float LogoShineGlow = 3;

    // One mote a burst, so that a touch sheds as many as the wing asks for.
    private static readonly Emitter WingDust = Emitters.Twinkles(Theme.Gold) with
    {
        Burst = 1,
        Size = (14, 34),
        Area = SpawnArea.Box(180, 200),
    };

    /// <summary>The sheets and what lives on them, painted for a screen 1080 high and grown to fill a taller one.</summary>
    private readonly Node world = new();
    private readonly Picture logo = new(HomeArt.Logo) { Y = LogoY, Size = new(1000, 340) };
    private readonly Node logoWings = new() { Children = [LogoWing(-1), LogoWing(1)] };
    private float logoAside;
    private bool logoIsAside;
    private LandscapeArea area;
    private Vector2 camera;
    private Routine? scrolling;

    public BackgroundScroll()
    {
        Anchor = Anchor.Fill;
        Children = [new Shape { Anchor = Anchor.Fill, Fill = 0xFF1C1445 }, world, foliage, logo];
        world.AddRange(HomeArt.Layers.Select(layer => sheets[layer]));
        world.Add(ground).SiblingIndex = sheets[HomeArt.Foreground].SiblingIndex;
        // The sweep still runs with animations off, but sheds no light.
        logo.AddTrait(new VisualShineRepeat(logo));
        logo.AddTrait(
            new SettingsChangeImageSetFloat(
                SettingsToggleNames.AnimationsOn,
                Material.ShineGlow,
                LogoShineGlow,
                0,
                logo
            )
        );
        logo.Add(logoWings);
    }

    /// <summary>Pans sideways, unless a pan is running.</summary>
    public void Scroll(int location) => ScrollTo(area with { Location = location });

    /// <summary>Pans up or down, unless a pan is running.</summary>
    public void ScrollHeight(int height) => ScrollTo(area with { Height = height });

    /// <summary>The logo, for the pages that must leave it in sight.</summary>
    public Picture Logo => logo;

    /// <summary>
    /// Shows the logo whole, or shrinks it into the top bar to give a page the room. There it keeps to the top of the
    /// screen, so that on a screen squarer than 16:9 a page may grow down from under it.
    /// </summary>
    public void ShowLogo(bool whole)
    {
        if (logoIsAside == !whole)
            return;
        logoIsAside = !whole;
        logo.Animate(() => logoAside, whole ? 0 : 1, duration / 2, share => logoAside = share, nameof(logoAside))
            .Eased(Ease.InOutSine);
        // In the top bar they would crowd its buttons.
        logoWings.Active = true;
        logoWings.FadeTo(whole ? 1 : 0, duration / 2).Then(() => logoWings.Active = whole);
    }

    protected override void OnStarted() => Run(Dawn());

    protected override void LateUpdate()
    {
        var now = Settings.AnimationsOn ? (float)Time.RealNow : 0;
        foreach (var (layer, sheet) in sheets)
            sheet.Follow(camera, drift: layer == HomeArt.Clouds ? now * CloudDrift : 0);
        sheets[HomeArt.Lights].Alpha = 0.86f + 0.09f * MathF.Sin(now * 2.1f) + 0.05f * MathF.Sin(now * 7.3f);
        sheets[HomeArt.Stars].Alpha = 0.85f + 0.15f * MathF.Sin(now * 0.9f);
        foreach (var bough in foliage.Children)
            bough.Rotation = 0.8f * MathF.Sin(now * 0.7f + bough.SiblingIndex * 2);
        ground.Position = -camera;
        // On a screen squarer than 16:9 the canvas is taller than the painting; the sides are cut rather than the ground.
        world.Scale = new(MathF.Max(1, Size.Y / Stage.ReferenceSize.Y));
        logo.Y = float.Lerp(LogoY, Size.Y / 2 - LogoAsideBelowTop, logoAside);
        logo.Scale = new(float.Lerp(1, LogoAsideScale, logoAside));
    }

    private static Picture Bough(Anchor corner, int facing) =>
        new(HomeArt.Foliage)
        {
            Anchor = corner,
            Pivot = new(0, 1),
            Position = new(-12 * facing, 12),
            Size = new(640, 440),
            Scale = new(facing, 1),
        };

    // Hinged at the logo's side, so that its sway about the upright axis swings it open and shut.
    private static Picture LogoWing(int side)
    {
        var dust = new ParticleSystem(WingDust) { Anchor = Anchor.Fill };
        var wing = new Picture(IconArt.Figure("fluffy-wing", "amber", 260))
        {
            Size = new(260),
            Pivot = new(0, 0.5f),
            X = side * 470,
            Scale = new(side, 1),
            CatchesPointer = true,
            Children = [dust],
        };
        wing.AddTrait(new HomeWingsFlap(dust));
        return wing;
    }

    // At the first start the sheets are still being painted, and would pop in one by one.
    private IEnumerator Dawn()
    {
        var painted = PictureLibrary.Shared.PaintAhead(ArtCatalogue.Home);
        if (painted.IsCompleted)
            yield break;
        var night = Add(new Shape { Anchor = Anchor.Fill, Fill = Theme.Night });
        yield return Wait.Until(() => painted.IsCompleted);
        night.FadeOut(0.8f).Then(night.Destroy);
    }

    private void ScrollTo(LandscapeArea target)
    {
        if (target != area && scrolling is not { IsRunning: true })
            scrolling = Run(ScrollEnumerator(target));
    }

    private IEnumerator ScrollEnumerator(LandscapeArea target)
    {
        var (from, to) = (camera, new Vector2(target.Location, target.Height) * AreaStep);
        if (target.Location != area.Location && Settings.AnimationsOn)
            Blur();
        area = target;
        FoliageFade(show: target == LandscapeArea.Market);
        yield return this.Animate(() => 0, 1, duration, share => camera = Vector2.Lerp(from, to, share))
            .Eased(Ease.InOutCubic);
    }

    private void Blur()
    {
        foreach (var picture in sheets[HomeArt.Stalls].Descendants<Picture>())
        {
            picture
                .MaterialTo(Material.MotionBlurDist, motionBlurStrength, motionBlurTransitionDuration)
                .Then(() =>
                    picture
                        .MaterialTo(Material.MotionBlurDist, 0, motionBlurTransitionDuration)
                        .Delayed(duration - 2 * motionBlurTransitionDuration)
                );
        }
    }

    // Late in the pan, so that the boughs of the area left go a little before those of the area reached come.
    private void FoliageFade(bool show) =>
        foliage
            .FadeTo(show ? 1 : 0, foliageImageTransitionDuration)
            .Delayed(duration - foliageImageTransitionDuration - (show ? 0 : 0.1f));
}
