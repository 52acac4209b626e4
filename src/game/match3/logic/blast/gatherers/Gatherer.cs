using ECS;

namespace Match3.Logic;

/// <summary>A piece that fills up with the destroyed pieces of one kind.</summary>
public sealed class Gatherer : Component<Gatherer>
{
    /// <summary>Raised by every assignment, changed or not.</summary>
    public event Action? GoalChanged;

    /// <summary>Raised by every assignment, changed or not.</summary>
    public event Action<Gatherer>? AmountChanged;

    /// <summary>Raised for each piece that was still needed.</summary>
    public event Action<Entity>? GatheredEntity;

    /// <summary>Between views: a gathered piece has arrived.</summary>
    public event Action? OnHitted;

    /// <summary>Between views: a gathered piece has taken off.</summary>
    public event Action? StartedGathering;

    /// <summary>A design tool has changed the settings.</summary>
    public event Action<Gatherer>? UpdatedGatherer;

    /// <summary>Only the id is compared.</summary>
    [JsonSerializable("gathererGoalType")]
    public EntityType GoalType { get; set; }

    [JsonSerializable("gatherSameColorOnly")]
    public bool GatherSameColorOnly { get; set; }

    /// <summary>In seconds of logic time.</summary>
    [JsonSerializable("gathererAttackDelay")]
    public float GathererAttackDelay { get; set; }

    [JsonSerializable("gathererGoal")]
    public int Goal
    {
        get;
        set
        {
            field = value;
            GoalChanged?.Invoke();
        }
    }

    public int Amount
    {
        get;
        set
        {
            field = value;
            AmountChanged?.Invoke(this);
        }
    }

    /// <summary>Negative once more than the goal has been gathered.</summary>
    public int GoalAmountLeft => Goal - Amount;

    public void InvokeGatheredEntity(Entity entity) => GatheredEntity?.Invoke(entity);

    public void InvokeOnHitted() => OnHitted?.Invoke();

    public void InvokeStartedGathering() => StartedGathering?.Invoke();

    public void InvokeUpdatedGatherer() => UpdatedGatherer?.Invoke(this);

    public override void Clone(Gatherer source)
    {
        GoalType = source.GoalType;
        Goal = source.Goal;
        GatherSameColorOnly = source.GatherSameColorOnly;
        GathererAttackDelay = source.GathererAttackDelay;
    }
}
