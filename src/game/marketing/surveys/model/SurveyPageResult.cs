namespace CorvaneModules.Surveys;

/// <summary>One page of a run: its questions in the order shown and what the player pressed last.</summary>
public sealed class SurveyPageResult
{
    public SurveyPage Source { get; set; } = new();

    public List<SurveyQuestionResult> AnsweredQuestions { get; set; } = [];

    public bool CloseClicked { get; set; }

    public bool BackClicked { get; set; }

    public bool NextClicked { get; set; }

    public bool InfoOpened { get; set; }

    public string Layout { get; set; } = "";

    public void Reset() => CloseClicked = BackClicked = NextClicked = InfoOpened = false;
}
