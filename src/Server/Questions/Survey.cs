namespace Duskmoot.Server;

/// <summary>A set of questions from content/server/questions.json, and the crystals for answering it.</summary>
internal sealed record Survey(int Id, string Title, int Crystals, List<SurveyQuestion> Questions);

/// <summary>"tick" is answered on a scale, "dropdown" by one of its options, "text" in words or not at all.</summary>
internal sealed record SurveyQuestion(string Text, string Type, List<string>? Options = null);
