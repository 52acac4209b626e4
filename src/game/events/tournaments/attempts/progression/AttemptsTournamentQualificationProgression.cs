/*
 * Counts wins towards a qualifying goal and gives the reward for reaching it. A win is priced by
 * the tournament's own point table and attempt count, through the shared progression, and the sum
 * is kept in the instance's record. HasQualified compares that sum with the configured goal;
 * claiming adds the items, marks the record, saves and then raises the event.
 */
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.Tournaments;
using CorvaneModules.UserSettings;

namespace CorvaneModules.AttemptsTournament;

/// <summary>The main-progression variant's first stage: wins fill a goal, whose reward admits the player.</summary>
public interface IAttemptsTournamentQualificationProgression : IQualificationProgression
{
    event Action QualificationRewardClaimed;

    void QualificationLevelCompleted(LevelDifficulty difficulty);

    int GetQualifyingGoalAmount();

    bool CanClaimQualificationReward();

    List<ItemAmount> GetQualificationRewards();
}

/// <inheritdoc cref="IAttemptsTournamentQualificationProgression"/>
public sealed class AttemptsTournamentQualificationProgression(
    IAttemptsTournamentActivation activation,
    AttemptsTournamentMPConfigGetter configGetter,
    IUserSettings userSettings,
    IAttemptsTournamentDeferredVisualData visualData,
    IAttemptsTournamentContextChecker contextChecker,
    IAttemptsTournamentProgression progression
) : IAttemptsTournamentQualificationProgression
{
    public const string RewardCause = "AttemptsTournamentQualifyingReward";

    public event Action QualificationRewardClaimed = () => { };

    private EndOfContentTournamentInstanceCustomData? Data => activation.GetInstanceCustomData();

    /// <summary>Inside a level that does not count, the stage reads as empty; what is stored stays.</summary>
    public bool IsActive() => !contextChecker.IsBlockedByCurrentContext() && activation.HasActiveFeature();

    public int GetQualifyingGoalProgress() => IsActive() ? Data?.QualifyingGoalProgress ?? 0 : 0;

    public int GetQualifyingGoalAmount() => IsActive() ? configGetter.Get().QualifyingGoalAmount : 0;

    /// <summary>
    /// Reaching the goal exactly is enough: with a goal of 50, a progress of 50 qualifies.
    /// </summary>
    public bool HasQualified() =>
        IsActive() && (Data?.QualifyingGoalProgress ?? 0) >= configGetter.Get().QualifyingGoalAmount;

    public bool HasClaimedQualificationReward() => IsActive() && Data?.HasClaimedQualifyingReward == true;

    public bool CanClaimQualificationReward() => HasQualified() && !HasClaimedQualificationReward();

    /// <summary>
    /// A missing list reads as empty, so a claim then adds no items but still sets the flag.
    /// </summary>
    public List<ItemAmount> GetQualificationRewards() => configGetter.Get().QualificationRewards ?? [];

    public void QualificationLevelCompleted(LevelDifficulty difficulty)
    {
        // Read before ResetAttempts below, which would make the win count as a first try.
        var points = progression.GetPointsForAttempts(difficulty, progression.Attempts);
        var inTime = !activation.TournamentShouldEnd;
        // After the end the points are dropped, yet the attempts are still reset and saved.
        if (inTime && Data is { } data)
            data.QualifyingGoalProgress += points;
        visualData.ShouldPointsBeAssigned = inTime;
        progression.ResetAttempts();
        userSettings.SaveLocalSettings();
    }

    public void ClaimQualificationRewards(IInventoryManager inventory)
    {
        if (!IsActive() || Data is not { } data)
            return;
        foreach (var reward in GetQualificationRewards())
            inventory.Add(new InventoryItem(reward.ItemId), reward.Amount, RewardCause);
        data.HasClaimedQualifyingReward = true;
        userSettings.SaveLocalSettings();
        // Comes after the flag is set and saved, so a handler that asks
        // CanClaimQualificationReward gets false.
        QualificationRewardClaimed();
    }
}
