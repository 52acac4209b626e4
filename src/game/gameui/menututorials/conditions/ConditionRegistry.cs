namespace CorvaneModules.MenuTutorial;

/// <summary>The menu tutorial conditions that modules have registered, by their full class names.</summary>
public interface IConditionRegistry
{
    void AddCondition(IMenuTutorialCondition condition);

    event Action? ConditionAdded;

    IMenuTutorialCondition? GetCondition(string conditionClassName);
}

/// <inheritdoc cref="IConditionRegistry"/>
public sealed class ConditionRegistry : IConditionRegistry
{
    private readonly Dictionary<string, IMenuTutorialCondition> conditions = new(StringComparer.Ordinal);

    public event Action? ConditionAdded;

    /// <summary>The name that a database's tutorial gives its condition by.</summary>
    public static string KeyOf(IMenuTutorialCondition condition) =>
        condition.GetType().FullName ?? condition.GetType().Name;

    public void AddCondition(IMenuTutorialCondition condition)
    {
        var key = KeyOf(condition);
        if (!conditions.TryAdd(key, condition))
            throw new InvalidOperationException($"{key} already added to MenuTutorial ConditionRegistry");
        ConditionAdded?.Invoke();
    }

    public IMenuTutorialCondition? GetCondition(string conditionClassName) =>
        conditions.GetValueOrDefault(conditionClassName);
}
