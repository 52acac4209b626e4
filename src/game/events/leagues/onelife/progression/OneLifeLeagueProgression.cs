using Corvane;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Tournaments;
using CorvaneModules.UserSettings;

namespace CorvaneModules.OneLifeLeague;

/// <inheritdoc cref="IOneLifeLeagueProgression"/>
/// <remarks>Keeps nothing itself: every value is the running instance's record, saved after each change.</remarks>
public sealed class OneLifeLeagueProgression(
    IOneLifeLeagueActivation activation,
    IUserSettings userSettings,
    IConfigGetter<OneLifeLeagueConfig> config,
    IOneLifeLeagueContextChecker contextChecker
) : IOneLifeLeagueProgression
{
    public const string QualifyingRewardSource = "OneLifeLeagueQualifyingReward";

    public event Action QualificationRewardClaimed = delegate { };

    public event Action ScoreCommitted = delegate { };

    /// <summary>The record, while the instance runs and the level being played is the player's own.</summary>
    private OneLifeLeagueInstanceCustomData? Data =>
        activation.HasActiveFeature() && !contextChecker.IsBlockedByContext()
            ? activation.GetInstanceCustomData()
            : null;

    private int QualifyingAmount => activation.GetMetaData()?.QualifyingGoalAmount ?? 0;

    private void Change(Action<OneLifeLeagueInstanceCustomData> change)
    {
        if (Data is not { } data)
            return;
        change(data);
        userSettings.SaveLocalSettings();
    }

    /// <summary>The overflow of the level that reaches the qualifying goal starts the pending run.</summary>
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

    public int GetBestProgress() => Data?.BestProgress ?? 0;

    public void SetBestProgress(int value) => Change(data => data.BestProgress = value);

    public void LosePendingProgress() => Change(data => data.PendingLeagueProgress = 0);

    /// <summary>The caller commits only a run that beats the best, which the run then becomes.</summary>
    public void CommitPendingProgress()
    {
        if (Data is not { } data)
            return;
        var run = data.PendingLeagueProgress;
        (data.PendingLeagueProgress, data.LocalCommittedProgress) = (0, run);
        data.BestProgress = Math.Max(data.BestProgress, run);
        userSettings.SaveLocalSettings();
        ScoreCommitted();
    }

    public bool HasLocalCommittedProgress() => GetLocalCommittedProgress() > 0;

    public int GetLocalCommittedProgress() => Data?.LocalCommittedProgress ?? -1;

    public void ResetLocalCommittedProgress() => Change(data => data.LocalCommittedProgress = -1);

    public void ClearPendingLeagueProgress() => Change(data => data.PendingLeagueProgress = 0);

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
        MarkQualificationRewardClaimed();
    }

    public void MarkQualificationRewardClaimed()
    {
        if (Data is not { } data)
            return;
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

    public void IncrementLevelsPlayed() => Change(data => data.LevelsPlayedSinceScoreEvent++);

    public int GetLevelsPlayedSinceScoreEvent() => Data?.LevelsPlayedSinceScoreEvent ?? 0;

    public void ResetLevelsPlayedSinceScoreEvent() => Change(data => data.LevelsPlayedSinceScoreEvent = 0);

    public bool HasClaimedTournamentReward() => Data?.HasClaimedTournamentReward ?? false;

    public void ClaimTournamentReward() => Change(data => data.HasClaimedTournamentReward = true);
}
