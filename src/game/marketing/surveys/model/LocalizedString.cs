namespace CorvaneModules.Surveys;

/// <summary>A text of the survey with its translations; the source text is what analytics compares across languages.</summary>
public sealed class LocalizedString
{
    [JsonSerializable("Text")]
    public string Original { get; set; } = "";

    [JsonSerializable("LocalizedTexts")]
    public List<LocalizedStringItem> LocalizedValues { get; set; } = [];
}
