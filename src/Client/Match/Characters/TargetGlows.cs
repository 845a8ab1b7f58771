/*
 * Lights a card and shows warnings and forecasts on it while a spell, item or familiar is lifted.
 * The glows are added to the Behind node of the card's face, while the pictures and steady effects
 * are children of this node. The spell methods work from flags and values kept on the card:
 * SpellGlowStart needs SpellOk, SpellPreviewShow adds the forecast, and SpellGlowStop clears both
 * along with SpellOk. Items and familiars are instead checked through GameManager when their glow
 * starts, and ShowAim brightens only a card that one of those two has lit.
 */
using SkiaSharp;

namespace Duskmoot.Client;

/// <summary>The lights of a character's card: under the pointer, and as the target of a lifted spell, item or familiar.</summary>
public sealed class TargetGlows : Node
{
    private static readonly SKColor SpellLight = new(0xFF5CC8FF);
    private static readonly SKColor ItemLight = new(0xFF7BF06A);
    private static readonly SKColor FamiliarLight = new(0xFFFF9EE0);
    private static readonly Sprite Skull = IconArt.Figure("death-skull", "ruby", 110);
    private static readonly Sprite BrokenItem = IconArt.Figure("shattered-sword", "ruby", 110);
    private static readonly Sprite Swirl = IconArt.Figure("magic-swirl", "aqua", 110);

    private readonly CharDisplayBehaviour card;
    private readonly CardGlow targetableHoverImage = new(SKColors.White);
    private readonly Picture spellTargetableTransform = new(Swirl) { Size = new(110), Active = false };
    private readonly SteadyEffect targetableHovering = new(MatchEffects.targetableHovering);
    private readonly SteadyEffect targetableAdditionalConstant = new(MatchEffects.targetableAdditionalConstant);

    public TargetGlows(CharDisplayBehaviour card)
    {
        (this.card, Anchor) = (card, Anchor.Fill);
        card.Face.Behind.AddRange(
            spellTargetableImage,
            itemTargetableImage,
            familiarTargetableImage,
            targetableHoverImage,
            groupFrameHover
        );
        Children =
        [
            spellTargetableTransform,
            destroyShowContainer,
            destroyItemsShowContainer,
            targetableHovering,
            targetableAdditionalConstant,
        ];
    }

    /// <summary>Warns that the lifted spell would destroy the card.</summary>
    public Picture destroyShowContainer { get; } = new(Skull) { Size = new(110), Active = false };

    /// <summary>Warns that the lifted spell would destroy what the card wears.</summary>
    public Picture destroyItemsShowContainer { get; } = new(BrokenItem) { Size = new(110), Active = false };

    public CardGlow groupFrameHover { get; } = new(SKColors.White);
    public CardGlow spellTargetableImage { get; } = new(SpellLight);
    public CardGlow itemTargetableImage { get; } = new(ItemLight);
    public CardGlow familiarTargetableImage { get; } = new(FamiliarLight);

    public bool IsItemGlowing() => itemTargetableImage.IsLit;

    /// <summary>
    /// Picks the glows by type from the face's Behind node, where the constructor put them, so a
    /// further CardGlow added there follows the shape without a change here.
    /// </summary>
    public void Follow(CardShape shape)
    {
        foreach (var glow in card.Face.Behind.Children.OfType<CardGlow>())
            glow.Follow(shape);
    }

    public void SpellGlowStart(float jumpStrength)
    {
        if (!card.SpellOk)
            return;
        spellTargetableImage.Light(true);
        if (card.SpellSpecial)
            MatchEffects.targetableAdditional.PlayOn(this);
        card.Jump(jumpStrength, duration: 1);
    }

    public void SpellGlowStop()
    {
        SpellPreviewShow(false);
        spellTargetableImage.Light(false);
        // SpellPreviewShow does not touch destroyItemsShowContainer, so it is put out here. With
        // SpellOk cleared, later calls to SpellGlowStart or SpellPreviewShow light nothing until
        // it is set again.
        card.SpellOk = destroyItemsShowContainer.Active = false;
    }

    /// <summary>
    /// Shows what the lifted spell would make of this card, if it is a target: by default what a cast on it gives,
    /// or what another cast passes on to it.
    /// </summary>
    public void SpellPreviewShow(bool show, SpellPreview? passedOn = null)
    {
        // A passed-on preview replaces these four values only: SpellOk and SpellDestroy still come
        // from the card itself.
        var (hp, attack, transform, special) =
            passedOn ?? new(card.SpellHp, card.SpellAttack, card.SpellTransform, card.SpellSpecial);
        show &= card.SpellOk;
        destroyShowContainer.Active = show && card.SpellDestroy;
        spellTargetableTransform.Active = show && transform;
        targetableHovering.IsOn = show;
        targetableAdditionalConstant.IsOn = show && special;
        // Both badges are told 0 when nothing is to show, which replaces the amounts of an earlier
        // preview.
        card.HealthBadge.Preview(show ? hp : 0);
        card.AttackBadge.Preview(show ? attack : 0);
        if (show)
            SpellGlowStart(jumpStrength: 1.5f);
    }

    public void ItemGlowStart(ItemData item)
    {
        var character = card.CharData;
        // The checks stop at the first that fails, so without game data the question of room is
        // not asked and the item does not fit.
        var fits =
            !card.IsFamiliar()
            && GameManager.MayWear(character, item)
            && card.GameData is { } data
            && GameManager.HasRoomForItem(data, character, item);
        // A character that already has this item lights up even when the checks above fail, for
        // instance because it has no room for another.
        itemTargetableImage.Light(fits || character.items.Values.Contains(item));
    }

    public void ItemGlowStop() => Extinguish(itemTargetableImage);

    public void FamiliarGlowStart() =>
        familiarTargetableImage.Light(card.GameData is { } data && GameManager.HasRoomForFamiliar(data, card.CharData));

    public void FamiliarGlowStop() => Extinguish(familiarTargetableImage);

    /// <summary>Brightens a lit card while the lifted item or familiar is over it.</summary>
    public void ShowAim(bool aimed) =>
        targetableHoverImage.Light(aimed && (itemTargetableImage.IsLit || familiarTargetableImage.IsLit));

    /// <summary>
    /// Takes the hover light down together with the glow: ShowAim looks at the glows only when it
    /// is called, so the hover light would otherwise stay on.
    /// </summary>
    private void Extinguish(CardGlow glow)
    {
        glow.Light(false);
        ShowAim(false);
    }
}
