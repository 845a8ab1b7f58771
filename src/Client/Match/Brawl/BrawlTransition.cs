/*
 * Covers the table with both heroes and their names until the fight is ready to be shown. Show
 * fills the two contenders, starts painting the opponent's card art and fades the screen in;
 * BrawlStage calls Hide as it enters the brawl. The node is built once and reused for each round,
 * so Show resets all the state that Hide leaves behind.
 */
namespace Duskmoot.Client;

/// <summary>The versus screen, which fills the wait between the end of a round's time and its brawl.</summary>
public sealed class BrawlTransition : Node
{
    private const float Apart = 430;

    private readonly MatchScreen screen;
    /// <summary>
    /// The two stand at equal distances left and right of the middle, the own side on the left.
    /// </summary>
    private readonly Contender own = new() { X = -Apart };
    private readonly Contender opponent = new() { X = Apart };

    public BrawlTransition(MatchScreen screen)
    {
        this.screen = screen;
        (Anchor, Active, CatchesPointer) = (Anchor.Fill, false, true);
        Children =
        [
            new Shape { Anchor = Anchor.Fill, Fill = Brush.Radial(Theme.Plum.Faded(0.92f), Theme.Night) },
            new Picture(IconArt.Figure("crossed-swords", "steel", 300)) { Size = new(300), Y = 70 },
            new UiLabel(("versus", "VS")) { Style = Theme.Title with { Size = 120 }, Y = 60 },
            own,
            opponent,
        ];
    }

    /// <summary>
    /// Turns false as soon as Hide is called, while the node may stay active until its fade is
    /// over.
    /// </summary>
    public bool showing { get; private set; }

    public void Show(BoardDto board, BoardDto boardOpp)
    {
        // Starts from transparent and takes the pointer again, whatever the last Hide left.
        var people = screen.Session.People.peopleDict;
        (showing, Active, IgnoresPointer, Alpha) = (true, true, false, 0);
        // Someone missing from the list of people gives null, which the name plate receives as it
        // is.
        own.Show(board, people.GetValueOrDefault(board.uid), screen.data.lobbyData.xp_max);
        opponent.Show(boardOpp, people.GetValueOrDefault(board.opponent), screen.data.lobbyData.xp_max);
        // Nothing here waits for the result, so the screen opens without a delay.
        _ = Util.CdnPaintAhead(ArtOf(boardOpp));
        this.FadeTo(1, 1.2f);
        AudioManager.Sfx("drumroll", 0.5f);
    }

    // The opponent's cards are first shown when the fight starts; painting their art meanwhile, at the size that the
    // cards draw it, spares its first frames.
    internal static IEnumerable<string> ArtOf(BoardDto board) =>
        board
            .characters.Values.Select(card => Data.DisplayData.characters.GetValueOrDefault(card.name))
            .SelectMany(record => (record?.images ?? []).Select(layer => layer.image).Prepend(record?.image))
            .OfType<string>()
            .Distinct();

    /// <summary>
    /// Lets the pointer through at once, so the table can be used during the fade. A call while the
    /// screen is not active starts no fade.
    /// </summary>
    public void Hide()
    {
        (showing, IgnoresPointer) = (false, true);
        if (Active)
            this.FadeOut(0.8f);
    }

    private sealed class Contender : Node
    {
        private readonly HeroDisplayBehaviour hero = new()
        {
            Y = 90,
            Scale = new(1.4f),
            IgnoresPointer = true,
        };
        private readonly PlayerContainer plate = new() { Y = -190, showProfileOnClick = false };

        public Contender() => Children = [hero, plate];

        public void Show(BoardDto board, UserDisplayDto? person, int xpMax)
        {
            // The hero field can hold several names parted by commas: "a,b" gives two entries, and
            // a single name gives one.
            hero.SelectionInit(board.hero.Split(','), board.uid, keywordShow: false);
            hero.SetHp(board);
            hero.SetLevel(board.level, board.xp, xpMax);
            plate.Init(person);
        }
    }
}
