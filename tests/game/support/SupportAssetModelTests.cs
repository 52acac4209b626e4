/*
 * Builds the asset model and calls each of its listed create methods twice, to show that every
 * call yields a UIView on a scene object of its own. It then puts a wrong template under the claim
 * view's name and expects an error.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.UserSupport.Assets;
using CorvaneModules.UserSupport.View;

namespace Orvelind.Game.Tests.Support;

public sealed class SupportAssetModelTests : IDisposable
{
    private readonly ViewRig screen = new();

    [Fact]
    public void EachOperationMakesANewCopyOfItsTemplateAndATemplateOfAnotherKindIsAnErrorThatNamesTheView()
    {
        var model = new AssetModelFactory().BuildAssetModel();
        foreach (
            var create in new Func<object>[]
            {
                model.CreateAlertView,
                model.CreateAvailableMessagesView,
                model.CreateBackupDialogueView,
                model.CreateBackupDismissConfirmationView,
                model.CreateBackupRestoreResultView,
                model.CreateClaimEngagementRewardsView,
                model.CreateClaimView,
                model.CreateConversationView,
                model.CreateImageUploadPreviewView,
                model.CreateRejectedPermissionRequestView,
                model.CreateUserInformationInputView,
                model.CreateUrlsView,
            }
        )
        {
            var first = Assert.IsAssignableFrom<UIView>(create());
            var second = Assert.IsAssignableFrom<UIView>(create());
            Assert.NotSame(first.SceneObject, second.SceneObject);
        }

        // The template given here carries a bare UIView, so creating the claim view has to fail
        // with IClaimView in the message. This comes after the loop, which needs the proper claim
        // template to be found.
        Resources.Provide(AssetModel.Folder + "ClaimView", ViewRig.Blank<UIView>().SceneObject);
        var wrong = Assert.Throws<InvalidOperationException>(() => model.CreateClaimView());
        Assert.Contains(nameof(IClaimView), wrong.Message, StringComparison.Ordinal);
    }

    public void Dispose() => screen.Dispose();
}
