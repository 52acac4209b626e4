using CorvaneModules.LiveConfiguration;
using CorvaneModules.UserSettings;

namespace CorvaneModules.Tournaments;

/// <summary>The player's score in a league's running instance: the qualifying goal first, then what counts on the
/// board and has not reached the service yet.</summary>
/// <remarks>While nothing counts (no instance, or a teammate's level) everything reads as empty, except that the
/// qualification reward reads as claimed so that nothing offers it.</remarks>
public interface ILeagueProgression : ITournamentProgressionMaximumRank, IQualificationProgression
{
    event Action QualificationRewardClaimed;

    /// <summary>Raised as the tournament reward is first marked claimed, before the save that keeps the claim: what a
    /// handler changes is kept with it.</summary>
    event Action TournamentRewardClaiming;

    /// <summary>What the running instance owes the player to see, kept in its record with the rest.</summary>
    TournamentOwedShowings Owed { get; }

    void AddProgress(int value);

    bool HasQualified();

    int GetPendingLeagueProgress();

    void ClearPendingLeagueProgress();

    bool CanClaimQualificationReward();

    List<ItemAmount> GetQualificationRewards();

    List<ItemAmount> GetRankRewards(int rank, int tier);

    /// <summary><see cref="int.MaxValue"/> when no bracket holds the rank.</summary>
    int GetRankRewardIndex(int rank, int tier);
}

/// <inheritdoc cref="ILeagueProgression"/>
/// <remarks>Keeps nothing itself: every value is the running instance's record, saved after each change. A league
/// supplies its record type, its section and the source under which the qualification reward is added.</remarks>
/// <typeparam name="TInstance">The league's record of one instance.</typeparam>
public abstract class LeagueProgressionBase<TInstance>(
    ITournamentFeatureActivation<LeagueMetaData, TInstance> activation,
    ITournamentContextChecker contextChecker,
    IUserSettings userSettings,
    IConfigGetter<LeagueConfig> config,
    string qualifyingRewardSource
) : ILeagueProgression
    where TInstance : LeagueInstanceCustomData
{
    public event Action QualificationRewardClaimed = delegate { };

    public event Action TournamentRewardClaiming = delegate { };

    /// <summary>The record, while the instance runs and the level being played is the player's own.</summary>
    protected TInstance? Data =>
        activation.HasActiveFeature() && !contextChecker.IsBlockedByContext()
            ? activation.GetInstanceCustomData()
            : null;

    private int QualifyingAmount => activation.GetMetaData()?.QualifyingGoalAmount ?? 0;

    public TournamentOwedShowings Owed
    {
        get => field ??= new(() => Data, Save, Device, TierRecord);
    }

    /// <summary>This device, which owes the views of the claims made on it; empty where none is told.</summary>
    public string Device { get; init; } = "";

    /// <summary>The league's record across instances, which carries an ended instance's move past a cloud merge.</summary>
    public Func<ITournamentTierTypeCustomData?> TierRecord { get; init; } = () => null;

    protected void Save() => userSettings.SaveLocalSettings();

    protected void Change(Action<TInstance> change)
    {
        if (Data is not { } data)
            return;
        change(data);
        Save();
    }

    /// <summary>The overflow of the level that reaches the qualifying goal already counts.</summary>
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

    public bool CanClaimQualificationReward() => HasQualified() && !HasClaimedQualificationReward();

    public bool HasClaimedQualificationReward() => Data?.HasClaimedQualifyingReward ?? true;

    public List<ItemAmount> GetQualificationRewards() => config.Get().QualificationRewards ?? [];

    /// <summary>The claim is recorded only once every item is in.</summary>
    public void ClaimQualificationRewards(IInventoryManager inventory)
    {
        if (Data is null)
            return;
        foreach (var reward in GetQualificationRewards())
            inventory.Add(new InventoryItem(reward.ItemId), reward.Amount, qualifyingRewardSource);
        MarkQualificationRewardClaimed();
    }

    /// <summary>For a view whose reward flow has added the rewards itself.</summary>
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

    public bool HasClaimedTournamentReward() => Data?.HasClaimedTournamentReward ?? false;

    public void ClaimTournamentReward() =>
        Change(data =>
        {
            if (!data.HasClaimedTournamentReward)
                TournamentRewardClaiming();
            data.HasClaimedTournamentReward = true;
        });
}
