using CorvaneModules.ConsecutiveOffers;
using CorvaneModules.GameItems;
using CorvaneModules.Localization;

namespace CorvaneModules.Gacha;

/// <summary>
/// Fills the collection's prize panel: its name, a lock for each set, and its claim. A lock of a set completed since
/// the home view last showed it springs open; the home view then remembers it open, the end view does not.
/// </summary>
public class GachaMainViewCompletionController(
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
{
    public event Action OnCompletionRewardClicked = () => { };

    /// <summary>Whether a lock seen opening is remembered as open.</summary>
    protected virtual bool StoresLockStates => true;

    public void Configure(GachaMainViewCompletion panel) => panel.ClaimClicked += () => OnCompletionRewardClicked();

    public void UpdateViewElements(GachaMainViewCompletion panel)
    {
        if (featureDataProvider.MetaData is not { } metaData)
            return;
        var complete = metaData.SetList.Sets.Select((_, i) => completionRewardController.IsSetComplete(i)).ToList();
        panel.Tooltip.UpdateViewElements(
            tooltipController,
            tooltipTexts,
            GetRewardType(),
            metaData.SetList.CompletionReward.SpecialRewards.FirstOrDefault() ?? "",
            completionTooltipListener
        );
        panel.Show(
            GetCompletionRewardName(),
            complete,
            LocksOpeningNow(complete),
            completionRewardController.CanClaimCompletionReward(),
            progression.IsCompletionRewardCollected()
        );
    }

    /// <summary>
    /// The outfit's own name for an outfit and the pet's long name for a pet; when no provider names the prize, the
    /// authored name, and the id only when there is none. A prize of items only has its authored name.
    /// </summary>
    public string GetCompletionRewardName()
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

    private bool IsWardrobeItem(string id) =>
        wardrobeSupportedGameItems.IsItemSupported(new GameItem { ItemId = id, Amount = 1 });

    /// <summary>The locks that open before the player's eyes; a set no longer complete locks again.</summary>
    private List<int> LocksOpeningNow(IReadOnlyList<bool> complete)
    {
        var opening = new List<int>();
        for (var i = 0; i < complete.Count; i++)
        {
            var key = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var shown = mainViewLockStatePersister.GetLockState(key);
            var now = complete[i] ? GachaMainViewLockState.UnlockedAndAnimationSeen : GachaMainViewLockState.Locked;
            if (shown == now)
                continue;
            if (complete[i])
                opening.Add(i);
            if (StoresLockStates)
                mainViewLockStatePersister.PersistLockState(key, now);
        }
        return opening;
    }
}
