using ECS;

namespace Match3.Logic;

/// <summary>The members of a picker that share one priority.</summary>
public sealed class PriorityGroup<T>(int priority) : SmartRandomPicker<T>
    where T : class
{
    public int Priority => priority;

    public int AmountOfAvailableComponents(List<T> invalid) => Count - invalid.Count(IsPartOfGroup);
}

/// <summary>Files components by priority: that of their entity, unless an override of 0 or more is given.</summary>
public abstract class PriorityPickerBase<T>
    where T : Component<T>
{
    private const int NeverPicked = int.MaxValue;

    private readonly SortedList<int, PriorityGroup<T>> priorityGroups = [];

    /// <summary>The best first; none is empty.</summary>
    protected IEnumerable<PriorityGroup<T>> Groups =>
        priorityGroups.Values.Where(group => group.Priority != NeverPicked);

    public int GetComponentPriority(T component, int overridePriority = -1) =>
        overridePriority >= 0
            ? overridePriority
            : Math.Clamp(component.Entity.GetComponent<Priority>()?.PriorityNumber ?? 0, 0, NeverPicked - 1);

    public void Add(T component, int overridePriority = -1)
    {
        var priority = GetComponentPriority(component, overridePriority);
        if (!priorityGroups.TryGetValue(priority, out var group))
            priorityGroups[priority] = group = new PriorityGroup<T>(priority);
        group.Add(component);
    }

    /// <param name="overridePriority">The same as when the component was added.</param>
    public void Remove(T component, int overridePriority = -1)
    {
        if (!priorityGroups.TryGetValue(GetComponentPriority(component, overridePriority), out var group))
            return;
        group.Remove(component);
        if (group.Count == 0)
            priorityGroups.Remove(group.Priority);
    }
}
