/*
 * Turns the state in the card's record into signs on several layers. The washes lie under the
 * frame, shield and stealth go into Overlay, which the card puts on its face, and the icons, the
 * sleep sign and the fishing rod are children of this node. Show refreshes them all and must run
 * after the card has set its shape, height and face scale, as VisualUpdate does. Keywords and the
 * shield's Active flag remember what was last shown, so that Show can tell what has changed.
 */
using System.Collections;
using System.Numerics;
using SkiaSharp;

namespace Duskmoot.Client;

/// <summary>The signs of a character's state: keywords, shield, stealth, light, an idle ability and a fishing rod.</summary>
public sealed class CharMarkers : Node
{
    private const float LightSeconds = 0.3f;
    private const int IconsInARow = 2;
    private const float FisherY = -10;
    private const float FisherAboveSpells = 26;

    /// <summary>
    /// The order here is the order of the icons, whatever order the record lists its keywords in.
    /// Keywords that are not listed get no icon.
    /// </summary>
    private static readonly string[] Marked = ["ranged", "flying", "shield", "stealth", "unyielding", "target:low"];
    private static readonly Brush Bubble = Brush.Radial(0x00FFE890, 0x00FFE890, 0x0CFFE890, 0x20FFE890, 0x70FFE890);
    private static readonly Stroke BubbleRim = new(Brush.Vertical(0xFFFFF6CF, Theme.Gold.Faded(0.7f)), 3);
    private static readonly Brush Sunbeam = Brush.Vertical(0xA0FFC040, 0x30FF9A20, 0x00FF9A20);
    private static readonly Brush Moonbeam = Brush.Vertical(0xA080B0FF, 0x305070FF, 0x005070FF);
    private static readonly Brush Dimness = Brush.Vertical(0x70181420, 0x88181420);
    private static readonly Sprite Asleep = IconArt.Figure("night-sleep", "ice");

    private readonly CharDisplayBehaviour card;
    private readonly Node keywordObjects = new();
    private readonly Node keywordIcons = new() { Traits = [TransformScaler.Mark()] };
    private readonly Shape shieldImage = new(Contour.Ellipse)
    {
        Anchor = Anchor.Fill,
        Margin = -22,
        Fill = Bubble,
        Stroke = BubbleRim,
        Active = false,
    };
    private readonly SteadyEffect stealth = new(CardEffects.Stealth);
    private readonly Shape sunGroup = Wash(Sunbeam, additive: true);
    private readonly Shape moonGroup = Wash(Moonbeam, additive: true);
    private readonly Shape posNotActive = Wash(Dimness, additive: false);
    private readonly Picture abilityNotActiveContainer = new(Asleep)
    {
        Size = new(50),
        Position = new(26, 56),
        Active = false,
    };
    private readonly CardFace fisherDisplay = new(CardShape.Round) { Scale = new(0.28f), Position = new(70, FisherY) };
    private readonly Label fisherCount = new() { Style = Theme.Number with { Size = 90 }, Position = new(50, -40) };
    /// <summary>
    /// The pending burst of a lost shield, kept so that ShowShield can stop it if the shield comes
    /// back.
    /// </summary>
    private Routine? shieldLossAnimation;

    /// <summary>
    /// The card's Face must already exist, since the washes are added to it here.
    /// </summary>
    public CharMarkers(CharDisplayBehaviour card)
    {
        this.card = card;
        fisherDisplay.Add(fisherCount);
        card.Face.UnderFrame.AddRange(posNotActive, sunGroup, moonGroup);
        Overlay.AddRange(stealth, shieldImage);
        keywordObjects.Add(keywordIcons);
        Children = [keywordObjects, abilityNotActiveContainer, fisherDisplay];
    }

    /// <summary>The signs that cover the card's face.</summary>
    public Node Overlay { get; } = new() { Anchor = Anchor.Fill };

    /// <summary>The keywords whose icons show.</summary>
    public IReadOnlyList<string> Keywords { get; private set; } = [];

    public void Show()
    {
        var character = card.CharData;
        sunGroup.Contour = moonGroup.Contour = posNotActive.Contour = CardFace.Window(card.Face.Shape);
        ShowKeywords([.. Marked.Where(keyword => character.keywordsCurrent.Contains(keyword))]);
        ShowShield(Keywords.Contains("shield"));
        stealth.IsOn = Keywords.Contains("stealth");
        ShowAbility(character);
        ShowFishing(character);
        ShowLight(moonGroup, character.custom["moonlight"] > 0);
        ShowLight(sunGroup, character.custom["sunlight"] > 0);
    }

    private static Shape Wash(Brush fill, bool additive) =>
        new()
        {
            Anchor = Anchor.Fill,
            Fill = fill,
            Additive = additive,
            Active = false,
        };

    private void ShowKeywords(string[] keywords)
    {
        // Positive Y points up, so the icons start 6 units above the card's bottom edge and
        // further rows stack upwards. Place and scale are set before the early return, because the
        // card can change size while its keywords stay the same.
        keywordObjects.Y = 6 - card.Height / 2;
        keywordObjects.Scale = card.Face.Scale;
        if (Keywords.SequenceEqual(keywords))
            return;

        Keywords = keywords;
        keywordIcons.DestroyChildren();
        foreach (var (index, keyword) in keywords.Index())
        {
            var row = index / IconsInARow;
            // Centres each row on the icons it really holds. With three keywords, row 0 holds two,
            // at X -16.5 and 16.5, and row 1 holds min(2, 3 - 2) = 1, at X 0 and Y 31.
            var inRow = Math.Min(IconsInARow, keywords.Length - row * IconsInARow);
            var place = new Vector2((index % IconsInARow - (inRow - 1) / 2f) * 33, row * 31);
            // Places are counted over all the keywords, so one without an icon leaves a gap. A
            // lone keyword gets a larger icon.
            if (IconArt.Keyword(keyword) is { } icon)
                keywordIcons.Add(new Picture(icon) { Size = new(keywords.Length == 1 ? 46 : 39), Position = place });
        }
    }

    private void ShowShield(bool has)
    {
        // Active still tells here whether the shield showed before this call, so it may only be
        // set at the end. A loss therefore starts one burst: on the next call without a shield,
        // Active is already false and the pending routine is left to run.
        if (has)
            shieldLossAnimation?.Stop();
        else if (shieldImage.Active && IsLive)
            shieldLossAnimation = Run(ShieldLossAnimation());
        shieldImage.Active = has;
    }

    // A preview may take the shield away and give it back within a frame.
    private IEnumerator ShieldLossAnimation()
    {
        yield return Wait.Frames(2);
        CardEffects.ShieldDestroy.PlayOn(Overlay);
    }

    private void ShowAbility(CharData character)
    {
        // Only a character with the "pos" tag is dimmed, for as long as its "posActive" is not 1.
        posNotActive.Active = !card.IsCompendium() && character.HasTag("pos") && character.persist["posActive"] != 1;
        // True outside a brawl when the board has fewer free spaces than the definition's stat3,
        // such as 2 free against 3. If Board or Definition is null, the comparison with null is
        // false and the character does not count as asleep.
        var lacksRoom =
            character.name == "deckmember"
            && !card.IsCompendium()
            && !card.IsInShop()
            && card.Match is not { InBrawl: true }
            && card.Board?.custom["boardSpacesFree"] < card.Definition?.stat3;
        // Both causes show the sleep sign, but only the first also dims the art.
        abilityNotActiveContainer.Active = posNotActive.Active || lacksRoom;
    }

    // The spells that come with an offer stand where the marker would: it goes on top of them.
    protected override void LateUpdate()
    {
        // The column of spells changes in CoinShow and CoinHide, which do not call Show, so the
        // height is followed here instead of being set once in ShowFishing.
        if (fisherDisplay.Active)
            fisherDisplay.Y = card.Offer.SpellsTop is { } top ? top + FisherAboveSpells : FisherY;
    }

    private void ShowFishing(CharData character)
    {
        var rod = Data.DisplayData.spells.GetValueOrDefault("fishing");
        // The marker needs the "fishing" entry in the record and a spell of that name to take its
        // art from. The number appears only from 2 upwards.
        fisherDisplay.Active = !card.isDescription && rod is not null && character.persist.ContainsKey("fishing");
        if (!fisherDisplay.Active)
            return;
        fisherDisplay.ShowArt(rod);
        fisherCount.Text = $"{character.persist["fishing"]}";
        fisherCount.Active = character.persist["fishing"] > 1;
    }

    private void ShowLight(Shape light, bool shines)
    {
        // A light that is not showing is left alone, so a card without one does not start a fade
        // at each redraw.
        if (shines && !card.isDescription)
            light.FadeIn(LightSeconds);
        else if (light.Active)
            light.FadeOut(LightSeconds);
    }
}
