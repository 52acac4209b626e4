using ConfigSchema;
using CorvaneModules.LiveConfiguration;

namespace Corvane.GameCore.ButtonArea;

/// <summary>The order of the buttons in each kind of area.</summary>
[ConfigProvider("ButtonAreaCategoryConfig")]
public sealed class ButtonAreaCategoryConfig
{
    [
        JsonSerializable("buttonsPerAreaCategory"),
        Title("Buttons per Area"),
        ArrayFormat(ArrayFormatAttribute.ArrayFormat.table)
    ]
    public List<ButtonPriorityPerAreaCategory> ButtonPrioritiesPerAreaCategory { get; set; } = [];
}

/// <summary>The ids of one category's buttons, first to last.</summary>
public sealed class ButtonPriorityPerAreaCategory
{
    [JsonSerializable("category"), Title("Area Category")]
    public string? Category { get; set; }

    [JsonSerializable("buttons"), Title("Buttons")]
    public List<string> Buttons { get; set; } = [];
}
