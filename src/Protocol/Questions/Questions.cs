namespace Duskmoot.Protocol;

/// <summary>A set of questions. The lists run in parallel, one entry for each question.</summary>
public sealed class QuestionDto
{
    public int id;
    public bool willGetCrystals;

    /// <summary>The reward for answering.</summary>
    public int crystals;
    public string title = "";

    /// <summary>Each question's number.</summary>
    public List<int> listOrders = [];
    public List<string> questions = [];

    /// <summary>"tick", "text" or "dropdown"; "tick" where missing.</summary>
    public List<string?> qTypes = [];
    public List<int?> answers = [];
    public List<string?> answersText = [];

    /// <summary>By question number, the choices of the drop-down questions.</summary>
    public Dictionary<int, List<QuestionDropdownDto>> dropdowns = [];
}

/// <summary>One choice of a drop-down question.</summary>
public sealed class QuestionDropdownDto
{
    /// <summary>The question set's id.</summary>
    public int qid;

    /// <summary>The question's number.</summary>
    public int listOrder;
    public int answerOrder;
    public string answer = "";

    public static int Sort(QuestionDropdownDto a, QuestionDropdownDto b) => a.answerOrder.CompareTo(b.answerOrder);
}

/// <summary>The player's answers, by question number.</summary>
public sealed class QuestionSendDto
{
    public Dictionary<int, int> answers = [];
    public Dictionary<int, string> answersText = [];
}
