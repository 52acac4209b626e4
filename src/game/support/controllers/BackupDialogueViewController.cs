using CorvaneModules.Localization;
using CorvaneModules.UserSettingsBackup;
using CorvaneModules.UserSupport.Cloud;
using CorvaneModules.UserSupport.Cloud.Requests;
using CorvaneModules.UserSupport.Model;
using CorvaneModules.UserSupport.View;

namespace CorvaneModules.UserSupport.ViewControllers;

/// <summary>
/// Offers the conversation's pending backup beside the running garden. Applying tells support first, then puts the
/// backup in place and closes the game, which starts on it; dismissing tells support and keeps the garden.
/// </summary>
public sealed class BackupDialogueViewController(
    IConversations conversations,
    ConversationsViewMediator viewMediator,
    IConversationRequests conversationRequests,
    ICloudRequestFactory requestFactory,
    IUserSupportBackupRestorer backupRestorer,
    IUserSupportBackupDetailsProvider detailsProvider
) : IUserSupportViewController
{
    private bool busy;
    private BackupDialogueView? view;

    public bool IsShowing => busy || view is { IsClosing: false } && view.IsAlive();

    public void Show()
    {
        if (conversations.GetPendingBackup() is not { Backup.Data: { } data } message)
            return;
        view = viewMediator.ShowBackupDialogueView();
        view.Show(
            detailsProvider.GetCurrentUserSettingsDetails(),
            detailsProvider.GetNewBackupSummary(data),
            message.Backup.GetPrettyFormattedDate()
        );
        view.Answered += apply =>
        {
            busy = true;
            FiberCtrl.Pool.Run(apply ? Apply(message, data) : Dismiss(message));
        };
    }

    private IEnumerator Dismiss(Message message)
    {
        yield return conversationRequests.BackupDismissed(message);
        busy = false;
    }

    private IEnumerator Apply(Message message, string data)
    {
        var apply = requestFactory.Create<ApplyBackupCloudRequest>();
        apply.Message = message;
        yield return apply.Execute();
        var restored = apply.IsValid(apply.GetResponse()) && backupRestorer.TryRestore(data);
        var result = viewMediator.ShowBackupRestoreResultView();
        if (restored)
        {
            Log.Info("UserSupport", () => "A backup offered by support was restored; the game closes to start on it.");
            result.Show(L.Get("Restoring!"), L.Get("The application will now close. Please relaunch the application"));
            result.Confirmed += Application.Quit;
        }
        else
        {
            result.Show(L.Get("Restoring backup failed!"), L.Get("Something went wrong"));
            result.Confirmed += () => busy = false;
        }
    }
}
