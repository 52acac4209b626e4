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
            AssignFirstPossibleItem(provider.GetContent(widget.Id), selections);
        return selections;
    }

    /// <summary>Places the first of the contents that has a free preferred area, in the first such area.</summary>
    public static void AssignFirstPossibleItem(IEnumerable<IAreaContent> contents, ContentAreaSelections selections)
    {
        if (contents.FirstOrDefault(selections.IsAnyAreaAvailableForContent) is { } content)
            selections.AssignSelectedContent(content.PreferredAreaIds.First(selections.IsAreaAvailable), content);
    }

    protected IReadOnlyList<IAreaContentProvider> BuildPriorityOrderForProviders(string widgetId)
    {
        var names =
            configurationManager
                ?.GetConfig<DynamicContentAreasConfig>()
                .AreasPerWidget.FindLast(entry => entry.WidgetId == widgetId)
                ?.Areas
            ?? [];
        return providers = SortProvidersByPriority(providers, names);
    }

    /// <summary>The named providers in the names' order, then the rest as they were; each provider comes once.</summary>
    public static List<IAreaContentProvider> SortProvidersByPriority(
        IReadOnlyList<IAreaContentProvider> current,
        IReadOnlyList<string> names
    ) => [.. names.SelectMany(name => current.Where(provider => MatchName(provider) == name)).Union(current)];

    private static string? MatchName(IAreaContentProvider provider) =>
        provider is IAreaContentExternallyConfiguredPriority { Id: var id } ? id[(id.LastIndexOf('.') + 1)..] : null;
}
