namespace CorvaneModules.Surveys;

/// <summary>One run of a survey, filled as the player answers; reported once and dropped, never stored.</summary>
public sealed class SurveyResult
{
    /// <summary>The source text of the survey's name.</summary>
    public string Name { get; set; } = "";

    public SurveyIntroductionResult Introduction { get; set; } = new();

    /// <summary>In the order the pages are shown.</summary>
    public List<SurveyPageResult> Pages { get; set; } = [];

    /// <summary>True once the player went on from the last page.</summary>
    public bool IsComplete { get; set; }
}
