using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.UserSettings;

/// <summary>Folds a downloaded record into the local states, which makes it the cached cloud copy.</summary>
public interface IDataMerger
{
    void MergeLocalWithData(UserSettingsDTO userSettingsDto);
}

/// <summary>Tells how the local states differ from the cached cloud copy.</summary>
public interface IChangeDetector
{
    /// <summary>False while there is no cached copy.</summary>
    bool AnyLocalChanges();

    /// <summary>The dotted paths that a patch must set and remove; needs a cached copy.</summary>
    void GetChanges(out Hashtable valuesToSet, out Hashtable valuesToUnset);
}

/// <summary>The record that the game service held at the last synchronisation.</summary>
public interface ICloudDataCache
{
    bool HasCachedData();

    UserSettingsDTO? Get();

    void Set(UserSettingsDTO? userSettingsDto);
}

/// <summary>The local states as JSON tables.</summary>
public interface ILocalDataCache
{
    Hashtable GetPrivateSettings();

    Hashtable GetPublicSettings();

    void SetPrivateSettings(Hashtable? settings);

    void SetPublicSettings(Hashtable? settings);

    void Save();
}
