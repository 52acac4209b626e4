using ECS;

namespace Match3.Logic;

/// <summary>Picks a set of components by priority; those that were in the last set and are not kept sit the next one out.</summary>
public sealed class MultiPriorityPicker<T>(int maxActiveComponents) : PriorityPickerBase<T>
    where T : Component<T>
{
    private List<T> prioritizedComponents = [];

    public int MaxActiveComponents { get; set; } = maxActiveComponents;

    public void OverridePrioritizedComponents(IEnumerable<T> components) => prioritizedComponents = [.. components];

    public T? PickPrioritizedComponent(List<T> invalid) =>
        Groups.FirstOrDefault(group => group.AmountOfAvailableComponents(invalid) >= 1)?.PickRandomFromGroup(invalid);

    /// <summary>Keeps the given components and fills up from the best groups; the result is the picker's own list.</summary>
    public List<T> PickPrioritizedComponentGroup(List<T>? prePrioritizedComponents = null)
    {
        var kept = prePrioritizedComponents ?? [];
        List<T> invalid = [.. kept.Union(prioritizedComponents)];
        prioritizedComponents = [.. kept];
        while (prioritizedComponents.Count < MaxActiveComponents && PickPrioritizedComponent(invalid) is { } picked)
        {
            prioritizedComponents.Add(picked);
            invalid.Add(picked);
        }
        return prioritizedComponents;
    }
}
