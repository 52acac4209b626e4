using ConfigSchema;
using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.DynamicContentAreas;

/// <summary>Which features come first in each widget.</summary>
[ConfigProvider("DynamicContentAreasConfig")]
public sealed class DynamicContentAreasConfig
{
    [JsonSerializable("areasPerWidget"), Title("Areas per Widget")]
    public List<WidgetContentArea> AreasPerWidget { get; set; } = [];
}

/// <summary>The ids of one widget's providers, highest priority first.</summary>
public sealed class WidgetContentArea
{
    [JsonSerializable("widgetId"), Title("Widget Id")]
    public string? WidgetId { get; set; }

    [JsonSerializable("areas"), Title("Areas")]
    public List<string>? Areas { get; set; } = [];
}
