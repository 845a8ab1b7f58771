namespace Duskmoot.Server;

/// <summary>The answers to the questions that the profile brings.</summary>
internal sealed class QuestionEndpoints(Surveys surveys)
{
    public void Map(Api api) =>
        api.Map(
            "POST /game/question.php?action=answer",
            call => surveys.Answer(call.Uid, call.Int("qid"), call.Body<QuestionSendDto>())
        );
}
