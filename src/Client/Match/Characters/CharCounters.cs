/*
 * Shows at most one number on a card, either a quest's text on a scroll or a counter in a ring.
 * Show hides both, builds a CounterTable from the card and the match, and lets quest text win over
 * progress. It must be called again whenever the data changes, as nothing here watches for that.
 */
namespace Duskmoot.Client;

/// <summary>The number that a player follows on a card: the steps left of a quest, or a counter in its ring.</summary>
public sealed class CharCounters : Node
{
    private static readonly Sprite Scroll = IconArt.Figure("scroll-unfurled", "cream");

    private readonly CharDisplayBehaviour card;

    public CharCounters(CharDisplayBehaviour card)
    {
        this.card = card;
        questContainer.Add(questText);
        Children = [questContainer, progressCounter];
        Traits = [TransformScaler.Mark()];
    }

    public Picture questContainer { get; } = new(Scroll) { Size = new(62), Active = false };

    public Label questText { get; } =
        new()
        {
            Style = Theme.Number with { Size = 30, Color = Theme.Gold },
            Size = new(60, 44),
            Y = 2,
        };

    public ProgressCounter progressCounter { get; } = new() { Active = false };

    public void Show()
    {
        // Hiding first means that a card without a match, data or definition is left with no stale
        // number.
        Hide();
        if (MatchScreen.Inst is not { } match || card.GameData is not { } data || card.Definition is not { } stats)
            return;

        Position = card.IsFamiliar() ? new(card.Width * 0.42f, 8) : new(-70, -10);
        var table = new CounterTable(data, stats, card.CharData, card.Board, card.Board ?? match.board, match.InBrawl);
        // Showing also writes to the card's data, so this call is more than a redraw.
        card.CharData.alternative = table.IsColdPotato;
        if (table.QuestText() is { } text)
            (questContainer.Active, questText.Text) = (true, text);
        else if (table.Progress() is var (number, fill))
            ShowProgress(number, fill, table.ShowsProgress);
    }

    public void Hide() => questContainer.Active = progressCounter.Active = false;

    private void ShowProgress(int number, float fill, bool shows)
    {
        // Read before SetValue overwrites it. The number is compared first and the fill only
        // breaks ties: from 3 at 0.9 to 4 at 0.1 counts as a rise.
        var before = (progressCounter.GetCounter(), progressCounter.GetFillAmount());
        progressCounter.Active = shows;
        progressCounter.SetValue(number, fill);
        if (shows && !card.isDescription)
            Util.TransformPunch(
                progressCounter,
                Math.Sign((number, progressCounter.GetFillAmount()).CompareTo(before))
            );
    }
}
