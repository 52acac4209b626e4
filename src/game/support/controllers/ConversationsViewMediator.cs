using CorvaneModules.BriskUi;
using CorvaneModules.UrlCaching;
using CorvaneModules.UserSupport.Assets;
using CorvaneModules.UserSupport.Model;
using CorvaneModules.UserSupport.View;

namespace CorvaneModules.UserSupport.ViewControllers;

/// <summary>The one place where the support views are made from their templates and shown.</summary>
public interface IConversationsViewMediator
{
    IConversationView ShowConversationView();
    IUserInformationInputView ShowUserInformationInputView();
    IAlertView ShowAlertView();
    IAvailableMessagesPopupView ShowAvailableMessagesView();
    IClaimView ShowClaimView();
    IBackupDialogueView ShowBackupDialogueView();
    IBackupRestoreResultView ShowShutDownView();
    IBackupRestoreResultView ShowBackupFailed();
    IBackupDismissConfirmationView ShowBackupDismissConfirmation();
    IClaimEngagementRewardsView ShowClaimEngagementRewards();
    IImageUploadPreviewView ShowImagePreviewView();
    IRejectedPermissionRequestView ShowRejectedPermissionRequestView();
    void ShowFileAttachmentView(FileAttachment fileAttachment);
    IUrlsView ShowUrlsView();

    /// <summary>Opens an address of a message: a file of the game's service from the cache, any other in the browser.</summary>
    void OpenUrl(string? url);
}

/// <inheritdoc/>
public sealed class ConversationsViewMediator(
    IUIViewManager viewManager,
    IAssetModelFactory assetModelFactory,
    IUrlCacherFactory urlCacherFactory
) : IConversationsViewMediator
{
    public IConversationView ShowConversationView() => Show(model => model.CreateConversationView());

    public IUserInformationInputView ShowUserInformationInputView() =>
        Show(model => model.CreateUserInformationInputView());

    public IAlertView ShowAlertView() => Show(model => model.CreateAlertView());

    public IAvailableMessagesPopupView ShowAvailableMessagesView() =>
        Show(model => model.CreateAvailableMessagesView());

    public IClaimView ShowClaimView() => Show(model => model.CreateClaimView());

    public IBackupDialogueView ShowBackupDialogueView() => Show(model => model.CreateBackupDialogueView());

    public IClaimEngagementRewardsView ShowClaimEngagementRewards() =>
        Show(model => model.CreateClaimEngagementRewardsView());

    public IImageUploadPreviewView ShowImagePreviewView() => Show(model => model.CreateImageUploadPreviewView());

    public IRejectedPermissionRequestView ShowRejectedPermissionRequestView() =>
        Show(model => model.CreateRejectedPermissionRequestView());

    /// <summary>"Restoring!": the game closes on its confirmation.</summary>
    public IBackupRestoreResultView ShowShutDownView() => Show(model => model.CreateBackupRestoreResultView());

    public IBackupRestoreResultView ShowBackupFailed() => Show(model => model.CreateBackupRestoreResultView());

    public IBackupDismissConfirmationView ShowBackupDismissConfirmation() =>
        Show(model => model.CreateBackupDismissConfirmationView());

    /// <summary>
    /// A file on the game's own service is fetched into the cache and opened from there, since no browser can reach
    /// the service inside the game; any other address goes to the browser.
    /// </summary>
    public void ShowFileAttachmentView(FileAttachment fileAttachment) => OpenUrl(fileAttachment.Url);

    public IUrlsView ShowUrlsView() => Show(model => model.CreateUrlsView());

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
        {
            Log.Info("UserSupport", () => $"Opening a file from the conversation: {url}");
            Application.Shell.OpenInBrowser(new Uri(Path.GetFullPath(cacher.GetCachePath(url))));
        }
        else
            Log.Warning("UserSupport", () => $"The file {url} could not be fetched.");
    }

    /// <summary>Makes the view with a new asset model and shows that copy.</summary>
    private T Show<T>(Func<IAssetModel, T> create)
        where T : class
    {
        var view = create(assetModelFactory.BuildAssetModel());
        viewManager.ShowViewInstance(
            view as UIView ?? throw new InvalidOperationException($"A {typeof(T).Name} that is no view.")
        );
        return view;
    }
}
