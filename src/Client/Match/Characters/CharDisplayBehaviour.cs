using System.Collections;
using System.Numerics;

namespace Duskmoot.Client;

/// <summary>
/// A character's card, wherever one is shown. It only reads its record, and redraws when told to. Outside a match it
/// takes no input.
/// </summary>
public sealed class CharDisplayBehaviour : Node, ICharDisplay
{
    private const float FamiliarSize = 150;
    private const float HostedFamiliarSize = 115;

    private readonly Node bgImage = new() { Anchor = Anchor.Fill };
    private readonly Node badges = new() { Anchor = Anchor.Fill };
    private readonly CharAnimations animations;
    private bool appearsCold;

    /// <param name="isDescription">For a large copy: sharp art, and no input, items or bouncing numbers.</param>
    public CharDisplayBehaviour(bool isDescription = false)
    {
        this.isDescription = isDescription;
        Size = MatchLayout.CardSize;
        (Face, Drag, animations) = (new(CardShape.Arch, isDescription), new(this), new(this));
        (Frame, Markers, Counters, Glows, Offer) = (new(this), new(this), new(this), new(this), new(this));
        itemContainer = new(this) { Position = new(60, 66) };
        visualCard = new() { rectTransform = Body, shines = [new(Face.Image, glow: 5, Face.imagesDisplay)] };

        Face.AddRange(Frame, Markers.Overlay, lockedImage, Glows);
        badges.AddRange(nameContainer, AttackBadge, HealthBadge, Markers, Counters, Offer);
        Body.AddRange(Face, badges, familiarContainer, itemContainer);
        bgImage.AddTrait(visualCard);
        bgImage.AddTrait(new CardHover(Drag, Hover) { Leaning = Body });
        Children = [bgImage, Body];
        Traits = [Drag, new CharTarget(this)];
    }

    /// <summary>Whether any character's card is lifted.</summary>
    public static bool Dragging => CardDrag.AnyLifted<CharDrag>();

    /// <summary>The card under the pointer. A familiar that rides on another card counts as part of that one.</summary>
    public static CharDisplayBehaviour? Hovering =>
        GameClient.Current.Host.Stage.Pointer.Hit?.Closest<CharDisplayBehaviour>() is { } card
            ? card.Host ?? card
            : null;

    /// <summary>The record that the card shows: a live one in the shop, a snapshot in a brawl.</summary>
    public CharData CharData { get; set; } = new();

    public BoardDto? Board { get; set; }

    /// <summary>The shop slot, or -1.</summary>
    public int ShopIndex { get; set; } = -1;

    /// <summary>Makes this a compendium card, which is drawn by these rules and knows of no match.</summary>
    public Func<GameDataDto>? GetData { get; set; }

    public bool isDescription { get; }

    // What the lifted spell would do to this card.
    public bool SpellOk { get; set; }
    public bool SpellDestroy { get; set; }
    public bool SpellTransform { get; set; }
    public bool SpellSpecial { get; set; }
    public int SpellHp { get; set; }
    public int SpellAttack { get; set; }

    /// <summary>The lifted spell's cast on this card, tried on a copy: what it gives every card that it reaches.</summary>
    public CastRehearsal? SpellRehearsal { get; set; }

    /// <summary>For a shop card, the copies already owned.</summary>
    public int boardCount => Offer.boardCount;

    public Label coinText => Offer.Prices.coinText;

    /// <summary>All that is drawn. It tilts, hops and swells, while the card itself keeps its place.</summary>
    /// <remarks>Its frame, badges and numbers are kept as one image, over that of the art.</remarks>
    public Node Body { get; } = new() { Anchor = Anchor.Fill, CachesAsImage = true };

    public CardFace Face { get; }
    public CharFrame Frame { get; }
    public StatBadge AttackBadge { get; } = new(BadgeArt.Attack);
    public StatBadge HealthBadge { get; } = new(BadgeArt.Health);
    public CharMarkers Markers { get; }
    public CharCounters Counters { get; }
    public TargetGlows Glows { get; }
    public CharOffer Offer { get; }
    public CharDrag Drag { get; }
    public VisualCard visualCard { get; }
    public LockMark lockedImage { get; } = new(CardShape.Arch);
    public CardName nameContainer { get; } = new() { Y = -44 };
    public ItemContainer itemContainer { get; }
    public FamiliarRow familiarContainer { get; } = new();

    /// <summary>The cards of its familiars, by their index.</summary>
    public Dictionary<int, CharDisplayBehaviour> FamiliarDisplays => familiarContainer.Cards;

    /// <summary>The card that this familiar rides on, also while it is lifted.</summary>
    public CharDisplayBehaviour? Host { get; private set; }

    /// <summary>The slot that the card or its host stands in, or was lifted from.</summary>
    public CharSpace? Space => Host?.Space ?? (Drag.Origin ?? Parent)?.Closest<CharSpace>();

    /// <summary>Where in the world the card belongs, though it may still be on its way there.</summary>
    public Vector2 RestingPlace =>
        Host?.familiarContainer is { } seats ? seats.ToWorld(seats.PlaceOf(this)) : (Space ?? (Node)this).WorldPosition;

    /// <summary>Whether it is dying, merging or sold.</summary>
    public bool IsLeaving => animations.IsLeaving;

    /// <summary>The match that the card belongs to; null for a compendium card and on other screens.</summary>
    public MatchScreen? Match => IsCompendium() ? null : MatchScreen.Inst;

    public GameDataDto? GameData => GetData?.Invoke() ?? Match?.data ?? Data.data;

    /// <summary>Null when the rules in force do not know the character.</summary>
    public CharacterBase? Definition => GameData?.characters.GetValueOrDefault(CharData.name);

    /// <summary>Puts the lifted card down, if there is one.</summary>
    public static void CancelDrag() => CardDrag.CancelAll<CharDrag>();

    public void Init(BoardDto? board, CharData character, int shopIndex, int appearAnimationsIgnore)
    {
        (Board, CharData, ShopIndex) = (board, character, shopIndex);
        TransformUpdate(visualUpdate: true, appearAnimationsIgnore);
        if (IsInShop())
            VisualTriplePossible();
        NameShowOveride(false);
    }

    public bool IsInShop() => ShopIndex >= 0;

    public bool IsCompendium() => GetData is not null;

    public bool IsFamiliar() => CharData.IsFamiliar();

    /// <summary>Redraws all that depends on the character's state.</summary>
    public void VisualUpdate()
    {
        if (CharData.familiarIndex == -1)
            LeaveHost();
        ShowShape();
        ShowStats();
        Markers.Show();
        if (!IsCompendium() && !isDescription)
            itemContainer.ItemUpdate();
        Counters.Show();
        if (appearsCold != CharData.alternative)
            ShowArt(appearAnimationsIgnore: 1);
    }

    /// <summary>Redraws the art and the name, as after the character has turned into another.</summary>
    public void TransformUpdate(bool visualUpdate, int appearAnimationsIgnore = 0)
    {
        if (visualUpdate)
            VisualUpdate();
        else
            ShowShape();
        ShowArt(appearAnimationsIgnore);
    }

    /// <summary>Redraws only the attack and the health.</summary>
    public void ShowStats()
    {
        AttackBadge.Show(CharData.attackCurrent, bounces: !isDescription);
        HealthBadge.Show(CharData.hpCurrent, bounces: !isDescription);
        HealthBadge.Fill = CounterTable.Share(CharData.hpCurrent, CharData.FullHp());
    }

    public void NameShowOveride(bool show) => nameContainer.Show(allowed: !IsCompendium(), forced: show);

    /// <summary>Takes a familiar's card from wherever it is, and seats it at its record's index.</summary>
    public void AttachFamiliar(CharDisplayBehaviour familiar)
    {
        familiar.LeaveHost();
        familiar.Host = this;
        familiar.ShowShape();
        familiarContainer.Seat(familiar);
    }

    /// <summary>Gives up this familiar's seat. The caller finds its card a new place.</summary>
    public void LeaveHost()
    {
        Host?.familiarContainer.Unseat(this);
        Host = null;
    }

    public void CoinShow() => Offer.CoinShow();

    public void CoinHide() => Offer.CoinHide();

    public void Locked(bool locked) => lockedImage.Show(locked);

    public void VisualTriplePossible() => Offer.VisualTriplePossible();

    /// <summary>Lets the beams that start or end at this card follow it.</summary>
    public void BoostUpdate()
    {
        if (Space is not { } own)
            return;
        foreach (var space in own.Side.CharacterSpaces.Values)
        {
            foreach (var (target, beam) in space.boosts)
            {
                if (space == own || target == own.boardPosition)
                    beam.PositionUpdate();
            }
        }
    }

    public void SpellGlowStart(float jumpStrength) => Glows.SpellGlowStart(jumpStrength);

    public void SpellGlowStop() => Glows.SpellGlowStop();

    public void ItemGlowStart(ItemData item) => Glows.ItemGlowStart(item);

    public void ItemGlowStop() => Glows.ItemGlowStop();

    public void FamiliarGlowStart() => Glows.FamiliarGlowStart();

    public void FamiliarGlowStop() => Glows.FamiliarGlowStop();

    public void Jump(float strength, float duration) => animations.Jump(strength, duration);

    /// <summary>The puff of dust as the card lands.</summary>
    public void ParticleMove() => CardEffects.Move.PlayOn(this).SendToBack();

    public void VisualTripling() => animations.VisualTripling();

    /// <summary>Leaves its place at once, flies into the card that it merges with, and is destroyed.</summary>
    public void MergeInto(Node target) => animations.MergeInto(target);

    /// <summary>Ends its drag, leaves its place at once, and is destroyed.</summary>
    public void Sold() => animations.Sold();

    /// <summary>Strikes or shoots at the defender. It ends early if either card is destroyed meanwhile.</summary>
    public IEnumerator Attack(CharDisplayBehaviour defender) => new CharAttack(this, defender).Play();

    public void HitAnimation() => animations.Hit();

    /// <summary>Burns the card away, once. It is destroyed 2.2 s later even if the routine is stopped.</summary>
    public IEnumerator DeathAnimation() => animations.Death();

    /// <summary>Ends while the card is still growing.</summary>
    public IEnumerator SummonAnimation() => animations.Summon();

    protected override void OnDestroyed() => LeaveHost();

    private void ShowShape()
    {
        var shape = IsFamiliar() ? CardShape.Round : CardShape.Arch;
        Frame.Show(shape);
        Glows.Follow(shape);
        lockedImage.Follow(shape);
        Size = !IsFamiliar()
            ? MatchLayout.CardSize
            : new(CharData.familiarIndex == -1 ? FamiliarSize : HostedFamiliarSize);
        Face.Scale = new(Width / Face.Width);
        bgImage.CatchesPointer = Match is not null && !isDescription;

        var corner = IsFamiliar() ? Size * new Vector2(0.36f, -0.44f) : new(60, -85);
        (AttackBadge.Position, HealthBadge.Position) = (corner with { X = -corner.X }, corner);
        AttackBadge.Scale = HealthBadge.Scale = new(isDescription || IsFamiliar() ? 0.8f : 1);
        nameContainer.Position = new(0, corner.Y + 43);
        nameContainer.Scale = Face.Scale;
        nameContainer.Active = Host is null;
    }

    private void ShowArt(int appearAnimationsIgnore)
    {
        var record = Data.DisplayData.characters.GetValueOrDefault(CharData.name);
        appearsCold = CharData.alternative;
        nameContainer.Follow(() =>
            Data.DisplayData.characters.GetValueOrDefault(CharData.name)?.displayName ?? RichText.Escape(CharData.name)
        );
        // A character that this client has no texts for keeps what it showed, as a silhouette.
        if (record is null)
        {
            Face.Darken();
            return;
        }
        var art = appearsCold && CharData.name == "potato" ? new() { image = "Characters/potato cold" } : record;
        Face.ShowArt(art, appearAnimationsIgnore, reload: IsCompendium());
        if (!art.HasImage)
            Face.Darken();
        badges.Depth = familiarContainer.Depth = itemContainer.Depth = Face.DepthInFront;
    }

    private void Hover(bool reading)
    {
        var usable = Match is { ActionsPermitted: true } match && (!IsInShop() || match.board.gold >= CharData.cost);
        Glows.groupFrameHover.Light(reading && usable);
        if (reading)
        {
            Body.StopTweens(nameof(Tilt));
            Body.ScaleTo(Host is null ? 1.06f : 1.15f, 0.14f).Eased(Ease.OutBack);
            Descriptions.Inst?.charDescriptionBehaviour.Show(this);
        }
        else
        {
            Descriptions.Inst?.charDescriptionBehaviour.Hide(this);
        }
    }
}
