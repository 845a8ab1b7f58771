using System.Numerics;

namespace Duskmoot.Client;

/// <summary>A spell's card: in the shop, as a hero's charge, or only on show. Set its size for a smaller one.</summary>
public sealed class SpellDisplayBehaviour : Node, ISpellDisplay
{
    private const float HoverGlow = 0.7f;

    // The art burns away evenly, 0.8 of the way each second, after a short wait.
    private const float DissolveDelay = 0.4f;
    private const float DissolveSeconds = 1.25f;

    private readonly SpellDrag drag;
    private bool dead;
    private bool priceHidden;

    public SpellDisplayBehaviour()
    {
        Size = MatchLayout.SpellSize;
        CatchesPointer = true;
        Add(Face);
        drag = AddTrait(new SpellDrag(this));
    }

    public static bool Dragging => Lifted is not null;

    /// <summary>The card that is being dragged, or cast by its drop.</summary>
    public static SpellDisplayBehaviour? Lifted => Lift<SpellDisplayBehaviour>.Card;

    public SpellData SpellData { get; private set; } = new();

    /// <summary>The shop slot, or -1.</summary>
    public int ShopIndex { get; set; } = -1;

    /// <summary>The "spell:" key of a hero's charge; empty for a mere icon.</summary>
    public string? HeroSpell { get; private set; }

    /// <summary>Set on the home screens, which describe the card themselves.</summary>
    public bool inHome { get; init; }

    /// <summary>Set where the card is not one of the match's: it shows its plain price, and no name.</summary>
    public Func<GameDataDto?>? GetData { get; init; }

    public PriceTags PriceTag => Face.price;

    public Label countText => Face.countText;

    internal SpellFace Face { get; } = new();

    /// <summary>Whether it is the player's to cast, rather than only on show.</summary>
    internal bool IsCastable => !dead && !inHome && !IsCompendium() && (IsInShop() || !string.IsNullOrEmpty(HeroSpell));

    /// <summary>The seat whose shop offers it.</summary>
    private GameManager? Buyer => IsInShop() && !inHome && !IsCompendium() ? MatchScreen.Inst?.Seat : null;

    private bool IsAffordable => Buyer is null || PriceTag.buyCan;

    /// <summary>Lifts, carries and puts down the card by hand.</summary>
    internal SpellDrag Drag => drag;

    /// <summary>Puts the lifted card down, if there is one.</summary>
    public static void CancelDrag() => Lifted?.drag.PutDown();

    public static void SpellVisualTargetable(string spellName, CharDisplayBehaviour? character)
    {
        if (character is { IsDestroyed: false })
            SpellEffects.PlayOnTarget(spellName, character.WorldPosition);
    }

    public static void SpellVisualNonTargetable(string spellName, Vector2 castingPosition) =>
        SpellEffects.PlayUntargeted(spellName, castingPosition);

    public bool IsInShop() => ShopIndex >= 0;

    /// <summary>The record of this card's cast on a place or a shop slot.</summary>
    public ActionSpellDto CastOn(int position, bool inShop) =>
        HeroSpell is { Length: > 0 } charge
            ? new(charge, position, inShop ? 1 : 0)
            : new(ShopIndex, position, inShop ? 1 : 0);

    public bool IsTargetable() => NameTables.TargetableSpellList.Contains(SpellData.name);

    public bool IsCompendium() => GetData is not null;

    /// <summary>Binds and draws the spell, and links its record to the card.</summary>
    public void Init(SpellData spell, int shopIndex)
    {
        (SpellData, ShopIndex, spell.spellDisplay) = (spell, shopIndex, this);
        Face.art.Face.ShowArt(Data.DisplayData.spells.GetValueOrDefault(spell.name));
        Face.heavyImage.Active = IsInShop() && NameTables.SpellNoRepeat.Contains(spell.name);
        Face.nameContainer.Follow(() => Data.DisplayData.spells.NameOf(spell.name));
        Face.runes.TrailsOn = !IsCompendium();
        CoinUpdate();
        NameShow();
        Unhover();
    }

    /// <summary>Redraws the price, and whether it can be paid.</summary>
    public void CoinUpdate()
    {
        if (Buyer is { } seat)
            ShowPriceFor(seat);
        else if (!priceHidden)
            PriceTag.Show(new(Math.Max(SpellData.gold, 0), Math.Max(SpellData.mana, 0)), usual: default, buyer: null);
        Face.frameCannot.Alpha = IsAffordable ? 0 : 1;
        Face.runes.SetAffordable(IsAffordable);
    }

    /// <summary>Takes the card off sale: it is a hero's charge or, with an empty key, an icon.</summary>
    public void CoinHide(string? heroSpell)
    {
        (HeroSpell, ShopIndex, priceHidden, PriceTag.Active) = (heroSpell, -1, true, false);
        Face.runes.Active = !string.IsNullOrEmpty(heroSpell);
        CoinUpdate();
        NameShow();
    }

    /// <summary>Shows how often the spell takes effect, if that is more than once.</summary>
    public void CountSet(int count) => (countText.Active, countText.Text) = (count > 1, $"{count}x");

    public void Locked(bool locked) => Face.lockedImage.Show(locked);

    public void SetNonInteractible()
    {
        (dead, IgnoresPointer, Face.runes.Active) = (true, true, false);
        NameShow();
    }

    /// <summary>The spell was cast: the card leaves its place at once, and fades away.</summary>
    public void Dissolve()
    {
        bool thrown = Lifted == this && !IsTargetable();
        drag.Release();
        SetNonInteractible();
        if (MatchScreen.Inst is { } screen)
            Reparent(screen.dragParent, keepWorldPlace: true);
        Face.StopTweens(nameof(Position));
        WorldPosition = Face.WorldPosition;
        Face.Position = Vector2.Zero;

        Face.hoverGroup.FadeTo(0, 0.25f);
        Face.particleFinish.Play();
        this.FadeTo(0, 0.3f).Delayed(0.8f);
        DestroyAfter(4);
        if (Settings.AnimationsOn)
            RunAfter(DissolveDelay, () => Face.art.Face.Dissolve(DissolveSeconds, Ease.Linear));
        if (thrown)
            SpellVisualNonTargetable(SpellData.name, WorldPosition);
    }

    public override void OnPointerEnter(PointerEvent e)
    {
        if (dead || MatchScreen.IsDragging)
            return;
        if (IsAffordable)
        {
            Face.hoverGroup.FadeTo(HoverGlow, 0.1f);
            Face.runes.Stir();
        }
        if (!inHome)
            Descriptions.Inst?.spellDescriptionBehaviour.Show(this, compendium: false);
    }

    public override void OnPointerExit(PointerEvent e) => Unhover();

    internal void Unhover()
    {
        if (Dragging)
            return;
        Face.hoverGroup.FadeTo(0, 0.25f);
        Descriptions.Inst?.spellDescriptionBehaviour.Hide(this);
    }

    /// <summary>Lights the lifted card, and brightly if letting go would cast it.</summary>
    internal void ShowLifted(bool wouldCast)
    {
        Face.runes.Eager = wouldCast;
        Face.hoverGroup.FadeTo(wouldCast ? 1 : HoverGlow, 0.1f);
        if (wouldCast)
            Face.particleActivate.Play();
        else
            Face.particleActivate.Stop();
    }

    protected override void Arrange() => Face.Scale = new(Width / Face.Width);

    /// <summary>What the rules would charge this seat now.</summary>
    private void ShowPriceFor(GameManager seat)
    {
        using var scope = seat.Enter();
        var (board, card) = (seat.board, seat.data.spells.Get(SpellData.name));
        var price = Price.Of(seat.data, board, SpellData);
        bool draining = NameTables.SpellAllList.Contains(SpellData.name) && !board.HasHero("medea");
        PriceTag.Draining = draining ? board.mana : null;
        if (draining)
            price = price with { Mana = Math.Clamp(SpellData.mana, 0, price.Mana) };
        PriceTag.Show(price, usual: new(card?.gold ?? 0, card?.mana ?? 0), board);
    }

    private void NameShow() => Face.nameContainer.Show(allowed: !dead && !IsCompendium());
}
