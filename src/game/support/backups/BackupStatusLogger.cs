using CorvaneModules.Analytics;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.Foundation;
using CorvaneModules.UserSupport.Analytics;
using CorvaneModules.UserSupport.Model;

namespace CorvaneModules.UserSupport.BackupLogging;

/// <summary>Keeps how applying a backup went across the game's closing, and reports it once the next start is done.</summary>
public interface IBackupStatusLogger
{
    void StoreStatus(bool success, Message message);

    BackupRestoreStatus GetStoredStatus();

    void SubmitStatus();
}

/// <summary>
/// The outcome is written just before the game closes. At the end of the next boot it goes to analytics and to the
/// service (a failed restore as a dismissal, so that the offer is pending no more), and is forgotten once the service
/// took it; until then every start tries again.
/// </summary>
public sealed class BackupStatusLogger : IBackupStatusLogger
{
    public const string ApplyFailedError = "UserSupport.ApplyBackupFailed";

    private readonly ILocalStorageObject<BackupRestoreStatus> persistedStatusStorage;
    private readonly IBackupRequests backupRequests;
    private readonly IAnalytics analytics;

    public BackupStatusLogger(
        ILocalStorageObject<BackupRestoreStatus> persistedStatusStorage,
        IBackupRequests backupRequests,
        IAnalytics analytics,
        IApplicationLifeCycleEvents applicationLifeCycleEvents
    )
    {
        (this.persistedStatusStorage, this.backupRequests, this.analytics) = (
            persistedStatusStorage,
            backupRequests,
            analytics
        );
        applicationLifeCycleEvents.BootCompleted += SubmitStatus;
    }

    public void StoreStatus(bool success, Message message)
    {
        persistedStatusStorage.Save(
            new BackupRestoreStatus
            {
                Status = success ? BackupRestoreStatus.StatusFlag.Success : BackupRestoreStatus.StatusFlag.Failed,
                Message = message,
            }
        );
        if (!success)
            analytics.LogEvent(new ClientErrorEvent(ApplyFailedError, Environment.StackTrace));
    }

    public BackupRestoreStatus GetStoredStatus()
    {
        try
        {
            return persistedStatusStorage.Load();
        }
        catch (Exception exception) when (exception is FormatException or InvalidOperationException)
        {
            Log.Warning("UserSupport", () => $"The stored backup status could not be read: {exception.Message}");
            return new();
        }
    }

    public void SubmitStatus()
    {
        var stored = GetStoredStatus();
        if (stored.Status == BackupRestoreStatus.StatusFlag.Default || stored.Message is not { } message)
            return;
        analytics.LogEvent(new BackupStatusRequestSentEvent(message, stored.Status.ToString()));
        Log.Info("UserSupport", () => $"Telling support that applying its backup ended in {stored.Status}.");
        var request =
            stored.Status == BackupRestoreStatus.StatusFlag.Failed
                ? backupRequests.BackupDismissed(message, persistedStatusStorage.Delete, NoteFailure)
                : backupRequests.BackupApplied(message, persistedStatusStorage.Delete, NoteFailure);
        FiberCtrl.Pool.Run(request, stepOneTime: false);
    }

    private static void NoteFailure() =>
        Log.Info("UserSupport", () => "Support could not be told about the backup; the next start tries again.");
}
