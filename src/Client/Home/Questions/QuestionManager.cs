/*
 * Turns the question sets of each new profile into cards and sends the answers back. The
 * ProfileChanged event of the home window leads either to Show, which sorts dropdown options into
 * their sets, evens out the answer lists and builds a QuestionDisplay for each set, or to
 * ShowAnswered, which empties the list. A submitted card calls Send, and the Submit coroutine
 * posts its answers and then sees to the reward. The cards and this class work on the same
 * QuestionDto objects, so what a row writes is what Submit reads.
 */
using System.Collections;

namespace Duskmoot.Client;

/// <summary>
/// The window of the questions that the server asks. Unless the player has said not to, it has one chance in a run of
/// the game to open by itself: the first profile that brings questions opens it when a set is not answered.
/// </summary>
public sealed class QuestionManager : Dialog
{
    public const string ShowKey = "questionShow";

    private const float RetryPause = 0.2f;

    private readonly HomeWindow window;
    private readonly ListStatus status = new();

    public QuestionManager(HomeWindow window)
        : base(("questions", "Questions"), new(1500, 900))
    {
        this.window = window;
        questionShowToggle = new Toggle(Theme.Toggle)
        {
            Name = "Ask me",
            Anchor = Anchor.BottomLeft,
            Width = 520,
            IsOn = Settings.GetFlag(ShowKey, true),
            Changed = on => Settings.SetFlag(ShowKey, on),
        }.WithCaption(("question-show", "Open by itself when there are new questions"));
        Content =
        [
            new ScrollView(questionContainer, Theme.ScrollBar) { Anchor = Anchor.Fill, Margin = new(Bottom: 70) },
            questionShowToggle,
            status,
        ];
        status.ShowEmpty(("questions-none", "No questions for now. Thank you for your answers!"), "quill");
        window.ProfileChanged += profile =>
        {
            if (profile.questionDtos.Count > 0)
                Show(profile);
            else
                ShowAnswered();
        };
    }

    public static QuestionManager? Inst => GameClient.Current.Find<QuestionManager>();

    public Column questionContainer { get; } =
        new()
        {
            Anchor = Anchor.TopEdge,
            Spacing = 26,
            Padding = new(10),
        };
    public Toggle questionShowToggle { get; }

    /// <summary>The sets shown now.</summary>
    public IEnumerable<QuestionDisplay> Cards => questionContainer.Children.OfType<QuestionDisplay>();

    /// <summary>Whether there is a set left to answer, for the button that opens the window.</summary>
    public bool HasQuestions => Cards.Any();

    public void Show(ProfileDto profile)
    {
        // ToDictionary throws when two sets have the same id, so ids must be unique within a
        // profile.
        var surveys = profile.questionDtos.ToDictionary(question => question.id);
        // Emptied first, or a second Show with the same profile object would list each option
        // twice.
        foreach (var survey in surveys.Values)
            survey.dropdowns.Clear();
        foreach (var option in profile.questionDropdownList)
        {
            if (!surveys.TryGetValue(option.qid, out var survey))
                continue;
            if (!survey.dropdowns.TryGetValue(option.listOrder, out var list))
                survey.dropdowns[option.listOrder] = list = [];
            list.Add(option);
            list.Sort(QuestionDropdownDto.Sort);
        }
        questionContainer.DestroyChildren();
        bool anyIncomplete = false;
        foreach (var survey in profile.questionDtos)
        {
            // Must run before Init, since the rows later write to the answer lists by index.
            Pad(survey);
            // A missing first answer is taken to mean that the reward is still open: [null, 2]
            // gives true, [1, null] gives false. Set before Init, which reads it to show or hide
            // the crystals.
            survey.willGetCrystals = survey.answers is [] or [null, ..];
            var card = questionContainer.Add(new QuestionDisplay(this));
            card.Init(survey);
            anyIncomplete |= !card.AllChecked;
        }
        if (HasQuestions)
            status.Hide();
        else
            status.ShowEmpty(("questions-none", "No questions for now. Thank you for your answers!"), "quill");
        // The chance is spent by the first profile with questions that arrives while the toggle is
        // on, even if all its sets are complete. With the toggle off it is kept, so turning it on
        // later still lets the next such profile open the window.
        var shown = GameClient.Current.Single<OpenedOnce>();
        if (questionShowToggle.IsOn && !shown.Once)
        {
            shown.Once = true;
            if (anyIncomplete)
                Open();
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        GameClient.Current.Register(this);
    }

    /// <summary>Every set has been answered.</summary>
    private void ShowAnswered()
    {
        questionContainer.DestroyChildren();
        status.ShowEmpty(("questions-none", "No questions for now. Thank you for your answers!"), "quill");
    }

    /// <summary>
    /// Run on the home window, so that closing this dialog does not stop the request.
    /// </summary>
    internal void Send(QuestionDisplay card) => window.Run(Submit(card));

    // Each list holds an entry for every question, so that no answer falls off the end.
    private static void Pad(QuestionDto survey)
    {
        // Missing entries are added at the end and longer lists are left alone: with three
        // questions, answers of [1] become [1, null, null].
        int count = survey.listOrders.Count;
        while (survey.questions.Count < count)
            survey.questions.Add("");
        while (survey.answers.Count < count)
            survey.answers.Add(null);
        while (survey.answersText.Count < count)
            survey.answersText.Add(null);
    }

    private IEnumerator Submit(QuestionDisplay card)
    {
        var survey = card.Question;
        var sent = new QuestionSendDto();
        // Answers are keyed by the number in listOrders, not by row. With listOrders [10, 20], a 2
        // in the first row and "yes" in the second are sent as 10: 2 in answers and 20: "yes" in
        // answersText. Rows without an answer are left out.
        foreach (var (index, number) in survey.listOrders.Index())
        {
            if (survey.answers.ElementAtOrDefault(index) is { } value)
                sent.answers[number] = value;
            if (survey.answersText.ElementAtOrDefault(index) is { } text)
                sent.answersText[number] = text;
        }
        var request = Backend
            .Post($"/game/question.php?action=answer&qid={survey.id}")
            .WithJson(sent)
            .Retried(RetryPause)
            .Notify(HomeManager.NoticeSeconds);
        yield return request.Send(out var reply);
        if (!reply.Ok)
        {
            card.Failed();
            yield break;
        }
        if (!survey.willGetCrystals)
            yield break;
        // Cleared on the shared set, so that sending it again from this card neither plays the
        // reward nor asks for the resources again.
        survey.willGetCrystals = false;
        card.crystalContainer.Active = false;
        window.Run(Util.CrystalsGet(window, card.submitButton, window.TopBar.resourceCrystals, survey.crystals));
        yield return window.Home.Loader.GetResourcesRequest();
    }

    /// <summary>Whether the window has had its chance to open by itself in this run.</summary>
    private sealed class OpenedOnce
    {
        public bool Once { get; set; }
    }
}
