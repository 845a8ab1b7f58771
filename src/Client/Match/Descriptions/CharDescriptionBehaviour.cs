using System.Numerics;

namespace Duskmoot.Client;

/// <summary>
/// The panel beside a character: a copy of the card with its stats' breakdown, its text and keywords beneath, and at
/// the side the card that the text mentions. It takes the room of its content, and keeps off the controls.
/// </summary>
public sealed class CharDescriptionBehaviour : DescriptionPanel
{
    private const float ColumnWidth = 440;
    private const float Gap = 8;
    private const float Rim = 18;
    private const float CardGap = 16;

    // Off the screen's sides by 10, and off its top and bottom by 20.
    private static readonly Vector2 ScreenMargin = new(10, 20);
    private const float ArtistHeight = 30;

    // A taller column would cover the shop or the strip: the panel then takes two.
    private const float TallestColumn = 640;

    private static readonly float[] Scales = [1, 0.9f, 0.8f, 0.7f];

    private readonly DescribedCard main = new(ColumnWidth, cardScale: 1);
    private readonly DescribedCard other = new(ColumnWidth, cardScale: 1);
    private readonly Label artistContainer = new() { Style = Theme.Note with { Size = 20 }, Width = ColumnWidth };
    private readonly Label statsBreakdownText = new() { Style = Theme.InkBody with { Size = 23 } };
    private readonly Column breakdown;
    private readonly VisualCard visualCard;
    private Routine? autoRotateRoutine;

    public CharDescriptionBehaviour()
    {
        float breakdownWidth = ColumnWidth - main.Stand.Width - Gap;
        statsBreakdownText.Width = breakdownWidth - 28;
        breakdown = new Column
        {
            Width = breakdownWidth,
            Padding = new(14, 12, 14, 14),
            Children =
            [
                new Panel(PanelArt.Parchment) { Anchor = Anchor.Fill, CatchesPointer = false },
                statsBreakdownText,
            ],
        };
        visualCard = main.Stand.AddTrait(new VisualCard());
        Add(new Panel(PanelArt.Plum) { Anchor = Anchor.Fill, CatchesPointer = false });
        foreach (var part in Parts)
            Add(part).Anchor = Anchor.TopLeft;
    }

    public VisualScroll scroll => main.Scroll;

    /// <summary>Active while a mentioned card is shown.</summary>
    public VisualScroll otherScroll => other.Scroll;

    public KeywordDisplayContainer descriptionKeywordDisplay { get; } = new(ColumnWidth);

    private Node[] Parts =>
        [main.Stand, breakdown, main.Scroll, artistContainer, descriptionKeywordDisplay, other.Stand, other.Scroll];

    /// <summary>Keeps the open descriptions until the player clicks anywhere.</summary>
    public static void BlockerShow() => Descriptions.Inst?.BlockerShow();

    /// <summary>Closes the blocker, if it is open, and every description with it.</summary>
    public static void BlockerHide() => Descriptions.Inst?.BlockerHide();

    public void Show(CharDisplayBehaviour card)
    {
        if ((MatchScreen.Inst?.data ?? Data.data) is { } data)
            Show(data, card.Board, card);
    }

    public void Show(GameDataDto data, BoardDto? board, CharDisplayBehaviour card)
    {
        var character = card.CharData;
        if (
            !data.characters.ContainsKey(character.name)
            || !Data.DisplayData.characters.TryGetValue(character.name, out var display)
        )
            return;

        main.Show(data, board, character, display);
        bool mentions = other.Stand.Active = otherScroll.Active = ShowMentioned(data, board, character, display);
        descriptionKeywordDisplay.KeywordsVisibility(main.KeywordText + (mentions ? other.KeywordText : ""));
        statsBreakdownText.Text = StatsBreakdown.Of(data, board, character);
        artistContainer.Text = RichText.Escape(display.artist);
        artistContainer.Active = artistContainer.Text.Length > 0;
        LayOut();
        PlaceBeside(card.WorldBounds);
        Open(card);
    }

    // The panel never stays under the pointer.
    public override void OnPointerEnter(PointerEvent e) => Hide();

    // Without the blocker it closes as the pointer leaves the card, and must not shield that card's neighbours.
    protected override void Update() => CatchesPointer = Descriptions.Inst is { IsBlocking: true };

    protected override void Close()
    {
        autoRotateRoutine?.Stop();
        IgnoresPointer = true;
        scroll.Hide();
        otherScroll.Hide();
        this.FadeTo(0, FadeOutSeconds).InRealTime().Then(DropCards);
        BlockerHide();
    }

    private bool ShowMentioned(GameDataDto data, BoardDto? board, CharData character, StatDisplay display)
    {
        if (Mention.In(data.Card(character), display.description) is not var (name, isSpell))
            return false;
        var texts = isSpell ? Data.DisplayData.spells : Data.DisplayData.characters;
        if (!texts.TryGetValue(name, out var mentioned))
            return false;

        if (isSpell && data.spells.Get(name) is { } spell)
            other.Show(data, board, spell, mentioned);
        else if (!isSpell && data.characters.Get(name) is { } card)
            other.Show(data, board, Fresh(card, quest: character.name == "croc" ? character.quest : 0), mentioned);
        else
            return false;
        return true;
    }

    private static CharData Fresh(CharacterBase card, int quest) =>
        new(card)
        {
            quest = quest,
            hpCurrent = card.hp,
            attackCurrent = card.attack,
            alignmentCurrent = card.alignment,
            keywordsCurrent = card.keywords,
            cost = card.level,
            mana = card.mana,
        };

    /// <summary>
    /// One column where it is short enough: the card beside its breakdown, the text, the keywords. Otherwise the text
    /// goes beside the card, with a mentioned card and its text in a row beneath.
    /// </summary>
    private void LayOut()
    {
        breakdown.ArrangeNow();
        var keywords = descriptionKeywordDisplay;
        float head = Math.Max(main.Stand.Height, breakdown.Height);
        float text = scroll.OpenHeight + (artistContainer.Active ? ArtistHeight : 0);
        float listed = keywords.Active ? Gap + keywords.Height : 0;
        bool oneColumn = !otherScroll.Active && head + Gap + text + listed <= TallestColumn;

        Put(main.Stand, 0, (head - main.Stand.Height) / 2);
        Put(breakdown, main.Stand.Width + Gap, (head - breakdown.Height) / 2);
        var textAt = oneColumn ? new Vector2(0, head + Gap) : new Vector2(ColumnWidth + Gap, 0);
        float bottom = Put(scroll, textAt.X, textAt.Y, scroll.OpenHeight);
        if (artistContainer.Active)
            bottom = Put(artistContainer, textAt.X, bottom, ArtistHeight);
        // Beside the text, the keywords go under the shorter of the two columns.
        bool underText = oneColumn || bottom < head;
        if (keywords.Active)
        {
            var at = underText ? new Vector2(textAt.X, bottom) : new Vector2(0, head);
            bottom = Math.Max(bottom, Put(keywords, at.X, at.Y + Gap, keywords.Height));
        }
        bottom = Math.Max(bottom, head);
        if (otherScroll.Active)
        {
            float row = Math.Max(other.Stand.Height, otherScroll.OpenHeight);
            Put(other.Stand, 0, bottom + Gap + (row - other.Stand.Height) / 2);
            Put(otherScroll, other.Stand.Width + Gap, bottom + Gap, otherScroll.OpenHeight);
            bottom += Gap + row;
        }
        Size = new Vector2(oneColumn ? ColumnWidth : 2 * ColumnWidth + Gap, bottom) + new Vector2(2 * Rim);
    }

    /// <returns>The lower edge of the part, measured down from the top of the content.</returns>
    private static float Put(Node part, float x, float y, float? height = null)
    {
        part.Position = new(Rim + x, -Rim - y);
        return y + (height ?? part.Height);
    }

    /// <summary>
    /// Beside the card, or below it in the shop, wherever it leaves the card, the screen's edge and the controls clear;
    /// it shrinks a little where that is the only way.
    /// </summary>
    private void PlaceBeside(Rect card)
    {
        var view = Stage.Camera.View;
        var screen = new Rect(view.Min + ScreenMargin, view.Max - ScreenMargin);
        Rect[] clear = [card.Inflate(CardGap / 2), .. Descriptions.Inst?.KeepClearBounds ?? []];
        foreach (float scale in Scales)
        foreach (var side in Sides(card, screen))
        {
            if (Spot(card, screen, clear, side, Size * scale) is { } spot)
            {
                (Scale, WorldPosition) = (new(scale), spot);
                MirrorColumns(spot.X > card.Center.X);
                return;
            }
        }

        float least = Math.Min(Scales[^1], Math.Min(screen.Height / Height, screen.Width / Width));
        var half = Size * least / 2;
        Scale = new(least);
        WorldPosition = Vector2.Clamp(card.Center, screen.Min + half, screen.Max - half);
    }

    /// <summary>The ways to try, best first: a card in the upper part of the screen is read from below.</summary>
    private static Vector2[] Sides(Rect card, Rect screen)
    {
        var toward = new Vector2(screen.Right - card.Right >= card.Left - screen.Left ? 1 : -1, 0);
        Vector2[] beside = [toward, -toward];
        Vector2[] across = [-Vector2.UnitY, Vector2.UnitY];
        return card.Center.Y > screen.Center.Y + screen.Height / 6 ? [.. across, .. beside] : [.. beside, .. across];
    }

    /// <summary>The centre of a panel of this size on that side of the card, slid along it off the controls.</summary>
    private static Vector2? Spot(Rect card, Rect screen, Rect[] clear, Vector2 side, Vector2 size)
    {
        var half = size / 2;
        if (size.X > screen.Width || size.Y > screen.Height)
            return null;
        var center = card.Center + side * (card.Size / 2 + new Vector2(CardGap) + half);
        int along = side.X != 0 ? 1 : 0;
        bool Fits(float at) => at - half[along] >= screen.Min[along] && at + half[along] <= screen.Max[along];
        for (int tries = 0; tries <= clear.Length; tries++)
        {
            center = Vector2.Clamp(center, screen.Min + half, screen.Max - half);
            var spot = new Rect(center - half, center + half);
            int hit = Array.FindIndex(clear, rect => rect.Overlaps(spot));
            if (hit < 0)
                return center;
            float down = clear[hit].Min[along] - spot.Max[along] - 1;
            float up = clear[hit].Max[along] - spot.Min[along] + 1;
            float shift = -down <= up ? down : up;
            if (!Fits(center[along] + shift))
                shift = shift == down ? up : down;
            if (!Fits(center[along] + shift))
                return null;
            center[along] += shift;
        }
        return null;
    }

    /// <summary>Puts the text nearest the card: on the left of a panel that lies right of it.</summary>
    private void MirrorColumns(bool rightOfCard)
    {
        if (!rightOfCard || Width <= ColumnWidth + 2 * Rim + 1)
            return;
        foreach (var part in Parts)
            part.X = Width - part.X - part.Width;
    }

    private void Open(Node card)
    {
        float delay = Alpha > 0 ? 0 : Settings.HoverDelay;
        (Source, IgnoresPointer) = (card, false);
        this.FadeTo(1, FadeInSeconds).Delayed(delay).InRealTime();
        scroll.Show(delay + 0.1f);
        otherScroll.Show(delay + 0.1f);

        autoRotateRoutine?.Stop();
        main.Stand.Tilt = Vector2.Zero;
        if (Settings.AnimationsOn)
            autoRotateRoutine = Run(visualCard.Auto3dRoutine());
    }

    private void DropCards()
    {
        main.Stand.DestroyChildren();
        other.Stand.DestroyChildren();
    }
}
