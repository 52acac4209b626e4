using CorvaneModules.UserSettings;
using CorvaneModules.UserSupport;

namespace Moravel.UserSupportAttachments;

/// <summary>
/// Hands support's claimed gifts to the claimers, on a fiber of their own, and calls back once they are granted and
/// celebrated. The service has counted them claimed already, so the settings are saved once they are given. An
/// ads-off gift makes the player a paying one, which the ads read.
/// </summary>
public sealed class AttachmentsListener(IAttachmentClaimer claimer, IUserSettings userSettings) : IAttachmentsListener
{
    public void AttachmentClaimed(List<ItemAmount> attachments, Action claimedCelebrationCompleteCallback)
    {
        ArgumentNullException.ThrowIfNull(claimedCelebrationCompleteCallback);
        FiberCtrl.Pool.Run(Claim([.. attachments], claimedCelebrationCompleteCallback), stepOneTime: false);
    }

    public void AdsOffClaimed() => new CorvaneModules.InAppPurchase.Data.User(userSettings).MarkAsPayingUser();

    private IEnumerator Claim(List<ItemAmount> attachments, Action done)
    {
        try
        {
            yield return claimer.ClaimAttachments(attachments);
            Corvane.CrashSteps.Reach(Corvane.CrashSteps.SupportGiftGiven);
            userSettings.SaveLocalSettings();
        }
        finally
        {
            done();
        }
    }
}
