using ECS;

namespace Match3.Logic;

/// <summary>A place on the goal display; only a goal in a slot counts pieces.</summary>
public sealed class CollectSlot : Component<CollectSlot>
{
    /// <summary>With the old goal and the new one.</summary>
    public event Action<CollectSlot, CollectGoal?, CollectGoal?>? CurrentGoalChanged;

    public CollectGoal? CurrentGoal
    {
        get;
        set
        {
            if (field == value)
                return;
            var old = field;
            field = value;
            CurrentGoalChanged?.Invoke(this, old, value);
        }
    }
}
