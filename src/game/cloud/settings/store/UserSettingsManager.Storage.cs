using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.JSON;
using Orvelind.Engine.Storage;

namespace CorvaneModules.UserSettings;

public sealed partial class UserSettingsManager
{
    private const string PrivateRecord = "UserSettingsManagerLocalPrivateUserSettings";
    private const string PublicRecord = "UserSettingsManagerLocalPublicUserSettings";
    private const string CloudRecord = "UserSettingsManagerCachedCloudUserSettings";
    private const string UnreadableRecordPrefix = "UserSettingsManagerUnreadable.";

    private UserSettingsDTO? cloudSettings;
    private bool recordsOutdated;
    private Action? writeOutdatedRecords;

    /// <summary>The last record received from or accepted by the game service.</summary>
    public UserSettingsDTO? CloudSettings
    {
        get => cloudSettings;
        set
        {
            cloudSettings = value;
            CorvanePlayerPrefs.SetSignedString(CloudRecord, value is null ? "" : JsonSerializer.Encode(value));
            CorvanePlayerPrefs.SaveSoon();
        }
    }

    /// <summary>For development: overwrites the stored tables with a text resource that a developer adds, for the next start.</summary>
    public static void WriteTestSettings(string resourcePath = "TestSettings")
    {
        var (publicSettings, privateSettings) = ParseTables(Resources.Load<TextAsset>(resourcePath)?.Text);
        WriteRecords(privateSettings, publicSettings);
    }

    /// <summary>
    /// Writes both tables for the disk, once however often it is asked for in a frame: features save them whole as each
    /// changes its part, several in a frame as they start or end (seven times, 10 ms, in the garden's first frame on
    /// a day with the events running). They are written before the preferences next save, and at the latest at the
    /// end of the frame, so that a kill between two frames finds on disk what it found before.
    /// </summary>
    public void SaveLocalSettings()
    {
        CorvanePlayerPrefs.SaveSoon();
        if (recordsOutdated)
            return;
        recordsOutdated = true;
        PreferenceStore.WriteBeforeSaving(writeOutdatedRecords ??= WriteOutdatedRecords);
    }

    private void WriteOutdatedRecords()
    {
        if (!recordsOutdated)
            return;
        recordsOutdated = false;
        WriteRecords(GetPrivateSettings(), GetPublicSettings());
        SettingsSaved?.Invoke();
    }

    private static void WriteRecords(Hashtable? privateSettings, Hashtable? publicSettings)
    {
        var (privateText, publicText) = (TextOf(privateSettings), TextOf(publicSettings));
        CorvanePlayerPrefs.SetSignedString(PrivateRecord, privateText);
        CorvanePlayerPrefs.SetSignedString(PublicRecord, publicText);
        // Levels, stars, purchases, tasks and tutorials are all saved here: a crash must not take them back.
        CorvanePlayerPrefs.SaveSoon();

        static string TextOf(Hashtable? table) => table is null ? "" : JsonText.Write(table);
    }

    /// <summary>
    /// False when no private table was stored: at a first start, or when a damaged save dropped it. Its states, the
    /// inventory among them, are then at their defaults, and start as a new player's do; the public ones are kept.
    /// </summary>
    private bool Load()
    {
        // What an earlier manager of the same process has yet to write, as a test's or a restored game's.
        PreferenceStore.WriteDeferred();
        // The copy last agreed with the service is the base that a merge counts this device's gains from: an older
        // one would count them twice, and tables older than it would count what they lack as spent. Without it the
        // next synchronisation downloads first, as on a new device, and the service's copy comes back.
        var olderTables =
            CorvanePlayerPrefs.TakeOlderValue(PrivateRecord) | CorvanePlayerPrefs.TakeOlderValue(PublicRecord);
        if ((CorvanePlayerPrefs.TakeOlderValue(CloudRecord) | olderTables) && CorvanePlayerPrefs.HasKey(CloudRecord))
        {
            EngineLog.Warning(
                "The settings last agreed with the game service no longer match the saved ones, which came from an "
                    + "older save; they are dropped, and the next synchronisation downloads the service's copy first."
            );
            CorvanePlayerPrefs.DeleteKey(CloudRecord);
            CorvanePlayerPrefs.Save();
        }
        cloudSettings = JsonSerializer.Decode<UserSettingsDTO>(CorvanePlayerPrefs.GetSignedString(CloudRecord));
        var privateSettings = JsonText.ParseTable(CorvanePlayerPrefs.GetSignedString(PrivateRecord));
        var publicSettings = JsonText.ParseTable(CorvanePlayerPrefs.GetSignedString(PublicRecord));
        var anythingStored = privateSettings is not null || publicSettings is not null;
        if (anythingStored)
            versionConverter?.Invoke(privateSettings, publicSettings);

        privateStates.States = privateStates.Build((key, type) => LoadState(privateSettings, key, type));
        publicStates.States = publicStates.Build((key, type) => LoadState(publicSettings, key, type));
        return privateSettings is not null;
    }

    // One unreadable state must neither stop the game from starting nor vanish with the next save.
    private static IPersistableState? LoadState(Hashtable? table, string key, Type type)
    {
        try
        {
            return StateTable.Read(table, key, type);
        }
        catch (Exception error)
        {
            EngineLog.Error($"The saved state '{key}' cannot be read; it is set aside and starts anew: {error}");
            CorvanePlayerPrefs.SetSignedString(UnreadableRecordPrefix + key, JsonText.Write(table?[key]));
            return StateTable.CreateDefault(type);
        }
    }
}
