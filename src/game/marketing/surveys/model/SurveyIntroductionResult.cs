namespace CorvaneModules.Surveys;

/// <summary>Whether the player agreed to take the survey, with the introduction's source text.</summary>
public sealed class SurveyIntroductionResult
{
    public string Introduction { get; set; } = "";

    public bool YesClicked { get; set; }
}
