using Corvane;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Tournaments;
using CorvaneModules.UserSettings;

namespace CorvaneModules.CollectionLeague;

/// <inheritdoc cref="ICollectionLeagueProgression"/>
/// <remarks>Keeps nothing itself: every value is the running instance's record, saved after each change.</remarks>
public sealed class CollectionLeagueProgression(
    ICollectionLeagueActivation activation,
    ICollectionLeagueContextChecker contextChecker,
    IUserSettings userSettings,
    IConfigGetter<CollectionLeagueConfig> config
) : ICollectionLeagueProgression
{
    public const string QualifyingRewardSource = "CollectionLeagueQualifyingReward";

    public event Action QualificationRewardClaimed = delegate { };

    /// <summary>The record, while the instance runs and the level being played is the player's own.</summary>
    private CollectionLeagueInstanceCustomData? Data =>
        activation.HasActiveFeature() && !contextChecker.IsBlockedByContext()
            ? activation.GetInstanceCustomData()
            : null;

    private int QualifyingAmount => activation.GetMetaData()?.QualifyingGoalAmount ?? 0;

    private void Change(Action<CollectionLeagueInstanceCustomData> change)
    {
        if (Data is not { } data)
            return;
        change(data);
        userSettings.SaveLocalSettings();
    }

    /// <summary>The overflow of the level that reaches the qualifying goal already counts on the board.</summary>
    public void AddProgress(int value) =>
        Change(data =>
        {
            if (data.QualifyingGoalProgress < QualifyingAmount)
            {
                value += data.QualifyingGoalProgress;
                data.QualifyingGoalProgress = Math.Min(value, QualifyingAmount);
                value = Math.Max(value - QualifyingAmount, 0);
            }
            if (value > 0)
                data.PendingLeagueProgress += value;
        });

    public bool HasQualified() => Data is { } data && data.QualifyingGoalProgress >= QualifyingAmount;

    public int GetQualifyingGoalProgress() => Data?.QualifyingGoalProgress ?? 0;

    public int GetPendingLeagueProgress() => Data?.PendingLeagueProgress ?? 0;

    public void ClearPendingLeagueProgress() => Change(data => data.PendingLeagueProgress = 0);

    public void RemoveSentProgress(int sent) =>
        Change(data => data.PendingLeagueProgress = Math.Max(0, data.PendingLeagueProgress - Math.Max(0, sent)));

    public bool CanClaimQualificationReward() => HasQualified() && !HasClaimedQualificationReward();

    public bool HasClaimedQualificationReward() => Data?.HasClaimedQualifyingReward ?? true;

    public List<ItemAmount> GetQualificationRewards() => config.Get().QualificationRewards ?? [];

    /// <summary>The claim is recorded only once every item is in.</summary>
    public void ClaimQualificationRewards(IInventoryManager inventory)
    {
        if (Data is not { } data)
            return;
        foreach (var reward in GetQualificationRewards())
            inventory.Add(new InventoryItem(reward.ItemId), reward.Amount, QualifyingRewardSource);
        data.HasClaimedQualifyingReward = true;
        userSettings.SaveLocalSettings();
        QualificationRewardClaimed();
    }

    public List<ItemAmount> GetRankRewards(int rank, int tier) => Rewards(tier).GetRankRewards(rank);

    public int GetRankRewardIndex(int rank, int tier) => Rewards(tier).GetRankRewardIndex(rank);

    public int GetMaximumRankToGetReward(int tier) => Rewards(tier).GetMaximumRankToGetReward();

    /// <remarks>Read afresh at each call, so that a new configuration or instance counts at once.</remarks>
    private TournamentRewards Rewards(int tier) =>
        TournamentRewards.CreateFromConfigWithTier(tier, config.Get(), activation.GetMetaData());

    public bool HasClaimedTournamentReward() => Data?.HasClaimedTournamentReward ?? false;

    public void ClaimTournamentReward() => Change(data => data.HasClaimedTournamentReward = true);
}
