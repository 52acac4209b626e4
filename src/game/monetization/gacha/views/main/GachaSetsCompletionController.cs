global using GachaEndViewCompletionController = CorvaneModules.Gacha.GachaSetsCompletionController;
global using GachaMainViewCompletionController = CorvaneModules.Gacha.GachaSetsCompletionController;
using System.Globalization;
using CorvaneModules.ConsecutiveOffers;
using CorvaneModules.FeatureManager;
using CorvaneModules.GameItems;
using CorvaneModules.Localization;

namespace CorvaneModules.Gacha;

/// <summary>
/// Fills the collection's prize panel of the home or the end view: picture, name, a lock for each set and the claim.
/// A lock of a set completed since the home view last showed it springs open. The home view's controller remembers it
/// open from then on; the end view's remembers nothing, so its locks open again on the next showing.
/// </summary>
public sealed class GachaSetsCompletionController(
    IGachaSystemFeatureDataProvider featureDataProvider,
    IGachaSystemProgression progression,
    IGachaSystemFeatureHandler featureHandler,
    IFeatureManager featureManager,
    IGachaSystemAssetFactory assetFactory,
    IGachaSpecialRewardViewController specialRewardViewController,
    IGachaMainViewLockStatePersister mainViewLockStatePersister,
    ISupportedGameItems wardrobeSupportedGameItems,
    IGachaTooltipController tooltipController,
    IGachaSystemCompletionTooltipListener completionTooltipListener,
    bool remembersLockStates
)
{
    public event Action OnCompletionRewardClicked = () => { };

    public void UpdateViewElements(IGachaSetsView view, IConsecutiveOffersPrizeAssetProviders prizeAssetProviders)
    {
        var record = Record(prizeAssetProviders);
        var sets = featureDataProvider.MetaData?.SetList.Sets ?? [];
        for (var i = 0; i < sets.Count; i++)
        {
            var complete = GachaSetsPanelsController.OwnedCount(progression, sets[i]) == sets[i].Cards.Count;
            var key = i.ToString(CultureInfo.InvariantCulture);
            record.SetCompletionStatus.Add(complete);
            record.LockStates.Add(
                !complete ? GachaMainViewLockState.Locked
                : mainViewLockStatePersister.GetLockState(key) == GachaMainViewLockState.UnlockedAndAnimationSeen
                    ? GachaMainViewLockState.UnlockedAndAnimationSeen
                : GachaMainViewLockState.UnlockedAndAnimationNotSeen
            );
            if (remembersLockStates)
                mainViewLockStatePersister.PersistLockState(
                    key,
                    complete ? GachaMainViewLockState.UnlockedAndAnimationSeen : GachaMainViewLockState.Locked
                );
        }
        record.CanClaim = record.SetCompletionStatus.All(complete => complete);
        record.AlreadyClaimed = progression.IsCompletionRewardCollected();
        view.UpdateSetCompletion(
            assetFactory,
            specialRewardViewController,
            tooltipController,
            record,
            completionTooltipListener
        );
        view.OnCompletionRewardClicked -= CompletionRewardClicked;
        view.OnCompletionRewardClicked += CompletionRewardClicked;
    }

    public void CompletionRewardClicked() => OnCompletionRewardClicked();

    /// <summary>
    /// The outfit's own name for an outfit and the pet's long name for a pet; when no provider names the prize, the
    /// authored name, and the id only when there is none. A prize of items only has its authored name.
    /// </summary>
    public string GetCompletionRewardName(IConsecutiveOffersPrizeAssetProviders prizeAssetProviders)
    {
        var setList = featureDataProvider.MetaData?.SetList;
        var authored = string.IsNullOrEmpty(setList?.CompletionRewardName) ? "" : L.Get(setList.CompletionRewardName);
        if (setList?.CompletionReward.SpecialRewards.FirstOrDefault() is not { } id)
            return authored;
        var provider = prizeAssetProviders.Get(id);
        var name = IsWardrobeItem(id)
            ? provider?.GetLocalizedPrizeSpecificName(id)
            : provider?.GetLocalizedPrizeLongName(id);
        return !string.IsNullOrEmpty(name) ? name
            : authored != "" ? authored
            : id;
    }

    public GachaCompletionRewardType GetRewardType() =>
        featureDataProvider.MetaData?.SetList.CompletionReward.SpecialRewards.FirstOrDefault() is not { } id
            ? GachaCompletionRewardType.Other
        : IsWardrobeItem(id) ? GachaCompletionRewardType.Wardrobe
        : GachaCompletionRewardType.Pet;

    /// <summary>The prize's picture, name and kind; its locks and claim are filled after.</summary>
    private GachaMainViewCompletionData Record(IConsecutiveOffersPrizeAssetProviders prizeAssetProviders)
    {
        var setList = featureDataProvider.MetaData?.SetList;
        var url = setList?.CompletionRewardUrl ?? "";
        return new()
        {
            TextureFromUrl = url == "" ? null : featureManager.LoadTextureFromCache(featureHandler, url),
            ChestId = setList?.CompletionRewardChest ?? "",
            Name = GetCompletionRewardName(prizeAssetProviders),
            SpecialRewardImage = setList?.CompletionReward.SpecialRewards.FirstOrDefault() ?? "",
            RewardType = GetRewardType(),
        };
    }

    private bool IsWardrobeItem(string id) =>
        wardrobeSupportedGameItems.IsItemSupported(new GameItem { ItemId = id, Amount = 1 });
}
