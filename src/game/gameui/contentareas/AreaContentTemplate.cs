using CorvaneModules.BriskUi;

namespace CorvaneModules.DynamicContentAreas;

/// <summary>A candidate for one of a widget's areas.</summary>
public interface IAreaContent
{
    IEnumerable<string> PreferredAreaIds { get; }

    /// <summary>The element of the template, not of a copy.</summary>
    UIElement UIElement { get; }
}

public sealed record AreaContent(IEnumerable<string> PreferredAreaIds, UIElement UIElement) : IAreaContent;

/// <summary>The areas of one widget that a content would take, most wanted first.</summary>
[Authored]
public sealed class AreaPreferences
{
    public string WidgetId = "";

    public List<string> PreferredAreaIds = [];
}

/// <summary>Marks a template that can be placed into other screens, and says where.</summary>
[Authored]
public sealed class AreaContentTemplate : Component
{
    private List<AreaPreferences> areaPreferences = [];

    public bool HasPreferencesForWidget(string widgetId) => areaPreferences.Exists(entry => entry.WidgetId == widgetId);

    public List<string> GetPreferredAreaIdsForWidget(string widgetId) =>
        areaPreferences.Find(entry => entry.WidgetId == widgetId)?.PreferredAreaIds ?? [];

    public IAreaContent CreateAreaContentForWidget(string widgetId) =>
        new AreaContent(GetPreferredAreaIdsForWidget(widgetId), Require<UIElement>());
}
