using CorvaneModules.UserAccounts;

namespace CorvaneModules.UserSettings;

/// <summary>The player's saved progress: change a state in place, then call <see cref="SaveLocalSettings"/>.</summary>
/// <remarks>A restore or a change of user replaces the states, so ask for a state each time instead of keeping it.</remarks>
public interface IUserSettings
{
    event Action SettingsSynced;

    event Action SettingsSaved;

    Dictionary<string, IPersistableState?> GetAllSettings();

    /// <summary>The live state; only a class without a <see cref="SettingsProviderAttribute"/> gives null.</summary>
    T GetSettings<T>()
        where T : IPersistableState;

    /// <summary>A public state as a friend has it.</summary>
    T? GetFriendSettings<T>(CloudUser user)
        where T : IPersistableState;

    void SaveLocalSettings();

    /// <summary>Starts a synchronisation with the game service and returns at once.</summary>
    void SyncUserSettings();

    void UserSettingsToHashTable(out Hashtable privateSettings, out Hashtable publicSettings);

    /// <summary>Restores from the members "publicSettings" and "privateSettings" of a JSON object.</summary>
    bool Restore(string? userSettingsJson);

    /// <summary>Replaces every state and saves; when either table is absent or unreadable nothing changes.</summary>
    bool Restore(Hashtable? publicSettings, Hashtable? privateSettings);

    /// <summary>Reads one state out of somebody's settings without touching the store.</summary>
    T? GetSettingsFromRawData<T>(string? userSettingsJson)
        where T : IPersistableState;

    /// <inheritdoc cref="GetSettingsFromRawData{T}(string)"/>
    T? GetSettingsFromRawData<T>(Hashtable? publicSettings, Hashtable? privateSettings)
        where T : IPersistableState;

    IEnumerator SyncUserSettingsAndWaitForFinish();

    /// <summary>Replaces a state with its defaults, without saving.</summary>
    void ResetSettings<T>()
        where T : IPersistableState;
}
