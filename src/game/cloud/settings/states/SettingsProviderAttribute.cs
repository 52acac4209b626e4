namespace CorvaneModules.UserSettings;

/// <summary>Gives a persistable state its key in the settings tables.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class SettingsProviderAttribute : Attribute
{
    public SettingsProviderAttribute(string key, bool isPublic, params Type[] mergeDependencies)
    {
        if (!mergeDependencies.All(typeof(IPersistableState).IsAssignableFrom))
            throw new ArgumentException(
                "Merge dependency is not implementing IPersistableState! A merge dependency needs to implement the IPersistableState interface!"
            );
        Name = key;
        IsPublic = isPublic;
        MergeDependencies = mergeDependencies;
    }

    public string Name { get; }

    /// <summary>Whether the state goes into the table that friends can read.</summary>
    public bool IsPublic { get; }

    /// <summary>The states that must be merged before this one.</summary>
    public IReadOnlyList<Type> MergeDependencies { get; }
}
