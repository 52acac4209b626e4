/*
 * Describes one scheduled page as plain data: SurveyResultFactory turns it into a run's page
 * result, and the view factories pick views by its layout name.
 */
using ConfigSchema;

namespace CorvaneModules.Surveys;

/// <summary>Questions shown together, laid out by the page's layout.</summary>
public sealed class SurveyPage
{
    [JsonSerializable("PageTitle"), Title("PageTitle")]
    public LocalizedString PageTitle { get; set; } = new();

    [
        JsonSerializable("Layout"),
        Description("The layout of the page"),
        StringEnum(typeof(SurveyLayouts), nameof(SurveyLayouts.GetLayouts))
    ]
    public string Layout { get; set; } = SurveyLayouts.VERTICAL;

    [JsonSerializable("Questions"), Title("Questions")]
    public List<SurveyQuestion> Questions { get; set; } = [];

    /// <summary>
    /// The shuffle reorders the run's question results, so the list in Questions keeps its
    /// scheduled order.
    /// </summary>
    [
        JsonSerializable("ShuffleQuestions"),
        Title("ShuffleQuestions"),
        Description("Whether to shuffle questions or not")
    ]
    public bool ShuffleQuestions { get; set; }
}
