using CorvaneModules.JSON;

namespace CorvaneModules.Surveys;

/// <summary>Makes the result event of a run.</summary>
public interface ISurveyResultEventFactory
{
    SurveyResultEvent Create(string id, SurveyResult result);
}

/// <summary>
/// The answers are one JSON array: the introduction with "Yes" or "No", then every question of every page in the
/// order shown, answered or not, with the selected answers' source texts in the order ticked (the typed text for
/// the free-text answer), so that answers given in different languages compare directly.
/// </summary>
public sealed class SurveyResultEventFactory : ISurveyResultEventFactory
{
    public SurveyResultEvent Create(string id, SurveyResult result) =>
        new()
        {
            SurveyId = id,
            SurveyName = result.Name,
            SurveyAnswers = CreateAnswerJson(result),
            IsComplete = result.IsComplete,
        };

    public static string CreateAnswerJson(SurveyResult result)
    {
        List<AnswerEventData> entries =
        [
            new()
            {
                Question = result.Introduction.Introduction,
                Answers = [result.Introduction.YesClicked ? "Yes" : "No"],
            },
        ];
        foreach (var page in result.Pages)
        foreach (var question in page.AnsweredQuestions)
            entries.Add(
                new()
                {
                    Question = question.Source.Question?.Original ?? "",
                    Answers =
                    [
                        .. question.Answers.Select(answer => answer.Answer?.Original ?? answer.PlayerAnswer ?? ""),
                    ],
                }
            );
        return JsonText.Write(JsonSerializer.GenericListToArrayList(entries));
    }

    /// <summary>One question with the answers given.</summary>
    public sealed class AnswerEventData
    {
        [JsonSerializable("question")]
        public string Question { get; set; } = "";

        [JsonSerializable("answers")]
        public List<string> Answers { get; set; } = [];
    }
}
