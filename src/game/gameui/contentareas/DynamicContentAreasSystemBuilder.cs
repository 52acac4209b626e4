using CorvaneModules.ComponentLifecycle;
using CorvaneModules.Foundation;

namespace CorvaneModules.DynamicContentAreas;

/// <summary>Where the selectors of the widgets' content are registered.</summary>
public sealed record DynamicContentAreasSystem(IAreaContentSelectorRepository Repository) : ISystem;

/// <summary>Starts filling widgets, and gives the repository in which their selectors are registered.</summary>
public sealed class DynamicContentAreasSystemBuilder() : SystemBuilder<DynamicContentAreasSystem>
{
    public override DynamicContentAreasSystem Build()
    {
        var repository = new AreaContentSelectorRepository();
        _ = new DynamicContentAreasWidgetHandler(repository);
        return new(repository);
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
