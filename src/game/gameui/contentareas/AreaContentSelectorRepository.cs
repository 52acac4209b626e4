namespace CorvaneModules.DynamicContentAreas;

/// <summary>Chooses what a widget shows.</summary>
public interface IAreaContentSelector
{
    IContentAreaSelections SelectAreaContent(IDynamicContentAreasWidget widget);
}

/// <summary>The selector of each widget.</summary>
public interface IAreaContentSelectorRepository
{
    IAreaContentSelector? GetSelector(string widgetId);
    void RegisterSelector(string widgetId, IAreaContentSelector selector);
}

/// <summary>Keeps one selector per widget id, and refuses a second.</summary>
public sealed class AreaContentSelectorRepository : IAreaContentSelectorRepository
{
    private readonly Dictionary<string, IAreaContentSelector> registeredSelectors = [];

    public IAreaContentSelector? GetSelector(string widgetId) => registeredSelectors.GetValueOrDefault(widgetId);

    public void RegisterSelector(string widgetId, IAreaContentSelector selector)
    {
        if (!registeredSelectors.TryAdd(widgetId, selector))
            throw new InvalidOperationException($"Registering multiple content selectors for widget ID {widgetId}");
    }
}
