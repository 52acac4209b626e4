/*
 * Describes one scheduled question as plain data, which a run reads but does not write: the
 * selections and the shown order live in SurveyQuestionResult.
 */
using ConfigSchema;

namespace CorvaneModules.Surveys;

/// <summary>One question and the answers offered to it.</summary>
public sealed class SurveyQuestion
{
    [JsonSerializable("Question"), Description("The question you want to ask")]
    public LocalizedString? Question { get; set; }

    /// <summary>The question widget's type, which the widget database must know.</summary>
    [
        JsonSerializable("QuestionType"),
        Title("QuestionType"),
        StringEnum(typeof(SurveyQuestion), nameof(GetQuestionTypes))
    ]
    public string Type { get; set; } = "";

    [JsonSerializable("Answers"), Title("Answers"), Description("The available answers in this question")]
    public List<SurveyAnswer> Answers { get; set; } = [];

    /// <summary>
    /// SurveyQuestionResult enforces this by dropping the oldest selection: with 2, ticking a third
    /// answer unticks the first, and 0 or less acts as 1.
    /// </summary>
    [
        JsonSerializable("MaxSimultaneousAnswers"),
        Title("MaxSimultaneousAnswers"),
        Description("Max simultaneous selected answers if set to 0 then 1 can be selected at the same time")
    ]
    public int MaxSimultaneousAnswers { get; set; }

    /// <summary>
    /// Applies to the run's copied list, so Answers itself stays in scheduled order.
    /// </summary>
    [JsonSerializable("ShuffleAnswers"), Title("ShuffleAnswers"), Description("Whether to shuffle answers or not")]
    public bool ShuffleAnswers { get; set; }

    /// <summary>For the dashboard's schema only.</summary>
    public static List<string> GetQuestionTypes() => [];
}
