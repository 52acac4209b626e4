using ECS;

namespace Match3.Logic;

/// <summary>Lets a piece count towards a goal only while a condition holds.</summary>
public sealed class CollectCondition : Component<CollectCondition>
{
    private Func<bool>? predicateFunction;

    public void RegisterPredicate(Func<bool> predicate) => predicateFunction = predicate;

    /// <summary>False until the system that owns the piece has registered its condition.</summary>
    public bool Match() => predicateFunction?.Invoke() ?? false;
}
