namespace CorvaneModules.Surveys;

/// <summary>The widget templates of each question and answer type that a survey may name.</summary>
public interface ISurveyWidgetDatabase
{
    IReadOnlyList<QuestionWidgetInfo> Questions { get; }

    IReadOnlyList<AnswerWidgetInfo> Answers { get; }
}

/// <inheritdoc cref="ISurveyWidgetDatabase"/>
[Authored]
public sealed class SurveyWidgetDatabase : Asset, ISurveyWidgetDatabase
{
    public List<QuestionWidgetInfo> questions = [];

    public List<AnswerWidgetInfo> answers = [];

    public IReadOnlyList<QuestionWidgetInfo> Questions => questions;

    public IReadOnlyList<AnswerWidgetInfo> Answers => answers;
}

/// <summary>A question type and its widget, whose root carries an <see cref="ISurveyQuestionWidget"/>.</summary>
[Authored]
public sealed class QuestionWidgetInfo
{
    public string Type = "";

    [Required]
    public SceneObject? Widget;
}

/// <summary>An answer type and its widget, whose root carries an <see cref="ISurveyAnswerWidget"/>.</summary>
[Authored]
public sealed class AnswerWidgetInfo
{
    public string Type = "";

    [Required]
    public SceneObject? Widget;
}
