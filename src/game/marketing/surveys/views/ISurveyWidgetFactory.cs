namespace CorvaneModules.Surveys;

/// <summary>Makes the widget of a question or answer type.</summary>
public interface ISurveyWidgetFactory
{
    ISurveyQuestionWidget CreateQuestion(string type);

    ISurveyAnswerWidget CreateAnswer(string type);

    /// <summary>Whether every question and answer type the survey names has a widget; the unknown ones otherwise.</summary>
    IReadOnlyList<string> FindUnknownTypes(Survey survey);
}
