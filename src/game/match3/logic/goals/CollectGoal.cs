using ECS;

namespace Match3.Logic;

/// <summary>One goal of a level: a kind to collect, how many, and how many so far.</summary>
public sealed class CollectGoal : Component<CollectGoal>
{
    private int amount;

    public event Action<CollectGoal>? AmountChanged;
    public event Action<CollectGoal>? GoalChanged;
    public event Action<CollectGoal, Entity>? GoalCollected;

    /// <summary>Never completes, and its amount stays 0.</summary>
    public bool IsInfiniteGoal { get; set; }

    public int Order { get; set; }

    public EntityType GoalType { get; set; }

    /// <summary>The first value other than 0 that <see cref="Goal"/> was given.</summary>
    public int InitialGoal { get; private set; }

    public int Goal
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            GoalChanged?.Invoke(this);
            if (InitialGoal == 0)
                InitialGoal = value;
        }
    }

    public int Amount
    {
        get => IsInfiniteGoal ? 0 : amount;
        set
        {
            if (!IsInfiniteGoal && amount == value)
                return;
            amount = IsInfiniteGoal ? 0 : Math.Min(value, Goal);
            AmountChanged?.Invoke(this);
        }
    }

    public int AmountLeft => Math.Max(0, Goal - Amount);

    public bool IsComplete => !IsInfiniteGoal && AmountLeft < 1;

    public void InvokeCollectGoal(Entity e) => GoalCollected?.Invoke(this, e);
}

/// <summary>On a kind's template, makes the goals for that kind endless.</summary>
public sealed class InfiniteGoal : Component<InfiniteGoal>;
