namespace CorvaneModules.Surveys;

/// <summary>An answer the player ticks.</summary>
public interface ISurveyAnswerWidget
{
    void Init();

    void SetAnswer(string text);

    Transform GetTransform();

    event Action Clicked;

    void Refresh(bool selected);
}

/// <summary>An answer the player types.</summary>
public interface ISurveyAnswerWithTextWidget : ISurveyAnswerWidget
{
    event Action<string>? TextChanged;
}

/// <summary>The text of a question.</summary>
public interface ISurveyQuestionWidget
{
    void SetQuestion(string text);

    Transform GetTransform();
}

/// <summary>Next, or finish on the last page; greyed until every question has an answer.</summary>
public interface ISurveyNextButton
{
    Action? Clicked { get; set; }

    void Refresh(bool enabled, ISurveyProgression progression);
}

/// <summary>One marker a page, the current one highlighted.</summary>
public interface ISurveyProgressWidget
{
    void Refresh(ISurveyProgression progression);
}
