/*
 * Draws one set of questions as a card: title, crystal reward, a QuestionQuestionDisplay row for
 * each entry of listOrders, and a submit button. The rows write answers straight into the shared
 * QuestionDto and then call ButtonCheck, which shows or hides the button according to AllChecked.
 * Submit hands the whole card to the manager, which reads Question and calls Failed if the request
 * does not succeed.
 */
using System.Collections;
using System.Globalization;

namespace Duskmoot.Client;

/// <summary>One set of questions, with its reward, and a button to send the answers once all that must be are given.</summary>
public sealed class QuestionDisplay : Node
{
    public const float CardWidth = 1360;

    private QuestionDto _questionDto = new();

    public QuestionDisplay(QuestionManager manager)
    {
        Manager = manager;
        Size = new(CardWidth, 205);
        container = new Column { Anchor = Anchor.TopEdge, Y = -96 };
        crystalContainer = new Row
        {
            Anchor = Anchor.TopRight,
            Position = new(-30, -24),
            Spacing = 8,
            Children = [new Picture(IconArt.Crystals) { Size = new(48) }, crystalText],
        };
        submitButton = new ButtonSfx(Theme.Confirm, ("question-submit", "Submit"))
        {
            Anchor = Anchor.Bottom,
            Y = 24,
            Clicked = Submit,
        };
        Children =
        [
            new Panel(PanelArt.Plate) { Anchor = Anchor.Fill },
            titleText,
            crystalContainer,
            container,
            submitButton,
        ];
    }

    public Column container { get; }
    public Label titleText { get; } =
        new()
        {
            Style = Theme.Subheading,
            Literal = true,
            Anchor = Anchor.TopEdge,
            Y = -20,
            Height = 60,
            Margin = new(Left: 30, Right: 220),
        };
    public Row crystalContainer { get; }
    public Label crystalText { get; } = new() { Style = Theme.Number with { Size = 34 } };
    public ButtonSfx submitButton { get; }
    public QuestionDto Question => _questionDto;

    private QuestionManager Manager { get; }

    /// <summary>Whether every tick and every list has an answer.</summary>
    public bool AllChecked =>
        _questionDto
            .qTypes.Index()
            .All(entry =>
                entry.Item switch
                {
                    "tick" => _questionDto.answers.ElementAtOrDefault(entry.Index) is not null,
                    "dropdown" => _questionDto.answersText.ElementAtOrDefault(entry.Index) is not null,
                    _ => true,
                }
            );

    public void Init(QuestionDto question)
    {
        _questionDto = question;
        crystalText.Text = "+" + question.crystals.ToString(CultureInfo.InvariantCulture);
        crystalContainer.Active = question.willGetCrystals;
        titleText.Text = question.title;
        // Hidden before the rows are built, as each row is handed ButtonCheck and may bring the
        // button up.
        submitButton.Hide();
        container.DestroyChildren();
        foreach (var index in Enumerable.Range(0, question.listOrders.Count))
            container.Add(new QuestionQuestionDisplay()).Init(question, index, ButtonCheck);
        // The constructor's height of 205 plus 80 a row: three questions give 445, none gives 205.
        Height = QuestionQuestionDisplay.RowHeight * question.listOrders.Count + 205;
    }

    /// <summary>
    /// Acts only when the wanted state differs from the present one, so typing in a text row does
    /// not show the button anew at each letter. Text rows and unknown types count as answered in
    /// AllChecked, while a dropdown set back to its empty entry takes the button away.
    /// </summary>
    private void ButtonCheck()
    {
        if (AllChecked && !submitButton.show)
            submitButton.Show();
        else if (!AllChecked && submitButton.show)
            submitButton.Hide();
    }

    private void Submit()
    {
        // Taken away at once, so that a second click does not send the same answers; Failed brings
        // it back.
        submitButton.Hide();
        // On the manager, which lasts while this window may be closed.
        Manager.Send(this);
    }

    /// <summary>Gives the button back after a failed attempt.</summary>
    internal void Failed() => ButtonCheck();
}
