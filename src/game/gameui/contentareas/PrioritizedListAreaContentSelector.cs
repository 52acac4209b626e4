using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.DynamicContentAreas;

/// <summary>Lets each provider in turn place one content, so that the earlier wins a contested area.</summary>
public class PrioritizedListAreaContentSelector(IConfigurationManager? configurationManager = null)
    : IAreaContentSelector
{
    private List<IAreaContentProvider> providers = [];

    public void AssignProviderList(IEnumerable<IAreaContentProvider> providerList) => providers = [.. providerList];

    public virtual IContentAreaSelections SelectAreaContent(IDynamicContentAreasWidget widget)
    {
        var selections = new ContentAreaSelections(widget.GetAreaIds());
        foreach (var provider in BuildPriorityOrderForProviders(widget.Id))
            if (provider.GetContent(widget.Id).FirstOrDefault(selections.IsAnyAreaAvailableForContent) is { } content)
                selections.AssignSelectedContent(content.PreferredAreaIds.First(selections.IsAreaAvailable), content);
        return selections;
    }

    protected IReadOnlyList<IAreaContentProvider> BuildPriorityOrderForProviders(string widgetId)
    {
        var names =
            configurationManager
                ?.GetConfig<DynamicContentAreasConfig>()
                .AreasPerWidget.FindLast(entry => entry.WidgetId == widgetId)
                ?.Areas
            ?? [];
        return providers = [
            .. names.SelectMany(name => providers.Where(provider => MatchName(provider) == name)).Union(providers),
        ];
    }

    private static string? MatchName(IAreaContentProvider provider) =>
        provider is IAreaContentExternallyConfiguredPriority { Id: var id } ? id[(id.LastIndexOf('.') + 1)..] : null;
}
