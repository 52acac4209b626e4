using CorvaneModules.Tournaments;
using CorvaneModules.UserSettings;

namespace CorvaneModules.AttemptsTournament;

/// <summary>Whether the running instance's end reward was given, kept in its record.</summary>
public interface IAttemptsTournamentRewardClaimer
{
    bool HasClaimedTournamentReward();

    void MarkTournamentRewardAsClaimed();

    /// <summary>The service presented the result to this device, whose reward is not given yet.</summary>
    bool IsPresentedNotClaimed();

    /// <summary>Kept at once, so that a game closed before the claim still gives the reward at the next run.</summary>
    void MarkPresentedNotClaimed();
}

/// <inheritdoc cref="IAttemptsTournamentRewardClaimer"/>
/// <param name="claiming">What is kept with the claim, in the same save, such as the league tier's move.</param>
public sealed class AttemptsTournamentRewardClaimer(
    IAttemptsTournamentActivation activation,
    IUserSettings userSettings,
    Action? claiming = null
) : IAttemptsTournamentRewardClaimer
{
    public bool HasClaimedTournamentReward() =>
        activation.HasActiveFeature() && activation.GetInstanceCustomData() is { HasClaimedTournamentReward: true };

    public void MarkTournamentRewardAsClaimed()
    {
        if (!activation.HasActiveFeature() || activation.GetInstanceCustomData() is not { } data)
            return;
        if (!data.HasClaimedTournamentReward)
            claiming?.Invoke();
        (data.HasClaimedTournamentReward, data.PresentedNotClaimed) = (true, false);
        userSettings.SaveLocalSettings();
    }

    public bool IsPresentedNotClaimed() =>
        activation.HasActiveFeature()
        && activation.GetInstanceCustomData() is { PresentedNotClaimed: true, HasClaimedTournamentReward: false };

    public void MarkPresentedNotClaimed()
    {
        if (!activation.HasActiveFeature() || activation.GetInstanceCustomData() is not { } data)
            return;
        if (!AttemptsTournamentEndViewController.RecordPresent(PresentResponseResult.Presented, data))
            return;
        userSettings.SaveLocalSettings();
    }
}

/// <summary>What a final rank earns in a variant, from a table made afresh at every call, and the claimed flag.</summary>
public interface IAttemptsTournamentRewards : ITournamentProgression, ITournamentRankReward
{
    /// <inheritdoc cref="IAttemptsTournamentRewardClaimer.MarkPresentedNotClaimed"/>
    void MarkPresentedNotClaimed();
}

/// <summary>The claimed flag through the claimer; the table is the variant's.</summary>
public abstract class AttemptsTournamentRewards(IAttemptsTournamentRewardClaimer claimer) : IAttemptsTournamentRewards
{
    public abstract TournamentRewards GetTournamentRewards();

    public List<ItemAmount> GetRankRewards(int rank) => GetTournamentRewards().GetRankRewards(rank);

    public int GetRankRewardIndex(int rank) => GetTournamentRewards().GetRankRewardIndex(rank);

    public int GetMaximumRankToGetReward() => GetTournamentRewards().GetMaximumRankToGetReward();

    public ITournamentRankReward GetTable() => GetTournamentRewards();

    public bool HasClaimedTournamentReward() => claimer.HasClaimedTournamentReward();

    /// <summary>Marks only; the items are given by the reward flow.</summary>
    public void ClaimTournamentReward() => claimer.MarkTournamentRewardAsClaimed();

    public void MarkPresentedNotClaimed() => claimer.MarkPresentedNotClaimed();
}

/// <summary>The main-progression variant: the current tier's rank rewards.</summary>
public sealed class AttemptsTournamentMPRewards(
    AttemptsTournamentMPConfigGetter config,
    IAttemptsTournamentActivation activation,
    ITournamentLeagueTiers tiers,
    IAttemptsTournamentRewardClaimer claimer
) : AttemptsTournamentRewards(claimer)
{
    public override TournamentRewards GetTournamentRewards() =>
        TournamentRewards.CreateFromConfigWithTier(
            tiers.CurrentTier,
            config.Get(),
            activation.GetMetaData() as AttemptsTournamentMPMetaData
        );
}

/// <summary>The end-of-content variant: rank rewards without tiers.</summary>
public sealed class AttemptsTournamentEOCRewards(
    AttemptsTournamentEOCConfigGetter config,
    IAttemptsTournamentActivation activation,
    IAttemptsTournamentRewardClaimer claimer
) : AttemptsTournamentRewards(claimer)
{
    public override TournamentRewards GetTournamentRewards() =>
        TournamentRewards.CreateFromConfigWithRankRewards(
            config.Get(),
            activation.GetMetaData() as AttemptsTournamentEOCMetaData
        );
}
