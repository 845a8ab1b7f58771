/*
 * Shows one question with the input that its type calls for: five tick boxes, a text field or a
 * dropdown. Init picks the type, fills in the stored answer and hooks up the input; each later
 * change goes through Report, which writes into the QuestionDto at _index and then calls the
 * callback given to Init. Ticks go to answers as numbers, text and dropdown choices go to
 * answersText, and the list written to must already hold an entry at _index.
 */
namespace Duskmoot.Client;

/// <summary>One question of a set, answered on a row of boxes, in words or from a list.</summary>
public sealed class QuestionQuestionDisplay : Node
{
    public const float RowHeight = 80;

    // The first box is worth 2, and each after it one less.
    private const int FirstValue = 2;

    private static readonly UiText[] Captions =
    [
        ("question-tick-2", "Very"),
        ("question-tick-1", "Rather"),
        ("question-tick-0", "So-so"),
        ("question-tick--1", "Hardly"),
        ("question-tick--2", "Not at all"),
    ];

    private readonly Dictionary<int, Toggle> _toggles = [];
    private QuestionDto _question = new();
    private int _index;
    private Action? _onTick;
    private List<string> _dropdownAnswers = [];

    public QuestionQuestionDisplay()
    {
        Size = new(QuestionDisplay.CardWidth - 40, RowHeight);
        toggleList =
        [
            .. Captions.Select(
                (caption, box) =>
                    new Toggle(Theme.Toggle with { Size = new(150, 44) }) { Name = $"Box {box}" }.WithCaption(caption)
            ),
        ];
        Children =
        [
            questionText,
            new Row
            {
                Anchor = Anchor.Right,
                X = -10,
                Spacing = 6,
                Children = toggleList,
            },
            textInput,
            dropdown,
        ];
    }

    public Label questionText { get; } =
        new()
        {
            Style = Theme.Body with { Size = 26, MinSize = 18, Align = TextAlign.Start },
            Literal = true,
            Anchor = Anchor.Fill,
            Margin = new(Left: 10, Right: 800),
        };

    public Toggle[] toggleList { get; }

    public TextField textInput { get; } =
        new(Theme.Field)
        {
            Name = "Answer",
            Anchor = Anchor.Right,
            X = -10,
            Size = new(760, 60),
            MaxLength = 1000,
            Active = false,
        };

    public Dropdown dropdown { get; } =
        new(Theme.Dropdown)
        {
            Name = "Choose",
            Anchor = Anchor.Right,
            X = -10,
            Size = new(560, 60),
            Active = false,
        };

    public void Init(QuestionDto question, int index, Action onTick)
    {
        (_question, _index, _onTick) = (question, index, onTick);
        if (index < 0 || index >= question.questions.Count)
            return;
        questionText.Text = question.questions[index];
        // A missing or null type counts as "tick". A type that is none of the three cases below
        // leaves the row with its text and no input.
        var kind = index < question.qTypes.Count ? question.qTypes[index] ?? "tick" : "tick";
        foreach (var box in toggleList)
            box.Active = kind == "tick";
        switch (kind)
        {
            case "tick":
                InitTicks();
                break;
            case "text":
                textInput.Active = true;
                // Filled silently and before Changed is set, so that the stored answer is not
                // reported as a new one.
                textInput.SetSilently(question.answersText.ElementAtOrDefault(index) ?? "");
                textInput.Changed = text => Report(() => _question.answersText[_index] = text);
                break;
            case "dropdown":
                InitDropdown();
                break;
        }
    }

    private void InitTicks()
    {
        _toggles.Clear();
        foreach (var (box, toggle) in toggleList.Index())
        {
            // Box 0 gives 2, box 2 gives 0 and box 4 gives -2, matching the order of Captions.
            int value = FirstValue - box;
            _toggles[value] = toggle;
            toggle.Changed = on => Ticked(value, on);
        }
        // A stored value outside -2 to 2 matches no box and leaves the row unticked, as does a
        // missing answer.
        if (_question.answers.ElementAtOrDefault(_index) is { } stored && _toggles.TryGetValue(stored, out var chosen))
            chosen.IsOn = true;
    }

    // The boxes of a row are one choice: ticking one unticks the others.
    private void Ticked(int value, bool on)
    {
        if (on)
        {
            // Unticked silently: otherwise the box that had been on would report itself as off and
            // write null before the new value is stored.
            foreach (var (other, toggle) in _toggles.Where(entry => entry.Key != value))
                toggle.SetSilently(false);
        }
        Report(() => _question.answers[_index] = on ? value : null);
    }

    private void InitDropdown()
    {
        // Without options the dropdown stays hidden, and the whole set is logged to help find the
        // cause.
        if (!_question.dropdowns.TryGetValue(_index, out var options))
        {
            Log.Error(
                string.Format(
                    System.Globalization.CultureInfo.InvariantCulture,
                    "Dropdown for question {0} didn't find drop list",
                    _index
                )
            );
            Log.Error(Json.Write(_question));
            return;
        }
        // Position 0 is the empty entry for no answer, which moves the options up by one: with
        // options "a" and "b", a stored "b" selects 2. A stored text that is not listed gives -1
        // from IndexOf, which is raised to 0.
        _dropdownAnswers = ["", .. options.Select(option => option.answer)];
        dropdown.Options = _dropdownAnswers;
        var stored = _question.answersText.ElementAtOrDefault(_index);
        dropdown.SetSilently(Math.Max(0, stored is null ? 0 : _dropdownAnswers.IndexOf(stored)));
        dropdown.Changed = Picked;
        dropdown.Active = true;
    }

    private void Picked(int position)
    {
        if (position >= _dropdownAnswers.Count)
            return;
        Report(() => _question.answersText[_index] = position == 0 ? null : _dropdownAnswers[position]);
    }

    /// <summary>
    /// The change comes first, because the callback reads the answers to decide on the submit
    /// button.
    /// </summary>
    private void Report(Action change)
    {
        change();
        _onTick?.Invoke();
    }
}
