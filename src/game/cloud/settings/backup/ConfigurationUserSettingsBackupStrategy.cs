using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;

namespace CorvaneModules.UserSettingsBackup;

/// <summary>Decides whether a backup is due.</summary>
public interface IUserSettingsBackupStrategy
{
    bool IsEnabled();

    /// <summary>Starts the interval anew.</summary>
    void Reset();
}

/// <summary>A backup is due at the start and after each interval, once the player has come far enough.</summary>
public sealed class ConfigurationUserSettingsBackupStrategy(
    IConfigGetter<Configuration> configuration,
    IMainLevels mainLevels
) : IUserSettingsBackupStrategy
{
    private DateTime dateTimeSnapshot = Clock.UtcNow.AddSeconds(-(configuration.Get()?.BackupInterval ?? 0));

    public bool IsEnabled() =>
        configuration.Get() is { Enabled: true } config
        && mainLevels.GetHumanNumberFromLevelIndex(mainLevels.GetFarthestUnlockedLevelIndex()) >= config.LevelRequired
        && (Clock.UtcNow - dateTimeSnapshot).TotalSeconds >= config.BackupInterval;

    public void Reset() => dateTimeSnapshot = Clock.UtcNow;
}
