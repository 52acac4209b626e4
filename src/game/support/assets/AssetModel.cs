/*
 * Each Create method pairs a view interface with a template name, and the private Create does the
 * work: it loads the template from the resources folder, copies it and fetches the interface from
 * the copy. A missing template or one without the expected component throws, so callers never get
 * null. The pairing is by string, so a wrong name shows up only when that view is first asked for.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.UserSupport.View;

namespace CorvaneModules.UserSupport.Assets;

/// <summary>Makes each support view from its template in the game's resources: a new copy at every call.</summary>
public interface IAssetModel
{
    IAlertView CreateAlertView();
    IAvailableMessagesPopupView CreateAvailableMessagesView();
    IBackupDialogueView CreateBackupDialogueView();
    IBackupDismissConfirmationView CreateBackupDismissConfirmationView();
    IBackupRestoreResultView CreateBackupRestoreResultView();
    IClaimEngagementRewardsView CreateClaimEngagementRewardsView();
    IClaimView CreateClaimView();
    IConversationView CreateConversationView();
    IImageUploadPreviewView CreateImageUploadPreviewView();
    IRejectedPermissionRequestView CreateRejectedPermissionRequestView();
    IUserInformationInputView CreateUserInformationInputView();
    IUrlsView CreateUrlsView();
}

/// <inheritdoc/>
public sealed class AssetModel : IAssetModel
{
    /// <summary>
    /// Joined directly to the template name, so the trailing slash is needed: "AlertView" is loaded
    /// from "UserSupport/AlertView".
    /// </summary>
    public const string Folder = "UserSupport/";

    public IAlertView CreateAlertView() => Create<IAlertView>("AlertView");

    /// <summary>
    /// The template name lacks the "Popup" of the interface, so names cannot be derived from the
    /// types.
    /// </summary>
    public IAvailableMessagesPopupView CreateAvailableMessagesView() =>
        Create<IAvailableMessagesPopupView>("AvailableMessagesView");

    public IBackupDialogueView CreateBackupDialogueView() => Create<IBackupDialogueView>("BackupDialogueView");

    public IBackupDismissConfirmationView CreateBackupDismissConfirmationView() =>
        Create<IBackupDismissConfirmationView>("BackupDismissConfirmationView");

    public IBackupRestoreResultView CreateBackupRestoreResultView() =>
        Create<IBackupRestoreResultView>("BackupRestoreResultView");

    public IClaimEngagementRewardsView CreateClaimEngagementRewardsView() =>
        Create<IClaimEngagementRewardsView>("ClaimEngagementRewardsView");

    public IClaimView CreateClaimView() => Create<IClaimView>("ClaimView");

    public IConversationView CreateConversationView() => Create<IConversationView>("ConversationView");

    public IImageUploadPreviewView CreateImageUploadPreviewView() =>
        Create<IImageUploadPreviewView>("ImageUploadPreviewView");

    public IRejectedPermissionRequestView CreateRejectedPermissionRequestView() =>
        Create<IRejectedPermissionRequestView>("RejectedPermissionRequestView");

    public IUserInformationInputView CreateUserInformationInputView() =>
        Create<IUserInformationInputView>("UserInformationInputView");

    public IUrlsView CreateUrlsView() => Create<IUrlsView>("UrlsView");

    /// <summary>A copy of the template, through the first component of its root that is such a view.</summary>
    private static T Create<T>(string name)
        where T : class
    {
        // Loaded as UIView, the type that the templates share, because the view interfaces are not
        // asset types; the wanted interface is looked for afterwards.
        var template =
            Resources.Load<UIView>(Folder + name)
            ?? throw new InvalidOperationException($"No support view at {Folder + name}.");
        // Copying keeps the loaded template untouched, so text or state set on one view does not
        // show up in the next. The component has to sit on the root object, not on a child.
        return Template.Copy(template).SceneObject.Get<T>()
            ?? throw new InvalidOperationException($"The support view {Folder + name} is no {typeof(T).Name}.");
    }
}
