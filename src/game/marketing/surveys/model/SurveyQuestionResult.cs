namespace CorvaneModules.Surveys;

/// <summary>One question of a run: its answers in the order shown, and those selected in the order selected.</summary>
public sealed class SurveyQuestionResult
{
    public SurveyQuestion Source { get; set; } = new();

    public List<SurveyAnswer> ShuffledAnswers { get; set; } = [];

    public List<SurveyAnswer> Answers { get; set; } = [];

    public string PageLayout { get; set; } = "";

    /// <summary>The free-text answer of a page of text, kept for the run so that a revisit shows and reuses it.</summary>
    public SurveyAnswer? TextAnswer { get; set; }

    /// <summary>The very record, not an answer of the same text.</summary>
    public bool IsAnswerSelected(SurveyAnswer answer) => Answers.Any(selected => ReferenceEquals(selected, answer));

    public void AddAnswer(SurveyAnswer answer)
    {
        Answers.Add(answer);
        EnsureMaxSimultaneousAnswers();
    }

    public void RemoveAnswer(SurveyAnswer answer)
    {
        var index = Answers.FindIndex(selected => ReferenceEquals(selected, answer));
        if (index >= 0)
            Answers.RemoveAt(index);
    }

    /// <summary>Drops the oldest selections beyond the limit; a limit of 0 or less allows one, as a radio group.</summary>
    public void EnsureMaxSimultaneousAnswers()
    {
        var limit = Math.Max(1, Source.MaxSimultaneousAnswers);
        while (Answers.Count > limit)
            Answers.RemoveAt(0);
    }
}
