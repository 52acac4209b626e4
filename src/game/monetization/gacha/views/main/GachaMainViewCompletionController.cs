/*
 * Prepares the home view's collection prize and holds the static helpers that the end view's
 * controller shares. UpdateViewElements starts from Record, adds a status and a lock state for
 * each set, derives the claim flags and hands the result to the view. Lock states live in the
 * persister under the set's index, and each refresh reads the old state before writing the new
 * one. Clicks on the prize are only passed on through OnCompletionRewardClicked.
 */
using System.Globalization;
using CorvaneModules.ConsecutiveOffers;
using CorvaneModules.FeatureManager;
using CorvaneModules.GameItems;
using CorvaneModules.Localization;

namespace CorvaneModules.Gacha;

/// <summary>
/// Fills the collection's prize panel: picture, name, a lock for each set and the claim. A lock of a set completed since
/// the home view last showed it springs open, and is remembered open from then on.
/// </summary>
public sealed class GachaMainViewCompletionController(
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

    public void UpdateViewElements(
        IGachaMainView gachaMainView,
        IConsecutiveOffersPrizeAssetProviders prizeAssetProviders
    )
    {
        var record = Record(
            featureManager,
            featureHandler,
            featureDataProvider,
            wardrobeSupportedGameItems,
            prizeAssetProviders
        );
        var sets = featureDataProvider.MetaData?.SetList.Sets ?? [];
        for (var i = 0; i < sets.Count; i++)
        {
            // Complete means the owned count equals the number of cards: 8 of 9 leaves the lock
            // closed.
            var complete = GachaMainViewSetController.OwnedCount(progression, sets[i]) == sets[i].Cards.Count;
            var key = i.ToString(CultureInfo.InvariantCulture);
            record.SetCompletionStatus.Add(complete);
            // Must come before the state is persisted below. For a newly completed set the stored
            // state is not yet seen, so this refresh gets UnlockedAndAnimationNotSeen and the next
            // one UnlockedAndAnimationSeen; the other order would skip the opening.
            record.LockStates.Add(
                !complete ? GachaMainViewLockState.Locked
                : mainViewLockStatePersister.GetLockState(key) == GachaMainViewLockState.UnlockedAndAnimationSeen
                    ? GachaMainViewLockState.UnlockedAndAnimationSeen
                : GachaMainViewLockState.UnlockedAndAnimationNotSeen
            );
            // An incomplete set is written back as Locked, so its lock can spring open again when
            // it is next found complete.
            mainViewLockStatePersister.PersistLockState(
                key,
                complete ? GachaMainViewLockState.UnlockedAndAnimationSeen : GachaMainViewLockState.Locked
            );
        }
        // All is true for an empty list, so a set list without sets also yields CanClaim.
        record.CanClaim = record.SetCompletionStatus.All(complete => complete);
        record.AlreadyClaimed = progression.IsCompletionRewardCollected();
        gachaMainView.UpdateSetCompletion(
            assetFactory,
            specialRewardViewController,
            tooltipController,
            record,
            completionTooltipListener
        );
        // The handler is taken off first so that repeated refreshes of one view leave a single
        // subscription; removing one that is not there does nothing.
        gachaMainView.OnCompletionRewardClicked -= CompletionRewardClicked;
        gachaMainView.OnCompletionRewardClicked += CompletionRewardClicked;
    }

    public void CompletionRewardClicked() => OnCompletionRewardClicked();

    /// <summary>The prize's picture, name and kind; its locks and claim are the caller's.</summary>
    public static GachaMainViewCompletionData Record(
        IFeatureManager featureManager,
        IGachaSystemFeatureHandler featureHandler,
        IGachaSystemFeatureDataProvider featureDataProvider,
        ISupportedGameItems wardrobeSupportedGameItems,
        IConsecutiveOffersPrizeAssetProviders prizeAssetProviders
    )
    {
        var setList = featureDataProvider.MetaData?.SetList;
        // A missing URL becomes an empty string, which skips the cache lookup and leaves
        // TextureFromUrl null.
        var url = setList?.CompletionRewardUrl ?? "";
        // Only the first special reward decides the image, name and kind; with none, the image id
        // is empty and the kind is Other.
        return new()
        {
            TextureFromUrl = url == "" ? null : featureManager.LoadTextureFromCache(featureHandler, url),
            ChestId = setList?.CompletionRewardChest ?? "",
            Name = GetCompletionRewardName(setList, wardrobeSupportedGameItems, prizeAssetProviders),
            SpecialRewardImage = setList?.CompletionReward.SpecialRewards.FirstOrDefault() ?? "",
            RewardType = GetRewardType(setList, wardrobeSupportedGameItems),
        };
    }

    /// <summary>
    /// The outfit's own name for an outfit and the pet's long name for a pet; when no provider names the prize, the
    /// authored name, and the id only when there is none. A prize of items only has its authored name.
    /// </summary>
    public static string GetCompletionRewardName(
        SetList? setList,
        ISupportedGameItems wardrobeSupportedGameItems,
        IConsecutiveOffersPrizeAssetProviders prizeAssetProviders
    )
    {
        // An authored name is a localization key, looked up only when it is present.
        var authored = string.IsNullOrEmpty(setList?.CompletionRewardName) ? "" : L.Get(setList.CompletionRewardName);
        // Without a set list or a special reward there is no id to fall back on, so the result may
        // be empty.
        if (setList?.CompletionReward.SpecialRewards.FirstOrDefault() is not { } id)
            return authored;
        var provider = prizeAssetProviders.Get(id);
        // A missing provider gives null here, which the fallbacks below treat like an empty name:
        // with no authored name either, a prize with id "x" is shown as "x".
        var name = IsWardrobeItem(wardrobeSupportedGameItems, id)
            ? provider?.GetLocalizedPrizeSpecificName(id)
            : provider?.GetLocalizedPrizeLongName(id);
        return !string.IsNullOrEmpty(name) ? name
            : authored != "" ? authored
            : id;
    }

    /// <summary>
    /// Pet is the remaining case: an id the wardrobe does not support is taken as a pet without a
    /// further check.
    /// </summary>
    public static GachaCompletionRewardType GetRewardType(
        SetList? setList,
        ISupportedGameItems wardrobeSupportedGameItems
    ) =>
        setList?.CompletionReward.SpecialRewards.FirstOrDefault() is not { } id ? GachaCompletionRewardType.Other
        : IsWardrobeItem(wardrobeSupportedGameItems, id) ? GachaCompletionRewardType.Wardrobe
        : GachaCompletionRewardType.Pet;

    /// <summary>
    /// The amount of 1 only completes the item for the support query; nothing is granted.
    /// </summary>
    private static bool IsWardrobeItem(ISupportedGameItems wardrobeSupportedGameItems, string id) =>
        wardrobeSupportedGameItems.IsItemSupported(new GameItem { ItemId = id, Amount = 1 });
}
