namespace CorvaneModules.Surveys;

/// <summary>A question with a free-text answer built into its template.</summary>
[Authored]
public sealed class SurveyQuestionWithTextView : SurveyQuestionView, ISurveyQuestionWithTextView
{
    public AnswerTickBoxWithText answerTextWidget = null!;

    public ISurveyAnswerWithTextWidget GetTextAnswerWidget() => answerTextWidget;
}
