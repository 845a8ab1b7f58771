using System.Numerics;

namespace Duskmoot.Client;

/// <summary>
/// The panel beside a character: a large copy over its text, its stats and keywords at the side, and beneath them the
/// card that the text mentions.
/// </summary>
public sealed class CharDescriptionBehaviour : DescriptionPanel
{
    private const float MainWidth = 440;
    private const float SideWidth = 320;
    private const float Gap = 8;
    private const float CardGap = Rim + 36;
    private const float Rim = 20;
    private const float ScreenMargin = Rim + 10;

    private readonly DescribedCard main = new(MainWidth, cardScale: 1.2f);
    private readonly DescribedCard other = new(MainWidth + SideWidth - 200, cardScale: 1);
    private readonly Label artistContainer = new() { Style = Theme.Note with { Size = 20 } };
    private readonly Label statsBreakdownText = new() { Style = Theme.InkBody with { Size = 23 } };
    private readonly Column side;
    private readonly VisualCard visualCard;
    private Routine? autoRotateRoutine;

    public CharDescriptionBehaviour()
    {
        Width = MainWidth + SideWidth;
        statsBreakdownText.Width = SideWidth - 40;
        var breakdown = new Column
        {
            Padding = new(20, 20, 20, 24),
            Children =
            [
                new Panel(PanelArt.Parchment) { Anchor = Anchor.Fill, CatchesPointer = false },
                statsBreakdownText,
            ],
        };
        side = new() { Spacing = Gap, Children = [breakdown, descriptionKeywordDisplay] };
        visualCard = main.Stand.AddTrait(new VisualCard());
        Add(
            new Panel(PanelArt.Plum)
            {
                Anchor = Anchor.Fill,
                Margin = -Rim,
                CatchesPointer = false,
            }
        );
        foreach (var part in (Node[])[side, main.Scroll, main.Stand, artistContainer, other.Scroll, other.Stand])
            Add(part).Anchor = Anchor.Top;
    }

    public VisualScroll scroll => main.Scroll;

    /// <summary>Active while a mentioned card is shown.</summary>
    public VisualScroll otherScroll => other.Scroll;

    public KeywordDisplayContainer descriptionKeywordDisplay { get; } = new(SideWidth);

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

    /// <summary>Goes to the card's roomier side, and shrinks where it would leave the screen or cover the card.</summary>
    private void PlaceBeside(Rect card)
    {
        var screen = Stage.Camera.View.Inflate(-ScreenMargin);
        var (right, left) = (screen.Right - card.Right - CardGap, card.Left - CardGap - screen.Left);
        int toward = right >= Width || right >= left ? 1 : -1;
        LayOut(toward);

        float scale = Math.Clamp(Math.Min(screen.Height / Height, (toward > 0 ? right : left) / Width), 0.5f, 1);
        Scale = new(scale);
        var half = Size * scale / 2;
        var middle = card.Center + new Vector2(toward * (card.Width / 2 + CardGap + half.X), 0);
        WorldPosition = Vector2.Clamp(middle, screen.Min + half, screen.Max - half);
    }

    /// <param name="toward">1 on the right of the card and -1 on its left: the text is always nearest to it.</param>
    private void LayOut(int toward)
    {
        side.ArrangeNow();
        float mainX = -toward * SideWidth / 2;
        main.Stand.Position = new(mainX, 0);
        side.Position = new(toward * MainWidth / 2, 0);

        // A short side leaves the text the whole width beneath both, so that no corner stays empty.
        bool wide = side.Height <= main.Stand.Height + Gap;
        scroll.Width = wide ? Width : MainWidth;
        float textX = wide ? 0 : mainX;
        scroll.Position = new(textX, (wide ? -Math.Max(main.Stand.Height, side.Height) - Gap : -main.Stand.Height));
        artistContainer.Position = new(textX, scroll.Y - scroll.OpenHeight);
        float mainBottom = scroll.Y - scroll.OpenHeight - (artistContainer.Text.Length > 0 ? 30 : 0);
        float upper = Math.Max(-mainBottom, side.Height);

        float lower = otherScroll.Active ? Gap + Math.Max(other.Stand.Height, otherScroll.OpenHeight) : 0;
        other.Stand.Position = new(-toward * (Width - other.Stand.Width) / 2, -upper - Gap);
        otherScroll.Position = new(toward * (Width - otherScroll.Width) / 2, -upper - Gap);
        Height = upper + lower;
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
