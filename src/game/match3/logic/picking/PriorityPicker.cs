using ECS;

namespace Match3.Logic;

/// <summary>Picks one component of the best priority, or of the next when the best holds only the current pick.</summary>
public sealed class PriorityPicker<T> : PriorityPickerBase<T>
    where T : Component<T>
{
    public T? PickPrioritizedComponent(T? currentlyPickedComponent = null)
    {
        var best = Groups.FirstOrDefault();
        if (
            best is { Count: 1 }
            && currentlyPickedComponent is not null
            && best.IsPartOfGroup(currentlyPickedComponent)
        )
            best = Groups.ElementAtOrDefault(1) ?? best;
        return best?.PickRandomFromGroup();
    }
}
