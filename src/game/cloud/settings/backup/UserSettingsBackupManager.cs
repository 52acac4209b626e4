/*
 * Turns the current settings into JSON and sends them when the strategy allows it, either because
 * a caller runs the coroutine or because an earlier upload failed. A failure starts a named timer
 * and sets a flag, which a fiber started in the constructor polls. Retries pass the same strategy
 * check as first attempts, then wait out what is left of the timer.
 */
using CorvaneModules.JSON;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.TimeTracking;
using CorvaneModules.UserSettings;

namespace CorvaneModules.UserSettingsBackup;

/// <summary>Uploads the settings to the backup service when that is due.</summary>
public interface IUserSettingsBackup
{
    IEnumerator SynchronizeIfAllowed();
}

/// <summary>Uploads backups, and tries again after a failure.</summary>
public sealed class UserSettingsBackupManager : IUserSettingsBackup
{
    private const string LogCategory = "UserSettingsBackupManager";
    private const string RetryTimer = "backupRetry";

    private readonly IUserSettings userSettings;
    private readonly IConfigGetter<Configuration> configuration;
    private readonly ITimeTracker timeTracker;
    private readonly IBackupService service;
    private readonly IUserSettingsBackupStrategy strategy;
    private readonly Fiber requestFiber = new();
    private readonly Fiber checkFiber = new();
    private bool needToUpload;

    public UserSettingsBackupManager(
        IUserSettings userSettings,
        IConfigGetter<Configuration> configuration,
        ITimeTracker timeTracker,
        IBackupService service,
        IUserSettingsBackupStrategy strategy
    )
    {
        this.userSettings = userSettings;
        this.configuration = configuration;
        this.timeTracker = timeTracker;
        this.service = service;
        this.strategy = strategy;
        checkFiber.Start(RetryWhenDue());
    }

    /// <summary>
    /// Read anew at each use, so live changes count; a missing configuration gives 0, which leaves
    /// retrying on.
    /// </summary>
    private int RetryInterval => configuration.Get()?.RetryInterval ?? 0;

    public void CreateNewBackup()
    {
        if (strategy.IsEnabled())
            requestFiber.Start(SynchronizeIfAllowed());
    }

    public IEnumerator SynchronizeIfAllowed()
    {
        if (!strategy.IsEnabled())
            yield break;
        var payload = CurrentPayload();
        if (RetryInterval != Configuration.NoRetry && timeTracker.GetTimer(RetryTimer) is { } timer)
            yield return FiberHelper.Wait(timer.GetTimeLeftInSeconds());

        // The interval restarts before the outcome is known, so a failed upload uses it up too.
        // With a BackupInterval of 300 and a RetryInterval of 60, the retry comes after about 300
        // seconds, not 60.
        strategy.Reset();
        // Cleared before sending, since UploadFailed may set it again; clearing it afterwards
        // could lose that retry.
        needToUpload = false;
        service.Backup(payload, () => Log.Info(LogCategory, () => "Uploading success"), UploadFailed);
    }

    private IEnumerator RetryWhenDue()
    {
        while (true)
        {
            yield return FiberHelper.Wait(1);
            // The flag stays set while an attempt waits for the timer, so the fiber check keeps
            // this loop from starting another one each second.
            if (needToUpload && requestFiber.IsTerminated)
                CreateNewBackup();
        }
    }

    private string CurrentPayload()
    {
        userSettings.UserSettingsToHashTable(out var privateSettings, out var publicSettings);
        return JsonText.Write(
            new Hashtable { ["privateSettings"] = privateSettings, ["publicSettings"] = publicSettings }
        );
    }

    private void UploadFailed(Exception error)
    {
        if (RetryInterval != Configuration.NoRetry)
        {
            timeTracker.AddTimer(RetryTimer, RetryInterval);
            needToUpload = true;
        }
        Log.Warning(LogCategory, () => "Uploading failed : " + error.Message);
    }
}
