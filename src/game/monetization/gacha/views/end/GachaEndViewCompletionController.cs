/*
 * Builds the record for the end view's collection prize and relays clicks on it. Picture, name and
 * reward kind come from the static helpers of GachaMainViewCompletionController; set statuses and
 * lock states are then added here from the progression and the lock persister, which is read but
 * not written. GachaEndViewController runs UpdateViewElements at each refresh that still has
 * something to claim, and makes the claim itself when OnCompletionRewardClicked is raised.
 */
using System.Globalization;
using CorvaneModules.ConsecutiveOffers;
using CorvaneModules.FeatureManager;
using CorvaneModules.GameItems;

namespace CorvaneModules.Gacha;

/// <summary>
/// The end view's collection prize: a lock of a set completed since the home view last showed it springs open here,
/// and opens again on the next showing, as nothing is remembered at the end.
/// </summary>
public sealed class GachaEndViewCompletionController(
    IGachaSystemFeatureDataProvider featureDataProvider,
    IGachaSystemProgression progression,
    IGachaSystemFeatureHandler featureHandler,
    IFeatureManager featureManager,
    IGachaSystemAssetFactory assetFactory,
    IGachaSpecialRewardViewController specialRewardViewController,
    IGachaMainViewLockStatePersister mainViewLockStatePersister,
    ISupportedGameItems wardrobeSupportedGameItems,
    IGachaTooltipController tooltipController,
    IGachaSystemCompletionTooltipListener completionTooltipListener
)
{
    public event Action OnCompletionRewardClicked = () => { };

    public void UpdateViewElements(IGachaEndView view, IConsecutiveOffersPrizeAssetProviders prizeAssetProviders)
    {
        var record = GachaMainViewCompletionController.Record(
            featureManager,
            featureHandler,
            featureDataProvider,
            wardrobeSupportedGameItems,
            prizeAssetProviders
        );
        var sets = featureDataProvider.MetaData?.SetList.Sets ?? [];
        // Statuses and lock states are added in set order, so one index stands for the same set in
        // both lists.
        for (var i = 0; i < sets.Count; i++)
        {
            var complete = GachaMainViewSetController.OwnedCount(progression, sets[i]) == sets[i].Cards.Count;
            record.SetCompletionStatus.Add(complete);
            // The key must match the one the home view's controller writes: the plain index, "0"
            // for the first set.
            var stored = mainViewLockStatePersister.GetLockState(i.ToString(CultureInfo.InvariantCulture));
            // A complete set stored as anything but seen, Locked included, becomes
            // UnlockedAndAnimationNotSeen; an incomplete one is Locked whatever is stored.
            record.LockStates.Add(
                !complete ? GachaMainViewLockState.Locked
                : stored == GachaMainViewLockState.UnlockedAndAnimationSeen
                    ? GachaMainViewLockState.UnlockedAndAnimationSeen
                : GachaMainViewLockState.UnlockedAndAnimationNotSeen
            );
        }
        // Read only after the loop has filled the list: one incomplete set withholds the claim,
        // and an empty list gives true.
        record.CanClaim = record.SetCompletionStatus.All(complete => complete);
        record.AlreadyClaimed = progression.IsCompletionRewardCollected();
        view.UpdateSetCompletion(
            assetFactory,
            specialRewardViewController,
            tooltipController,
            record,
            completionTooltipListener
        );
        // Removing before adding keeps one subscription however often the view is refreshed.
        view.OnCompletionRewardClicked -= CompletionRewardClicked;
        view.OnCompletionRewardClicked += CompletionRewardClicked;
    }

    /// <summary>
    /// Without metadata the result is an empty string.
    /// </summary>
    public string GetCompletionRewardName(IConsecutiveOffersPrizeAssetProviders prizeAssetProviders) =>
        GachaMainViewCompletionController.GetCompletionRewardName(
            featureDataProvider.MetaData?.SetList,
            wardrobeSupportedGameItems,
            prizeAssetProviders
        );

    public GachaCompletionRewardType GetRewardType() =>
        GachaMainViewCompletionController.GetRewardType(
            featureDataProvider.MetaData?.SetList,
            wardrobeSupportedGameItems
        );

    public void CompletionRewardClicked() => OnCompletionRewardClicked();
}
