/*
 * Records which content goes into each area of a widget, and which contents go into the areas
 * nested inside it. A selector fills it in, and DynamicContentAreasWidget then reads it to place
 * the copies. Main areas are fixed at construction and are first come, first served; sub-area
 * lists can be replaced.
 */
namespace CorvaneModules.DynamicContentAreas;

/// <summary>What has been chosen for each of a widget's areas.</summary>
public interface IContentAreaSelections
{
    bool IsAreaAvailable(string areaId);
    void AssignSelectedContent(string areaId, IAreaContent content);
    IAreaContent? GetSelectedContent(string areaId);
    void AssignSubAreaContents(string areaId, IEnumerable<IAreaContent> contents);
    List<IAreaContent> GetSelectedSubAreaContents(string areaId);
}

/// <summary>A selection in which the first content to claim an area keeps it.</summary>
public sealed class ContentAreaSelections(IEnumerable<string> areaIds) : IContentAreaSelections
{
    /// <summary>
    /// A null value marks a known area that is still free; a missing key is an unknown area.
    /// Duplicate ids make ToDictionary throw.
    /// </summary>
    private readonly Dictionary<string, IAreaContent?> areaAssignments = areaIds.ToDictionary(
        id => id,
        IAreaContent? (_) => null
    );
    private readonly Dictionary<string, List<IAreaContent>> subAreaAssignments = [];

    public bool IsAreaAvailable(string areaId) =>
        areaAssignments.TryGetValue(areaId, out var content) && content is null;

    public bool IsAnyAreaAvailableForContent(IAreaContent content) => content.PreferredAreaIds.Any(IsAreaAvailable);

    /// <summary>
    /// A claim on a taken or unknown area is dropped silently.
    /// </summary>
    public void AssignSelectedContent(string areaId, IAreaContent content)
    {
        if (IsAreaAvailable(areaId))
            areaAssignments[areaId] = content;
    }

    public IAreaContent? GetSelectedContent(string areaId) => areaAssignments.GetValueOrDefault(areaId);

    /// <summary>
    /// Replaces any earlier list and accepts any area id, known or not.
    /// </summary>
    public void AssignSubAreaContents(string areaId, IEnumerable<IAreaContent> contents) =>
        subAreaAssignments[areaId] = [.. contents];

    public List<IAreaContent> GetSelectedSubAreaContents(string areaId) =>
        subAreaAssignments.GetValueOrDefault(areaId) ?? [];
}
