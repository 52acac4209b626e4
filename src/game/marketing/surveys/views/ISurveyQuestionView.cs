namespace CorvaneModules.Surveys;

/// <summary>A question with its answers, laid out for its page's layout.</summary>
public interface ISurveyQuestionView
{
    void AddQuestion(ISurveyQuestionWidget questionWidget);

    void AddAnswer(ISurveyAnswerWidget answerWidget);

    void DoLayout();

    Transform GetTransform();

    void SetLayout(string layout);

    void SetColumns(int numColumns);
}

/// <summary>A question view with a free-text answer built in.</summary>
public interface ISurveyQuestionWithTextView : ISurveyQuestionView
{
    ISurveyAnswerWithTextWidget GetTextAnswerWidget();
}
