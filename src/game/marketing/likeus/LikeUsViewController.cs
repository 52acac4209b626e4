using CorvaneModules.CommonRewardFlows;
using CorvaneModules.GameCore.UI;
using CorvaneModules.Social;
using CorvaneModules.SocialConfiguration;
using CorvaneModules.VisualTransactions;

namespace CorvaneModules.GameCore;

/// <summary>Makes the prompt of one tap.</summary>
public sealed class LikeUsViewControllerFactory(
    LikeUsModel model,
    IUIController uiController,
    IAssetModel socialAssets,
    IInventoryTransactionFactory transactionFactory,
    IRewardFlowFactory rewardFlowFactory
)
{
    public LikeUsViewController Build() =>
        new(model, uiController, socialAssets, transactionFactory, rewardFlowFactory);
}

/// <summary>
/// Shows the prompt for the platform on offer; a confirm takes the gift (saved first), opens the platform's page and
/// shows the gift behind a gold chest. Nothing checks that the player followed the page.
/// </summary>
public sealed class LikeUsViewController(
    LikeUsModel model,
    IUIController uiController,
    IAssetModel socialAssets,
    IInventoryTransactionFactory transactionFactory,
    IRewardFlowFactory rewardFlowFactory
) : IFiberRunnable
{
    public const string AnalyticsTag = "LikeUsFreebie";

    public IEnumerator Run()
    {
        var platform = model.CurrentSocialPlatform;
        var confirmed = false;
        yield return uiController.ShowAndWaitForViewInstance(
            socialAssets.CreateLikeUsView(),
            view =>
            {
                view.ConfirmClicked += () => confirmed = true;
                view.ConfigureForPlatform(platform);
            }
        );
        if (confirmed)
            yield return GiveRewards(platform);
    }

    public IEnumerator GiveRewards(SocialPlatform platform)
    {
        var config = model.GetPlatformConfig(platform);
        model.ClaimGift(platform);
        if (!string.IsNullOrEmpty(config.AppURL))
            URLHelper.OpenURL(config.AppURL);
        if (config.Rewards is not { Count: > 0 } rewards)
            yield break;
        var transaction = transactionFactory.CreateTransaction();
        transaction.Add(rewards, AnalyticsTag);
        yield return rewardFlowFactory
            .CreateRewardFlow(new DefaultGiftRewardData { Transaction = transaction, RewardTier = GiftRewardTier.Gold })
            .Run();
    }

    public void OnExit() { }
}
