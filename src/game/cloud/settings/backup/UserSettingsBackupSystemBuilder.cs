/*
 * Wires the backup feature together and returns an empty system, since nothing outside needs to
 * call it. The strategy and the manager share one configuration getter, so both follow the same
 * live values. Work begins in two places: the manager's constructor starts its retry loop, and the
 * life cycle handler asks for a backup on application events.
 */
using CorvaneModules.Foundation;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.SystemInformation;
using CorvaneModules.TimeTracking;
using CorvaneModules.UserSettings;
using CorvaneModules.WebClient;

namespace CorvaneModules.UserSettingsBackup;

/// <summary>Offers nothing: backups run by themselves.</summary>
public sealed record UserSettingsBackupSystem : ISystem;

/// <summary>Builds the periodic upload of the settings, from which support can offer a player an older state.</summary>
public sealed class UserSettingsBackupSystemBuilder(
    IConstantsProvider constants,
    ISystemInfo systemInfo,
    IUserSettings userSettings,
    IConfigurationGetterFactory configurations,
    IMainLevels mainLevels,
    ITimeTracker timeTracker,
    IApplicationLifeCycleEvents lifeCycle
) : SystemBuilder<UserSettingsBackupSystem>
{
    public override UserSettingsBackupSystem Build()
    {
        var configuration = configurations.GetConfiguration<Configuration>();
        // Passed twice below, as form factory and as signature generator.
        var encoder = new BackupEncoder(
            systemInfo.GetDeviceId(),
            constants.GetConstantValue("GAME_ID"),
            constants.GetConstantValue("HMAC_SIGNATURE_SECRET"),
            new GzipStringCompressor()
        );
        var service = new CompressedBackupService(
            constants.GetConstantValue("USER_SETTINGS_BACKUP_URL"),
            encoder,
            encoder,
            new BackupHttpResponseHandler(),
            WebClientFactory.Create()
        );
        // The constructor sets the snapshot one BackupInterval back, so the first check finds the
        // interval over. If the value later rises from 300 to 500, that first backup waits about
        // 200 seconds more.
        var strategy = new ConfigurationUserSettingsBackupStrategy(configuration, mainLevels);
        var manager = new UserSettingsBackupManager(userSettings, configuration, timeTracker, service, strategy);
        new UserSettingsBackupAppLifeCycleHandler(manager).Register(lifeCycle);
        return new();
    }
}
