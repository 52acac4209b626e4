namespace CorvaneModules.Gacha;

public interface IGachaSystemCompletionRewardController
{
    bool IsSetComplete(int setIndex);

    bool CanClaimSetReward(int setIndex);

    /// <summary>Marks the set's reward collected, then gives it; nothing for a set not complete or already claimed.</summary>
    bool ClaimSetReward(int setIndex);

    bool CanClaimCompletionReward();

    /// <summary>Marks the collection's reward collected, then gives it; before every set is complete, or a second time,
    /// it only logs that it cannot be claimed.</summary>
    bool ClaimCompletionReward();

    /// <summary>Only tells that the collection's reward was claimed, for a caller that bought it together with others.</summary>
    void OnCompletionRewardClaimed();

    event Action CompletionRewardClaimed;
}

/// <summary>
/// Claims of a complete set's reward and of the whole collection's: the claim is recorded before the items go to the
/// shop's queue, which waits for a busy shop, so a claim is neither lost nor given twice.
/// </summary>
public sealed class GachaSystemCompletionRewardController(
    IGachaSystemFeatureDataProvider featureDataProvider,
    IGachaSystemProgression progression,
    IGachaSystemGameItemsHandler gameItemsHandler,
    IGachaSystemLogger logger
) : IGachaSystemCompletionRewardController
{
    public event Action CompletionRewardClaimed = () => { };

    public bool IsSetComplete(int setIndex) =>
        SetAt(setIndex) is { } set && set.Cards.All(card => progression.IsCardAvailableInInventory(card.Id, set.Name));

    public bool CanClaimSetReward(int setIndex) =>
        SetAt(setIndex) is { } set && IsSetComplete(setIndex) && !progression.IsSetRewardCollected(set.Name);

    public bool ClaimSetReward(int setIndex)
    {
        if (!CanClaimSetReward(setIndex) || SetAt(setIndex) is not { } set)
            return false;
        progression.OnSetRewardCollected(set.Name);
        gameItemsHandler.Purchase(set.Rewards);
        return true;
    }

    public bool CanClaimCompletionReward() =>
        featureDataProvider.MetaData is { SetList.Sets.Count: > 0 }
        && featureDataProvider.AreAllSetsComplete()
        && !progression.IsCompletionRewardCollected();

    public bool ClaimCompletionReward()
    {
        if (!CanClaimCompletionReward())
        {
            logger.Error(GachaSystemErrorMessages.COMPLETION_REWARD_NOT_AVAILABLE_DUE_TO_INCOMPLETE_SETS);
            return false;
        }
        progression.OnCompletionRewardCollected();
        gameItemsHandler.Purchase(featureDataProvider.MetaData!.SetList.CompletionReward);
        OnCompletionRewardClaimed();
        return true;
    }

    public void OnCompletionRewardClaimed() => CompletionRewardClaimed();

    private Set? SetAt(int index) => featureDataProvider.MetaData?.SetList.Sets.ElementAtOrDefault(index);
}
