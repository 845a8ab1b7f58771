using System.Numerics;

namespace Duskmoot.Client;

/// <summary>
/// The panel beside a character: a copy of the card with its stats' breakdown, its text, the keywords that it uses and
/// the card that the text mentions beside them. It takes the height of its content.
/// </summary>
public sealed class CharDescriptionBehaviour : DescriptionPanel
{
    private const float ColumnWidth = 440;
    private const float Gap = 8;
    private const float Rim = 18;
    private const float ColumnSeam = 6;

    // The mentioned card heads its own text, on the paper.
    private const float MentionScale = 0.7f;

    private const float ArtistHeight = 30;

    // A panel as tall as the screen shrinks to leave this much of it free.
    private const float TallMargin = 30;

    // Kept off the screen's top and bottom, and off its left side.
    private const float EdgeGap = 20;
    private const float SideGap = 10;

    // The room that the panel leaves above it before it moves down.
    private const float TopReach = 80;

    // Half a card's width: the panel's near side lies this far from the card's centre, on the right or on the left.
    private const float CardReach = 80;

    private readonly DescribedCard main = new(ColumnWidth, cardScale: 1);
    private readonly DescribedCard other = new(ColumnWidth, MentionScale);
    private readonly Label artistContainer = new() { Style = Theme.Note with { Size = 20 }, Width = ColumnWidth };
    private readonly Label statsBreakdownText = new() { Style = Theme.InkBody with { Size = 23 } };
    private readonly Column breakdown;
    private readonly VisualCard visualCard;

    // One under each column, as tall as its own content, so that the shorter column leaves no empty panel beneath it.
    private readonly Panel[] backdrops =
    [
        new(PanelArt.Plum) { Anchor = Anchor.TopLeft, CatchesPointer = false },
        new(PanelArt.Plum) { Anchor = Anchor.TopLeft, CatchesPointer = false },
    ];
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
        other.Scroll.Content.Add(other.Stand).SendToBack();
        foreach (var backdrop in backdrops)
            Add(backdrop);
        foreach (var part in Parts)
            Add(part).Anchor = Anchor.TopLeft;
    }

    public VisualScroll scroll => main.Scroll;

    /// <summary>Active while a mentioned card is shown.</summary>
    public VisualScroll otherScroll => other.Scroll;

    public KeywordDisplayContainer descriptionKeywordDisplay { get; } = new(ColumnWidth) { Spacing = Gap };

    /// <summary>The rows of the keywords explained, wherever the layout has put them.</summary>
    public IEnumerable<Node> KeywordRows => descriptionKeywordDisplay.Children.Concat(keywordsContinued.Children);

    /// <summary>The keywords that go on at the top of the second column.</summary>
    private KeywordDisplayContainer keywordsContinued { get; } = new(ColumnWidth) { Spacing = Gap };

    private Node[] Parts =>
        [
            main.Stand,
            breakdown,
            main.Scroll,
            artistContainer,
            descriptionKeywordDisplay,
            keywordsContinued,
            other.Scroll,
        ];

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
        keywordsContinued.KeywordsVisibility(null);
        descriptionKeywordDisplay.KeywordsVisibility(main.KeywordText + (mentions ? other.KeywordText : ""));
        statsBreakdownText.Text = StatsBreakdown.Of(data, board, character);
        artistContainer.Text = RichText.Escape(display.artist);
        artistContainer.Active = artistContainer.Text.Length > 0;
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
    /// The card beside its breakdown, the text, a row for each keyword, and the mentioned card heading its own text, in
    /// one column or in two, cut between those bands where the two come out most even. The first column is on the left
    /// unless mirrored.
    /// </summary>
    private void LayOut(int columns, bool mirrored = false)
    {
        GatherKeywords();
        var bands = Bands();
        int cut = columns == 1 ? bands.Count : EvenestCut(bands);
        float second = ColumnWidth + 2 * Rim + ColumnSeam;
        mirrored &= cut < bands.Count;
        var (x, y, bottom) = (mirrored ? second : 0, 0f, 0f);
        backdrops[1].Active = cut < bands.Count;
        for (int i = 0; i < bands.Count; i++)
        {
            if (i == cut)
            {
                Back(backdrops[0], x, y - Gap);
                (x, y) = (mirrored ? 0 : second, 0);
            }
            if (bands[i].Keyword is { } row)
            {
                // The keywords that fall in the second column go on there in a list of their own.
                var rows = i < cut ? descriptionKeywordDisplay : keywordsContinued;
                if (i >= cut)
                    row.Reparent(keywordsContinued, keepWorldPlace: false);
                if (i == cut || bands[i - 1].Keyword is null)
                    Put(rows, x, y);
            }
            foreach (var (part, at) in bands[i].Parts)
                Put(part, x + at.X, y + at.Y);
            bottom = Math.Max(bottom, y + bands[i].Height);
            y += bands[i].Height + Gap;
        }
        Back(backdrops[cut < bands.Count ? 1 : 0], x, y - Gap);
        foreach (var rows in (ReadOnlySpan<KeywordDisplayContainer>)[descriptionKeywordDisplay, keywordsContinued])
        {
            rows.Active = rows.Children.Count > 0;
            rows.ArrangeNow();
        }
        float width = cut < bands.Count ? second + ColumnWidth : ColumnWidth;
        Size = new Vector2(width, bottom) + new Vector2(2 * Rim);
    }

    private void GatherKeywords()
    {
        foreach (var row in keywordsContinued.Children.ToList())
            row.Reparent(descriptionKeywordDisplay, keepWorldPlace: false);
        descriptionKeywordDisplay.ArrangeNow();
    }

    private List<Band> Bands()
    {
        breakdown.ArrangeNow();
        float head = Math.Max(main.Stand.Height, breakdown.Height);
        List<Band> bands =
        [
            new(
                head,
                [
                    (main.Stand, new(0, (head - main.Stand.Height) / 2)),
                    (breakdown, new(main.Stand.Width + Gap, (head - breakdown.Height) / 2)),
                ]
            ),
            artistContainer.Active
                ? new(
                    scroll.OpenHeight + ArtistHeight,
                    [(scroll, Vector2.Zero), (artistContainer, new(0, scroll.OpenHeight))]
                )
                : new(scroll.OpenHeight, [(scroll, Vector2.Zero)]),
        ];
        bands.AddRange(descriptionKeywordDisplay.Children.Select(row => new Band(row.Height, [], row)));
        if (otherScroll.Active)
            bands.Add(new(otherScroll.OpenHeight, [(otherScroll, Vector2.Zero)]));
        return bands;
    }

    /// <summary>The first band of the second column, such that the taller column is as short as it can be.</summary>
    private static int EvenestCut(List<Band> bands)
    {
        float total = bands.Sum(band => band.Height + Gap);
        var (best, tallest, above) = (bands.Count, float.MaxValue, 0f);
        for (int cut = 1; cut < bands.Count; cut++)
        {
            above += bands[cut - 1].Height + Gap;
            float taller = Math.Max(above, total - above);
            if (taller < tallest)
                (best, tallest) = (cut, taller);
        }
        return best;
    }

    /// <summary>A band across one column: its parts, each at its place from the band's top left, or a keyword's row.</summary>
    private readonly record struct Band(float Height, (Node Part, Vector2 At)[] Parts, Node? Keyword = null);

    private static void Put(Node part, float x, float y) => part.Position = new(Rim + x, -Rim - y);

    /// <summary>Fits a column's backdrop round its content, whose lower edge is given.</summary>
    private static void Back(Panel backdrop, float x, float bottom) =>
        (backdrop.Position, backdrop.Size) = (new(x, 0), new(ColumnWidth + 2 * Rim, bottom + 2 * Rim));

    /// <summary>
    /// Scales a panel as tall as the screen down to 1050, and puts it beside the card: to its right, or to its left
    /// where the right has no room, and within the screen's top and bottom. The reference screen is 1920 by 1080.
    /// </summary>
    private void PlaceBeside(Rect card)
    {
        var screen = Stage.Camera.View;
        LayOut(otherScroll.Active ? 2 : 1);
        float e = FitScale(Height);
        var size = Size * e;

        // The point that goes on the card lies left of the panel, by as much as the card reaches to the right.
        Pivot = new(-CardReach / size.X, 0.5f);
        var (x, y) = (card.Center.X - screen.Left, card.Center.Y - screen.Bottom);
        if (y - Pivot.Y * size.Y < 0)
            y = Pivot.Y * size.Y + EdgeGap;
        else if (y + (1 - Pivot.Y) * size.Y + TopReach > screen.Height)
            y = screen.Height - (1 - Pivot.Y) * size.Y - EdgeGap;
        bool left = x + size.X + CardReach > screen.Width;
        if (left)
            x = x - size.X - CardReach + (Pivot.X < 0 ? size.X * Pivot.X : 0);
        if (x < 0)
            x = SideGap;

        // The first column, which holds the card's copy and its text, goes nearest the card.
        LayOut(otherScroll.Active ? 2 : 1, mirrored: left);
        // One just short of the screen's height would reach past its top or bottom: it stays within them.
        y = Math.Clamp(y, Pivot.Y * size.Y, Math.Max(Pivot.Y * size.Y, screen.Height - (1 - Pivot.Y) * size.Y));
        (Scale, WorldPosition) = (new(e), screen.Min + new Vector2(x, y));
    }

    /// <summary>A panel as tall as the screen shrinks to 30 less than its height.</summary>
    internal static float FitScale(float height) =>
        height >= Stage.ReferenceSize.Y ? (Stage.ReferenceSize.Y - TallMargin) / height : 1;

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
