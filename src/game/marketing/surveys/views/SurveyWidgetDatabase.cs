namespace CorvaneModules.Surveys;

/// <summary>The widget templates of each question and answer type that a survey may name.</summary>
public interface ISurveyWidgetDatabase
{
    IReadOnlyList<QuestionWidgetInfo> Questions { get; }

    IReadOnlyList<AnswerWidgetInfo> Answers { get; }
}

/// <inheritdoc cref="ISurveyWidgetDatabase"/>
public sealed class SurveyWidgetDatabase : Asset, ISurveyWidgetDatabase
{
    [Authored]
    public List<QuestionWidgetInfo> questions = [];

    [Authored]
    public List<AnswerWidgetInfo> answers = [];

    public IReadOnlyList<QuestionWidgetInfo> Questions => questions;

    public IReadOnlyList<AnswerWidgetInfo> Answers => answers;
}

/// <summary>A question type and its widget, whose root carries an <see cref="ISurveyQuestionWidget"/>.</summary>
public sealed class QuestionWidgetInfo
{
    [Authored]
    public string Type = "";

    [Authored, Required]
    public SceneObject? Widget;
}

/// <summary>An answer type and its widget, whose root carries an <see cref="ISurveyAnswerWidget"/>.</summary>
public sealed class AnswerWidgetInfo
{
    [Authored]
    public string Type = "";

    [Authored, Required]
    public SceneObject? Widget;
}
