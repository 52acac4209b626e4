namespace CorvaneModules.UserSettings;

/// <summary>Keeps the settings in step with the game service's copy.</summary>
public interface IUserSettingsCloudSynchronizer
{
    event Action SettingsSynced;

    /// <summary>The result is true when the run ended with a merged or accepted cloud copy.</summary>
    IEnumerator Synchronize(EnumeratorResult<bool> result);
}
