/*
 * Picks up to three contents that prefer one area, as named by expandableSlotsProvider, and
 * records them as that area's sub-area contents, with the provider's row as the area's own
 * content.
 */
using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.DynamicContentAreas;

/// <summary>Gathers up to three contents for one area, and puts a row there to hold them.</summary>
public sealed class PrioritizedListDynamicallyExpandingAreaContentSelector(
    IConfigurationManager? configurationManager,
    IAreaContentProvider expandableSlotsProvider
) : PrioritizedListAreaContentSelector(configurationManager)
{
    public string GetPreferredAreaId(string widgetId) =>
        expandableSlotsProvider.GetContent(widgetId).SelectMany(content => content.PreferredAreaIds).LastOrDefault("");

    public override IContentAreaSelections SelectAreaContent(IDynamicContentAreasWidget widget)
    {
        var areaId = GetPreferredAreaId(widget.Id);
        // Unlike in the base class, one provider can fill several slots here. The query is lazy,
        // so once three contents are found no later provider is asked.
        var contents = BuildPriorityOrderForProviders(widget.Id)
            .SelectMany(provider => provider.GetContent(widget.Id))
            .Where(content => content.PreferredAreaIds.Contains(areaId))
            .Take(DynamicallyExpandingContentArea.NUMBER_OF_SLOTS_AVAILABLE)
            .ToList();

        var selections = new ContentAreaSelections(widget.GetAreaIds());
        // With nothing to hold, the area is left without a row.
        if (contents.Count == 0)
            return selections;
        if (expandableSlotsProvider.GetContent(widget.Id).FirstOrDefault() is { } row)
            selections.AssignSelectedContent(areaId, row);
        selections.AssignSubAreaContents(areaId, contents);
        return selections;
    }
}
