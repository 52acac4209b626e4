using CorvaneModules.ComponentLifecycle;

namespace CorvaneModules.DynamicContentAreas;

/// <summary>Starts filling widgets, and gives the repository in which their selectors are registered.</summary>
public static class DynamicContentAreasSystemBuilder
{
    public static IAreaContentSelectorRepository Build()
    {
        var repository = new AreaContentSelectorRepository();
        _ = new DynamicContentAreasWidgetHandler(repository);
        return repository;
    }
}

/// <summary>Fills each widget as it is created.</summary>
public sealed class DynamicContentAreasWidgetHandler(IAreaContentSelectorRepository selectorRepository)
    : ComponentLifecycleHandler<DynamicContentAreasWidget>
{
    protected override void InitializeComponent(DynamicContentAreasWidget widget)
    {
        if (selectorRepository.GetSelector(widget.Id) is { } selector)
            widget.FillAreasWithContent(selector.SelectAreaContent(widget));
        else
            Log.Error("DynamicContentAreas", () => $"No content selector registered for widget {widget.Id}");
    }
}
