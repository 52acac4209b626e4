using ConfigSchema;

namespace CorvaneModules.Surveys;

/// <summary>An answer the player can tick; the free-text answer has no text of its own but what the player typed.</summary>
public sealed class SurveyAnswer
{
    /// <summary>The type of the free-text answer that a page of text adds to its questions.</summary>
    public const string InputFieldType = "InputField";

    [JsonSerializable("Answer"), Description("The answer a user can select")]
    public LocalizedString? Answer { get; set; }

    /// <summary>The answer widget's type, which the widget database must know.</summary>
    [JsonSerializable("AnswerType"), Title("AnswerType"), StringEnum(typeof(SurveyAnswer), nameof(GetAnswerTypes))]
    public string Type { get; set; } = "";

    /// <summary>What the player typed into the free-text answer; never stored.</summary>
    public string PlayerAnswer { get; set; } = "";

    /// <summary>For the dashboard's schema only.</summary>
    public static List<string> GetAnswerTypes() => [];
}
