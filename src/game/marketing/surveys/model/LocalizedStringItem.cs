using ConfigSchema;

namespace CorvaneModules.Surveys;

/// <summary>One translation: the language's name as the game's language codes spell it ("EN", "PT_BR") and its text.</summary>
public sealed class LocalizedStringItem
{
    [JsonSerializable("Language"), StringEnum(typeof(LocalizedStringItem), nameof(GetLanguageCodes))]
    public string Language { get; set; } = "";

    [JsonSerializable("Text")]
    public string Text { get; set; } = "";

    /// <summary>For the dashboard's schema only.</summary>
    public static List<string> GetLanguageCodes() => [];
}
