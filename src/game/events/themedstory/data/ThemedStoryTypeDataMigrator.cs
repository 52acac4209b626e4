using CorvaneModules.ThemedStoryEvent;
using Moravel.UserSettings;

/// <summary>
/// Moves the state that the older feature type "themed-story" kept in its type data into the themed story's own
/// settings key, once, before anything reads that key.
/// </summary>
public sealed class ThemedStoryTypeDataMigrator : IPrivateSettingsMigrator
{
    private static readonly string[] OldTypeDataPath = ["fmps", "fid", "themed-story", "fhpsb"];

    public bool NeedsMigration(Hashtable privateSettings) =>
        !privateSettings.ContainsKey(ThemedStoryPersistableState.SettingsKey)
        && FindOldTypeData(privateSettings) != null;

    public void Migrate(Hashtable privateSettings)
    {
        if (!NeedsMigration(privateSettings))
            return;
        privateSettings[ThemedStoryPersistableState.SettingsKey] = new Hashtable(FindOldTypeData(privateSettings)!);
    }

    private static Hashtable? FindOldTypeData(Hashtable privateSettings)
    {
        var table = privateSettings;
        foreach (var key in OldTypeDataPath)
            if (table[key] is Hashtable next)
                table = next;
            else
                return null;
        return table;
    }
}
