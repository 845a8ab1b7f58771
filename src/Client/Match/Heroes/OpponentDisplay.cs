/*
 * Draws one player's entry in the strip and restyles it as the standing changes. OpponentContainer
 * creates it with hover callbacks, which pass straight to the portrait, and calls Init with each
 * new standing. Init updates the portrait, health, ring and colours, while Hover, LockUpdate and
 * LockRemove only fade the glow and padlocks. Which player is pinned is known to the container,
 * not here.
 */
using SkiaSharp;

namespace Duskmoot.Client;

/// <summary>One player in the strip: heroes, health, and whether they are the next opponent or out.</summary>
public sealed class OpponentDisplay : Node
{
    private const float PortraitSize = 76;

    private static readonly SKColor OwnColor = new(51, 204, 26);

    private readonly HeroImageContainerBehaviour heroImageContainer = new(new(PortraitSize));
    private readonly Picture hoverGroup = Ring(FrameArt.Glow(CardShape.Round));
    /// <summary>
    /// The faint track behind slider, of the same size and stroke; Init sets a Portion on slider
    /// alone.
    /// </summary>
    private readonly Shape imageFrame = Dial(Theme.Cream.Faded(0.3f));
    private readonly Shape slider = Dial(Theme.Cream);

    // Already as small as it can be read in a small window.
    private readonly HeroFrame.Badge health = new(BadgeArt.Health, 42, new(30, -26), scales: false);
    private readonly Picture imageFight = Mark("crossed-swords", "ruby");
    /// <summary>
    /// Both padlocks sit on one spot, as the constructor moves their Y from Mark's -26 to 26, clear
    /// of the swords. LockUpdate's cross-fade thus looks like one lock changing.
    /// </summary>
    private readonly Picture lockOpen = Mark("padlock-open", "silver");
    private readonly Picture lockClosed = Mark("padlock", "gold");
    private readonly Shape imageDead = new(Contour.Ellipse)
    {
        Size = new(PortraitSize),
        Fill = Theme.Veil,
        Children = [new Picture(IconArt.Figure("death-skull", "bone")) { Size = new(50) }],
    };
    /// <summary>
    /// The heroes and skins last drawn. Display destroys and rebuilds the tiles, so Init calls it
    /// only when this pair changes; null makes the first Init draw.
    /// </summary>
    private (string Heroes, string Skins)? shown;

    internal OpponentDisplay(Action<string> hoverName, Action hoverStop)
    {
        Size = new(PortraitSize);
        (heroImageContainer.HoverActionName, heroImageContainer.HoverStopAction) = (hoverName, hoverStop);
        (hoverGroup.Alpha, lockOpen.Alpha, lockClosed.Alpha) = (0, 0, 0);
        (lockOpen.Y, lockClosed.Y) = (26, 26);
        Children =
        [
            hoverGroup,
            heroImageContainer,
            imageDead,
            imageFrame,
            slider,
            health,
            imageFight,
            lockOpen,
            lockClosed,
        ];
    }

    public int Uid { get; private set; }

    internal void Init(LobbyDataDto rules, UidHeroDto person, BoardDto own)
    {
        Uid = person.uid;
        var skins = MatchSession.Inst?.People.peopleAndEmotesDto.heroSkins.GetValueOrDefault(Uid);
        var portrait = (person.hero, string.Join(',', skins?.Values.ToArray() ?? []));
        if (shown != portrait)
            heroImageContainer.Display(person.hero.Split(','), Uid);
        shown = portrait;

        // Out only when health and revivals are both spent: at 0 health with survive_max 1, a
        // player with survived 0 is still in, and one with survived 1 is out.
        imageDead.Active = person.hp <= 0 && rules.survive_max - person.survived <= 0;
        health.Active = !imageDead.Active;
        health.Label.Text = $"{Math.Max(person.hp, 0)}"; // a fallen player who revives has been at nothing, not below
        // With hp_base 40, 30 health fills 0.75 of the ring and 50 is held at 1. The cast avoids
        // whole-number division, and a base of 0 gives an empty ring.
        slider.Portion = rules.hp_base > 0 ? Math.Clamp((float)person.hp / rules.hp_base, 0, 1) : 0;

        imageFight.Active = Uid == own.opponent;
        // Reads imageFight.Active, so that must be set first. Being the next opponent wins over
        // the other colours.
        hoverGroup.Tint =
            imageFrame.Tint =
            slider.Tint =
                imageFight.Active ? SKColors.Red
                : Uid == own.uid ? OwnColor
                : SKColors.White;
    }

    internal void Hover(bool showPadlock)
    {
        hoverGroup.FadeTo(1, 0.25f);
        if (showPadlock)
            lockOpen.FadeTo(1, 0.25f);
    }

    internal void LockUpdate(bool locked)
    {
        lockOpen.FadeTo(locked ? 0 : 1, 0.5f);
        lockClosed.FadeTo(locked ? 1 : 0, 0.5f);
    }

    /// <summary>
    /// Also fades the closed padlock, so the container skips this call when the pointer leaves a
    /// pinned entry.
    /// </summary>
    internal void LockRemove()
    {
        foreach (var mark in new[] { hoverGroup, lockOpen, lockClosed })
            mark.FadeTo(0, 0.5f);
    }

    /// <summary>
    /// About 108 wide, so the glow shows around the 84 dial yet stays within the strip's pitch of
    /// 110.
    /// </summary>
    private static Picture Ring(Sprite sprite) => new(sprite) { Size = new(PortraitSize * 1.42f), Additive = true };

    // The health bar runs round the portrait.
    private static Shape Dial(SKColor color) =>
        new(Contour.Ellipse)
        {
            Size = new(PortraitSize + 8),
            Stroke = new(color, 5),
            Sweep = Sweep.Clockwise,
        };

    private static Picture Mark(string figure, string palette) =>
        new(IconArt.Figure(figure, palette)) { Size = new(40), Position = new(-32, -26) };
}
