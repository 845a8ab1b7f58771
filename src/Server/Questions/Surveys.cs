namespace Duskmoot.Server;

/// <summary>
/// The questions that players are asked once they have played a match, their answers, and the reward, which each
/// account gets once for each set.
/// </summary>
internal sealed class Surveys
{
    /// <summary>The values of the boxes of a "tick" question, from the first box to the last.</summary>
    public static readonly IReadOnlyList<int> TickValues = [2, 1, 0, -1, -2];

    private const int LongestText = 1000;

    private readonly List<Survey> surveys = ServerContent.Read<List<Survey>>("questions.json");
    private readonly Database database;
    private readonly AccountStore accounts;

    public Surveys(Database database, AccountStore accounts)
    {
        (this.database, this.accounts) = (database, accounts);
        database.Schema(
            "questions",
            """
            CREATE TABLE questionsDue (account INTEGER PRIMARY KEY REFERENCES accounts ON DELETE CASCADE);
            CREATE TABLE answers (
                account INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
                survey INTEGER NOT NULL,
                answers TEXT NOT NULL,
                PRIMARY KEY (account, survey)
            );
            """
        );
    }

    /// <summary>From the end of the first match on, the account is asked.</summary>
    public void Offer(Match match, Seat seat) =>
        database.Execute("INSERT OR IGNORE INTO questionsDue VALUES (@account)", new { account = seat.Uid });

    /// <summary>The sets that the account has yet to answer, with the options of their drop-down questions.</summary>
    public void AddTo(ProfileDto profile, Call call)
    {
        int account = call.Uid;
        if (database.Find<int>("SELECT 1 FROM questionsDue WHERE account = @account", new { account }) != 1)
            return;
        var answered = database.Query<long>("SELECT survey FROM answers WHERE account = @account", new { account });
        foreach (var survey in surveys.Where(survey => !answered.Contains(survey.Id)))
        {
            profile.questionDtos.Add(AsRecord(survey));
            profile.questionDropdownList.AddRange(OptionsOf(survey));
        }
    }

    /// <summary>Keeps the answers and pays for them; answering a set again changes nothing.</summary>
    public string Answer(int account, int id, QuestionSendDto sent)
    {
        var survey = surveys.Find(survey => survey.Id == id) ?? throw Refusal.NotFound();
        if (database.Find<int>("SELECT 1 FROM questionsDue WHERE account = @account", new { account }) != 1)
            throw Refusal.Forbidden();
        if (!Complete(survey, sent))
            throw Refusal.Unacceptable();
        var stored = database.Execute(
            "INSERT OR IGNORE INTO answers VALUES (@account, @id, @json)",
            new
            {
                account,
                id,
                json = Json.Write(sent),
            }
        );
        if (stored == 1)
            accounts.Grant(account, new Funds(Crystals: survey.Crystals));
        return "answered";
    }

    private static bool Complete(Survey survey, QuestionSendDto sent)
    {
        bool Fits(SurveyQuestion question, int number) =>
            question.Type switch
            {
                "tick" => sent.answers.TryGetValue(number, out var value) && TickValues.Contains(value),
                "dropdown" => sent.answersText.TryGetValue(number, out var text)
                    && question.Options?.Contains(text) == true,
                _ => sent.answersText.GetValueOrDefault(number) is not { Length: > LongestText },
            };
        return survey.Questions.Index().All(entry => Fits(entry.Item, entry.Index));
    }

    // The questions are numbered from 0 in their order, which is where the client looks up the options.
    private static QuestionDto AsRecord(Survey survey) =>
        new()
        {
            id = survey.Id,
            title = survey.Title,
            crystals = survey.Crystals,
            listOrders = [.. survey.Questions.Select((_, number) => number)],
            questions = [.. survey.Questions.Select(question => question.Text)],
            qTypes = [.. survey.Questions.Select(question => question.Type)],
        };

    private static IEnumerable<QuestionDropdownDto> OptionsOf(Survey survey) =>
        from entry in survey.Questions.Index()
        from option in (entry.Item.Options ?? []).Index()
        select new QuestionDropdownDto
        {
            qid = survey.Id,
            listOrder = entry.Index,
            answerOrder = option.Index,
            answer = option.Item,
        };
}
