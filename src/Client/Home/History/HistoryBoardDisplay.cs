/*
 * Draws one finished match as a wide plate: title, hero, three rows of cards and a grid of
 * treasures. The constructor builds the fixed frame, and Init then fills it from a HistoryBoard.
 * Init stores the board in b before it places a card, because InitChar hands b on to the card's
 * view. Holder fits a full-size view into the smaller room it has here, and Title composes the
 * text from the same board.
 */
using System.Globalization;
using System.Numerics;

namespace Duskmoot.Client;

/// <summary>One past match: how it went, and the final board with the card views of a match.</summary>
public sealed class HistoryBoardDisplay : Node
{
    private const float CardScale = 0.55f;
    private const float HeroScale = 0.8f;

    private readonly Node heroHolder = new()
    {
        Anchor = Anchor.Left,
        X = 470,
        Size = MatchLayout.HeroSize * HeroScale,
    };

    public HistoryBoardDisplay()
    {
        Size = new(1560, 360);
        heroDisplay = heroHolder.Add(new HeroDisplayBehaviour { Scale = new(HeroScale) });
        Children =
        [
            new Panel(PanelArt.Plate) { Anchor = Anchor.Fill },
            titleText,
            heroHolder,
            new Column
            {
                Anchor = Anchor.Left,
                X = 680,
                Spacing = 8,
                Align = Anchor.Left,
                Children =
                [
                    Line(("history-front", "Front"), frontRow),
                    Line(("history-back", "Back"), backRow),
                    Line(("history-hand", "Hand"), handRow),
                ],
            },
            treasureRow,
        ];
    }

    public Label titleText { get; } =
        new()
        {
            Style = Theme.Body with { Size = 26 },
            Anchor = Anchor.Left,
            X = 40,
            Width = 360,
        };

    public Row frontRow { get; } = new() { Spacing = 6, Height = MatchLayout.CardSize.Y * CardScale };
    public Row backRow { get; } = new() { Spacing = 6, Height = MatchLayout.CardSize.Y * CardScale };
    public Row handRow { get; } = new() { Spacing = 6, Height = MatchLayout.CardSize.Y * CardScale };

    public Grid treasureRow { get; } =
        new()
        {
            Anchor = Anchor.Right,
            X = -40,
            CellSize = MatchLayout.TreasureSize,
            Spacing = new(8),
            Columns = 3,
        };

    public HeroDisplayBehaviour heroDisplay { get; }

    public HistoryBoard? b { get; private set; }

    /// <summary>Draws the board; missing characters or treasures count as none.</summary>
    public void Init(HistoryBoard board)
    {
        b = board;
        // Filled in on the caller's own board, so the code below can read both without null
        // checks.
        board.characters ??= new();
        board.treasures ??= [];
        titleText.TranslateWith(() => Title(board));

        var heroes = board.hero.Split(',', StringSplitOptions.RemoveEmptyEntries);
        heroDisplay.SelectionInit(heroes, boardUid: -1, keywordShow: true);
        heroDisplay.SetLevel(board.level, board.xp, xpMax: 3);
        heroDisplay.SetHp(board);

        // Emptied first, so that a second Init does not add its cards to those of the first.
        foreach (var row in (ReadOnlySpan<Node>)[frontRow, backRow, handRow, treasureRow])
            row.DestroyChildren();
        int front = board.chars_front,
            back = board.chars_back,
            hand = board.hand_size;
        // By position, not in the stored order, which a move changes.
        for (int position = 1; position <= front + back + hand; position++)
        {
            // Positions count from 1 and run on through the rows. With 4 in front, 3 at the back
            // and 2 in hand, 1 to 4 go to the front, 5 to 7 to the back, and 8 and 9 to the hand.
            var row =
                position <= front ? frontRow
                : position <= front + back ? backRow
                : handRow;
            // The holder is made only once a character is found, so a position without one leaves
            // no gap in its row.
            if (board.characters.Get(position) is { } character)
                InitChar(Holder(row, MatchLayout.CardSize, CardScale).Add(new CharDisplayBehaviour()), character);
        }
        foreach (var treasure in board.treasures)
            Holder(treasureRow, MatchLayout.TreasureSize, 1)
                .Add(new TreasureDisplayBehaviour())
                .InitWithTreasure(treasure, null);
    }

    /// <summary>Shows the stats that the character ended with.</summary>
    public void InitChar(CharDisplayBehaviour card, CharData c)
    {
        // Set, not added to, so showing the same data again, as on a return to its page, gives the
        // same numbers: hp 5, hpTemp 2 and hpWin 1 make 8 each time. This comes before card.Init,
        // which is given c.
        c.keywordsCurrent = c.keywords;
        c.hpCurrent = c.hpTemp + c.hp + c.hpWin;
        c.attackCurrent = c.attackTemp + c.attack + c.attackWin;
        c.alignmentCurrent = c.alignment;
        c.upgradedCurrent = c.upgraded;
        card.Init(b, c, shopIndex: -1, appearAnimationsIgnore: 0);
        card.VisualUpdate();
    }

    /// <summary>
    /// For instance "Placed 2/8 in Normal Game", then the time and the date on lines of their own,
    /// both in the current culture's long form.
    /// </summary>
    private static string Title(HistoryBoard board)
    {
        var culture = CultureInfo.CurrentCulture;
        var played = LocalTime(board.dateCreated);
        var kind = Kind(board);
        var where = " " + new UiText("history-in", "in").ToString() + " " + kind;
        return new UiText("history-placed", "Placed").ToString()
            + $" {board.placing}/{board.playerCount}{where}"
            + $"\n{played.ToString("T", culture)}\n{played.ToString("D", culture)}{StartingHeroes(board)}";
    }

    private static string Kind(HistoryBoard board)
    {
        UiText? kind = board.type switch
        {
            "practice" => ("history-practice", "Tutorial"),
            "normal" => ("history-normal", "Normal Game"),
            "random" => ("history-chaos", "Chaos Game"),
            _ => null,
        };
        // Below 1 the plain name stands, and an unlisted type gives an empty text. From 1 on,
        // "normal" becomes "Asynchronous Normal Game", but "practice" becomes "Asynchronous
        // Normal" and does not name the tutorial.
        if (board.heroSpecific["mmrAsyncChange"] < 1)
            return kind?.ToString() ?? "";
        return board.type == "practice"
            ? new UiText("history-async-normal", "Asynchronous Normal").ToString()
            : new UiText("history-async", "Asynchronous").ToString() + " " + kind?.ToString();
    }

    private static string StartingHeroes(HistoryBoard board)
    {
        if (string.IsNullOrEmpty(board.heroStart))
            return "";
        // A hero that this language does not know keeps its key, shown as it stands.
        var names = board
            .heroStart.Split(',')
            .Select(key => Data.DisplayData.heroes.GetValueOrDefault(key)?.displayName ?? RichText.Escape(key));
        // The line break belongs to this part, so a board without starting heroes adds no blank
        // line to the title.
        return "\n" + new UiText("history-start", "Starting Hero:").ToString() + " " + string.Join(", ", names);
    }

    // A time without a zone of its own is universal.
    private static DateTime LocalTime(DateTime date) =>
        TimeZoneInfo.ConvertTimeFromUtc(
            date.Kind == DateTimeKind.Local ? date.ToUniversalTime() : DateTime.SpecifyKind(date, DateTimeKind.Utc),
            GameClient.Current.Clock.LocalTimeZone
        );

    private static Node Line(UiText caption, Row row) =>
        new Row { Spacing = 12, Children = [new UiLabel(caption) { Style = Theme.Note, Width = 90 }, row] };

    private static Node Holder(Node row, Vector2 size, float scale)
    {
        // The outer node has the shrunken size, for the row to space by; the inner one keeps the
        // full size and scales it. A view of 100 by 140 at 0.55 takes 55 by 77. The inner node is
        // returned, so callers add their views at full size.
        var holder = row.Add(new Node { Size = size * scale });
        return holder.Add(
            new Node
            {
                Scale = new(scale),
                Size = size,
                IgnoresPointer = true,
            }
        );
    }
}
