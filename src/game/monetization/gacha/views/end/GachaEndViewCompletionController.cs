using CorvaneModules.ConsecutiveOffers;
using CorvaneModules.GameItems;

namespace CorvaneModules.Gacha;

/// <summary>The end view's collection prize: a lock that springs open here opens again on the next showing.</summary>
public sealed class GachaEndViewCompletionController(
    IGachaSystemFeatureDataProvider featureDataProvider,
    IGachaSystemProgression progression,
    IGachaSystemCompletionRewardController completionRewardController,
    IGachaMainViewLockStatePersister mainViewLockStatePersister,
    IConsecutiveOffersPrizeAssetProviders prizeAssetProviders,
    ISupportedGameItems wardrobeSupportedGameItems,
    IGachaTooltipController tooltipController,
    IGachaSystemTooltipTexts tooltipTexts,
    IGachaSystemCompletionTooltipListener completionTooltipListener
)
    : GachaMainViewCompletionController(
        featureDataProvider,
        progression,
        completionRewardController,
        mainViewLockStatePersister,
        prizeAssetProviders,
        wardrobeSupportedGameItems,
        tooltipController,
        tooltipTexts,
        completionTooltipListener
    )
{
    protected override bool StoresLockStates => false;
}
