using CorvaneModules.CommonRewardFlows;
using CorvaneModules.UserSettings;
using CorvaneModules.UserSupport;

namespace Moravel.UserSupportAttachments;

/// <summary>
/// Hands support's claimed gifts out: the inventory's items behind a chest that opens and flies them to their
/// counters. The service has counted them claimed already, so the settings are saved as soon as they are given. An
/// ads-off gift makes the player a paying one, which the ads read. Kinds of features this game does not run yet are
/// claimed and dropped.
/// </summary>
public sealed class AttachmentsListener(
    IRewardControllerFactory rewardControllerFactory,
    IRewardTypeResolverFactory resolverFactory,
    IUserSettings userSettings
) : IAttachmentsListener
{
    public const string AnalyticsTag = "UserSupport Gift";
    public const string GiftPath = "CommonRewardFlows/ChestGift";

    private readonly HashSet<string> inventoryKinds =
    [
        .. new InventoryItemAttachments().GetAttachmentData().Select(data => data.GameEnum),
    ];

    public void AttachmentClaimed(List<ItemAmount> attachments, Action claimedCelebrationCompleteCallback)
    {
        var items = attachments.Where(item => inventoryKinds.Contains(item.ItemId) && item.Amount > 0).ToList();
        foreach (var dropped in attachments.Except(items))
            Log.Info("UserSupport", () => $"A support gift of {dropped} has nothing to grant it in this game.");
        if (items.Count == 0 || Resources.Load<BaseVisualGift>(GiftPath) is not { } gift)
        {
            claimedCelebrationCompleteCallback();
            return;
        }
        FiberCtrl.Pool.Run(Celebrate(items, Template.Copy(gift), claimedCelebrationCompleteCallback));
    }

    public void AdsOffClaimed() => new CorvaneModules.InAppPurchase.Data.User(userSettings).MarkAsPayingUser();

    private IEnumerator Celebrate(List<ItemAmount> items, BaseVisualGift gift, Action done)
    {
        var resolver = resolverFactory.CreateVisualInventoryResolver(items, AnalyticsTag);
        resolver.RewardsGiven += userSettings.SaveLocalSettings;
        try
        {
            yield return rewardControllerFactory.CreateRewardController().GiveAndAnimate(resolver, gift, null);
        }
        finally
        {
            done();
        }
    }
}
