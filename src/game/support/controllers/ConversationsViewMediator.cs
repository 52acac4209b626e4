using CorvaneModules.BriskUi;
using CorvaneModules.UrlCaching;
using CorvaneModules.UserSupport.Model;
using CorvaneModules.UserSupport.View;

namespace CorvaneModules.UserSupport.ViewControllers;

/// <summary>The one place where the support views are made from their templates and shown.</summary>
public sealed class ConversationsViewMediator(IUIViewManager viewManager, IUrlCacherFactory urlCacherFactory)
{
    public const string Folder = "UserSupport/";

    public ConversationView ShowConversationView() => Show<ConversationView>("ConversationView");

    public UserInformationInputView ShowUserInformationInputView() =>
        Show<UserInformationInputView>("UserInformationInputView");

    public AlertView ShowAlertView() => Show<AlertView>("AlertView");

    public AvailableMessagesPopupView ShowAvailableMessagesView() =>
        Show<AvailableMessagesPopupView>("AvailableMessagesView");

    public ClaimView ShowClaimView() => Show<ClaimView>("ClaimView");

    public BackupDialogueView ShowBackupDialogueView() => Show<BackupDialogueView>("BackupDialogueView");

    public ClaimEngagementRewardsView ShowClaimEngagementRewards() =>
        Show<ClaimEngagementRewardsView>("ClaimEngagementRewardsView");

    public ImageUploadPreviewView ShowImagePreviewView() => Show<ImageUploadPreviewView>("ImageUploadPreviewView");

    public RejectedPermissionRequestView ShowRejectedPermissionRequestView() =>
        Show<RejectedPermissionRequestView>("RejectedPermissionRequestView");

    /// <summary>"Restoring!": the game closes on its confirmation.</summary>
    public BackupRestoreResultView ShowShutDownView() => Show<BackupRestoreResultView>("BackupRestoreResultView");

    public BackupRestoreResultView ShowBackupFailed() => Show<BackupRestoreResultView>("BackupRestoreResultView");

    public BackupDismissConfirmationView ShowBackupDismissConfirmation() =>
        Show<BackupDismissConfirmationView>("BackupDismissConfirmationView");

    /// <summary>
    /// A file on the game's own service is fetched into the cache and opened from there, since no browser can reach
    /// the service inside the game; any other address goes to the browser.
    /// </summary>
    public void ShowFileAttachmentView(FileAttachment fileAttachment) => OpenUrl(fileAttachment.Url);

    public UrlsView ShowUrlsView() => Show<UrlsView>("UrlsView");

    /// <inheritdoc cref="ShowFileAttachmentView"/>
    public void OpenUrl(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address))
            return;
        if (!address.Host.EndsWith(".orvelind.localhost", StringComparison.OrdinalIgnoreCase))
        {
            URLHelper.OpenURL(address.AbsoluteUri);
            return;
        }
        FiberCtrl.Pool.Run(OpenCached(address.AbsoluteUri));
    }

    private IEnumerator OpenCached(string url)
    {
        var cacher = urlCacherFactory.Create(UserSupportUrlCaching.Domain);
        var cached = new EnumeratorResult<bool>();
        yield return cacher.Cache(url, cached);
        if (cached.value)
            Application.Shell.OpenInBrowser(new Uri(Path.GetFullPath(cacher.GetCachePath(url))));
        else
            Log.Warning("UserSupport", () => $"The file {url} could not be fetched.");
    }

    private T Show<T>(string name)
        where T : UIView
    {
        var template =
            Resources.Load<T>(Folder + name)
            ?? throw new InvalidOperationException($"No support view at {Folder + name}.");
        return viewManager.ShowViewInstance(Template.Copy(template)).View;
    }
}
