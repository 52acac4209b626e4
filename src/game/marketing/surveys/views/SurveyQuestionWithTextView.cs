namespace CorvaneModules.Surveys;

/// <summary>A question with a free-text answer built into its template.</summary>
public sealed class SurveyQuestionWithTextView : SurveyQuestionView, ISurveyQuestionWithTextView
{
    [Authored, Required]
    public AnswerTickBoxWithText answerTextWidget = null!;

    public ISurveyAnswerWithTextWidget GetTextAnswerWidget() => answerTextWidget;
}
