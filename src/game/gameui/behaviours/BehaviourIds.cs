using CorvaneModules.UserSettings;

namespace CorvaneModules.BehaviourEnabler;

/// <summary>Behaviours that, once switched on for a player, stay on, and who hears of it.</summary>
public interface IBehaviourIds
{
    /// <summary>The id and the cause given when it was added.</summary>
    event Action<string, string> OnIdAdded;

    void AddId(string id, string cause);
    bool HasId(string id);
}

/// <inheritdoc/>
public sealed class BehaviourIds(
    IUserSettingsGetter<BehaviourEnablerPersistableState> persistableState,
    IUserSettings userSettings
) : IBehaviourIds
{
    public event Action<string, string> OnIdAdded = delegate { };

    public void AddId(string id, string cause)
    {
        var ids = persistableState.Get().Ids;
        if (ids.Contains(id))
            return;
        ids.Add(id);
        userSettings.SaveLocalSettings();
        OnIdAdded(id, cause);
    }

    public bool HasId(string id) => persistableState.Get().Ids.Contains(id, StringComparer.Ordinal);
}
