/*
 * Builds the picker's node tree and exposes its parts, but decides nothing: the buttons get no
 * handlers here, and TreasureSelectionBehaviour fills the two containers, sets the numbers and
 * switches parts on and off. Property initialisers run before the constructor body, which then
 * tags the buttons with their badges and puts the tree together.
 */
namespace Duskmoot.Client;

/// <summary>The picker's layout: the offers, the owned treasures that one may replace, and the buttons.</summary>
public sealed class TreasurePanel : Node
{
    private static readonly UiText RerollHint = (
        "treasure-reroll-hint",
        "Put these aside. New ones come after that many rounds, for that much gold."
    );

    // Low, to leave the owned treasures' tooltips room beside them.
    private const float ButtonsY = -466;

    private static readonly TextStyle TagStyle = Theme.Number with { Size = 28 };

    public TreasurePanel()
    {
        Anchor = Anchor.Fill;
        // Keeps the pointer from the board below; TreasureSelectionBehaviour sets IgnoresPointer
        // while the panel is put away.
        CatchesPointer = true;
        // The label must stay the first child: the picker takes Children[0] as the lower limit for
        // the offers' keyword texts. Sharing one parent lets label and row be hidden together.
        replaceParent.AddRange(
            new UiLabel(("treasure-replace", "Choose a treasure to give up")) { Style = Theme.Subheading, Y = 100 },
            replaceTreasureContainer
        );
        skipButton.Add(Tag(BadgeArt.Coin, skipGoldText, Anchor.At(1, 1)));
        rerollButton.Add(Tag(BadgeArt.Coin, rerollGoldText, Anchor.At(1, 1)));
        rerollButton.Add(Tag(BadgeArt.Medallion, rerollRoundText, Anchor.At(0, 1)));
        // The dimming shape comes first, so that the rest lies over it.
        Children =
        [
            new Shape { Anchor = Anchor.Fill, Fill = Theme.Night.Faded(0.84f) },
            particleButton,
            new Ribbon(("treasure-title", "Choose a Treasure")) { Y = 462 },
            choicesContainer,
            replaceParent,
            babyMimicWarning,
            babyMimicError,
            skipButton,
            rerollButton.WithTooltip(RerollHint),
            randomButton,
            randomButton2,
            confirmButton,
        ];
    }

    public Node choicesContainer { get; } = new();

    public Node replaceParent { get; } = new() { Y = -298 };

    public Row replaceTreasureContainer { get; } = new() { Spacing = 32 };

    public ButtonSfx confirmButton { get; } = new(Theme.Confirm.Large, ("treasure-confirm", "Take")) { Y = ButtonsY };

    public ButtonSfx skipButton { get; } =
        new(Theme.Plain, ("treasure-skip", "Skip")) { Position = new(-380, ButtonsY) };

    public ButtonSfx rerollButton { get; } =
        new(Theme.Primary, ("treasure-reroll", "Reroll")) { Position = new(-720, ButtonsY) };

    public ButtonSfx randomButton { get; } =
        new(Theme.Plain, ("treasure-random", "Random")) { Position = new(380, ButtonsY) };

    /// <summary>
    /// Takes the very place of randomButton, so a second press at the same spot confirms. The
    /// picker keeps just one of the two active.
    /// </summary>
    public ButtonSfx randomButton2 { get; } =
        new(Theme.Danger, ("treasure-random-sure", "Sure?")) { Position = new(380, ButtonsY) };

    public Label skipGoldText { get; } = new() { Style = TagStyle };

    public Label rerollRoundText { get; } = new() { Style = TagStyle };

    public Label rerollGoldText { get; } = new() { Style = TagStyle };

    public Label babyMimicWarning { get; } =
        Notice(
            ("treasure-mimic", "The treasure you take replaces your Nibbling Trinket, and is strengthened."),
            Theme.Body
        );

    /// <summary>
    /// Lies where babyMimicWarning does, as Notice gives both the same Y, so the two must not be
    /// active together.
    /// </summary>
    public Label babyMimicError { get; } =
        Notice(
            ("treasure-mimic-wasted", "This replaces your Nibbling Trinket, but has nothing to strengthen."),
            Theme.Body with
            {
                Color = Theme.Bad,
            }
        );

    public ParticleSystem particleButton { get; } = new(TreasureEffects.Hoard);

    private static UiLabel Notice(UiText text, TextStyle style) => new(text) { Style = style, Y = -320 };

    /// <summary>
    /// Pins a badge to a corner of its button with the number as a child, so a later change of the
    /// label's text shows on the badge.
    /// </summary>
    private static Picture Tag(Sprite badge, Label number, Anchor corner) =>
        new(badge)
        {
            Size = new(54),
            Anchor = corner,
            Y = -6,
            Children = [number],
        };
}
