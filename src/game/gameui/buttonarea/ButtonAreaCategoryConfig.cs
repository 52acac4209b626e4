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

    /// <summary>The section with each follower that a category leaves out placed after the button it follows, in
    /// every category that lists that button; the section itself when no category leaves one out.</summary>
    public ButtonAreaCategoryConfig Following(IReadOnlyCollection<ConfigFollower> followers)
    {
        var categories = ButtonPrioritiesPerAreaCategory
            .Select(category => (category, buttons: ConfigFollower.Place(category.Buttons, followers)))
            .ToList();
        return categories.All(placed => ReferenceEquals(placed.buttons, placed.category.Buttons))
            ? this
            : new()
            {
                ButtonPrioritiesPerAreaCategory =
                [
                    .. categories.Select(placed => new ButtonPriorityPerAreaCategory
                    {
                        Category = placed.category.Category,
                        Buttons = [.. placed.buttons],
                    }),
                ],
            };
    }
}

/// <summary>The ids of one category's buttons, first to last.</summary>
public sealed class ButtonPriorityPerAreaCategory
{
    [JsonSerializable("category"), Title("Area Category")]
    public string? Category { get; set; }

    [JsonSerializable("buttons"), Title("Buttons")]
    public List<string> Buttons { get; set; } = [];
}
