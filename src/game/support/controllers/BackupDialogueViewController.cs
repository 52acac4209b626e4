using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.Localization;
using CorvaneModules.UserSettingsBackup;
using CorvaneModules.UserSupport.Analytics;
using CorvaneModules.UserSupport.BackupLogging;
using CorvaneModules.UserSupport.Cloud;
using CorvaneModules.UserSupport.View;

namespace CorvaneModules.UserSupport.ViewControllers;

/// <summary>
/// Offers the conversation's pending backup beside the running garden. Applying puts the backup in place, notes how
/// that went for the next start to report, and closes the game, which starts on it; dismissing only closes the
/// dialogue, and the offer stays open in its entry.
/// </summary>
public sealed class BackupDialogueViewController(
    IConversations conversations,
    IConversationsViewMediator viewMediator,
    IConversationRequests conversationRequests,
    IUserSupportBackupRestorer backupRestorer,
    IUserSupportBackupDetailsProvider backupDetailsProvider,
    IBackupStatusLogger backupStatusLogger,
    IAnalytics analytics
) : IUIViewController
{
    private IBackupDialogueView? backupView;

    public event Action ViewClosed = delegate { };

    public bool IsShowing { get; private set; }

    /// <summary>Opens nothing when no backup is pending: one already decided has nothing to offer.</summary>
    public void ShowView()
    {
        if (conversations.GetPendingBackup() is not { Backup: { } backup })
            return;
        backupView = viewMediator.ShowBackupDialogueView();
        IsShowing = true;
        backupView.ShowBackupDetails(
            backupDetailsProvider.GetCurrentUserSettingsDetails(),
            string.IsNullOrEmpty(backup.Data) ? null : backupDetailsProvider.GetNewBackupSummary(backup.Data),
            backup.GetPrettyFormattedDate()
        );
        backupView.Apply += OnApply;
        backupView.Dismiss += OnDismiss;
    }

    private void OnDismiss()
    {
        backupView?.Close();
        IsShowing = false;
    }

    private void OnApply()
    {
        var message = conversations.GetPendingBackup();
        if (message is { Backup.Data: { Length: > 0 } })
        {
            analytics.LogEvent(new BackupAppliedEvent(message));
            var shutDown = viewMediator.ShowShutDownView();
            shutDown.Confirmed += RestoreAndQuit;
            shutDown.Show(
                L.Get("Restoring!"),
                L.Get("The application will now close. Please relaunch the application")
            );
            return;
        }
        var failed = viewMediator.ShowBackupFailed();
        failed.Show(L.Get("Restoring backup failed!"), "");
        failed.Confirmed += () =>
        {
            failed.Close(0);
            IsShowing = false;
        };
        if (message != null)
            FiberCtrl.Pool.Run(conversationRequests.BackupDismissed(message), stepOneTime: false);
    }

    private void RestoreAndQuit()
    {
        if (conversations.GetPendingBackup() is not { Backup.Data: { } data } message)
            return;
        var success = backupRestorer.TryRestore(data);
        backupStatusLogger.StoreStatus(success, message);
        Log.Info("UserSupport", () => $"Support's backup restored: {success}; the game closes to start on it.");
        Application.Quit();
    }
}
