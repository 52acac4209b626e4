/*
 * Reads and changes the points, the bought flag, the collected stages and the reminder history of
 * the active season's record. Every member reaches the record through Data, so without an active
 * season reads give defaults and changes do nothing. Changes are saved before any event is raised,
 * so listeners such as the unclaimed rewards' rebuild read the new state.
 * RecordSeasonPassPurchased and OnRewardsClaimed save without an event and leave the announcing to
 * their callers.
 */
using CorvaneModules.UserSettings;

namespace CorvaneModules.SeasonPass;

/// <summary>Works on the activated season's record, read at each call; outside an active season changes are dropped.</summary>
public sealed class SeasonPassProgression(
    IUserSettings userSettings,
    ISeasonPassActivation seasonPassActivation,
    ISeasonPassFeatureDataProvider featureDataProvider
) : ISeasonPassProgression
{
    /// <summary>
    /// The empty handlers let the events be raised without a null check.
    /// </summary>
    public event Action SeasonPassPurchased = () => { };
    public event Action SeasonPassPointsAdded = () => { };
    public event Action UnclaimedRewardsClaimed = () => { };

    private SeasonPassInstanceCustomData? Data =>
        seasonPassActivation.FeatureEnabled() && seasonPassActivation.HasActiveFeature()
            ? seasonPassActivation.GetInstanceCustomData()
            : null;

    private List<SeasonPassRewardsConfig> Rewards => featureDataProvider.SeasonPassMetadata?.Rewards ?? [];

    public int GetPoints() => Data?.AccumulatedPoints ?? 0;

    /// <summary>The last position of the unbroken run of reached entries from the start; -1 for an empty track.</summary>
    public int GetStage()
    {
        // No season gives 0, while a season with an empty track gives -1.
        if (Data is null)
            return 0;
        var points = GetPoints();
        var rewards = Rewards;
        if (rewards.Count == 0)
            return -1;
        // With entries at 0, 100 and 250 and 120 points, position 2 is the first out of reach, so
        // the result is 1. If even the first entry is out of reach the result is still 0, so 0
        // does not prove that an entry was reached.
        for (var position = 0; position < rewards.Count; position++)
            if (rewards[position].Points > points)
                return Math.Max(0, position - 1);
        return rewards.Count - 1;
    }

    public int GetPointsRemainingForStage(int targetStage)
    {
        // Comes before the range checks, so outside a season any target gives 0 rather than an
        // exception. In a season with an empty track every target throws.
        if (Data is null)
            return 0;
        var rewards = Rewards;
        ArgumentOutOfRangeException.ThrowIfNegative(targetStage);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(targetStage, rewards.Count);
        // An entry at 250 with 120 points leaves 130; one already passed gives 0, not a negative
        // number.
        return Math.Max(0, rewards[targetStage].Points - GetPoints());
    }

    public bool HasPurchasedSeasonPass() => Data?.SeasonPassPurchased ?? false;

    public bool HasCollectedFreeReward(int stage) => Data?.FreeRewardsStagesCollected.Contains(stage) ?? false;

    public bool HasCollectedPremiumReward(int stage) => Data?.PremiumRewardsStagesCollected.Contains(stage) ?? false;

    public void OnPointsAdded(int points)
    {
        if (Data is not { } data)
            return;
        data.AccumulatedPoints += points;
        userSettings.SaveLocalSettings();
        Log.Info("SeasonPass", () => $"Season points added: {points}, {data.AccumulatedPoints} in all");
        SeasonPassPointsAdded();
    }

    public void OnSeasonPassPurchased()
    {
        if (Data is null)
            return;
        // Setting the flag again is harmless, and a pass recorded earlier must still reach the
        // event below. The event is raised at each call, so callers that must not announce twice
        // check HasPurchasedSeasonPass first.
        RecordSeasonPassPurchased();
        Log.Info("SeasonPass", () => "The season pass is bought");
        SeasonPassPurchased();
    }

    public void RecordSeasonPassPurchased()
    {
        if (Data is not { } data)
            return;
        data.SeasonPassPurchased = true;
        userSettings.SaveLocalSettings();
    }

    /// <summary>Every reached entry counts here, unlike the unbroken run of <see cref="GetStage"/>.</summary>
    public void OnUnclaimedRewardsClaimed(SeasonPassMetadata metadata)
    {
        if (Data is null)
            return;
        var points = GetPoints();
        // Marks stages as collected and hands out no items. The checks read the record afresh for
        // each entry, so a stage number listed twice is recorded once.
        foreach (var entry in metadata.Rewards.Where(entry => entry.Points <= points))
        {
            if (!HasCollectedFreeReward(entry.Stage))
                OnRewardsClaimed(SeasonPassRewardsCategoryEnum.Free, entry.Stage);
            if (HasPurchasedSeasonPass() && !HasCollectedPremiumReward(entry.Stage))
                OnRewardsClaimed(SeasonPassRewardsCategoryEnum.Premium, entry.Stage);
        }
        // Raised once after the whole loop, so listeners see all the stages marked together.
        UnclaimedRewardsClaimed();
    }

    /// <summary>Callers check first: a stage given twice is recorded twice.</summary>
    public void OnRewardsClaimed(SeasonPassRewardsCategoryEnum category, int stage)
    {
        if (Data is not { } data)
            return;
        if (category == SeasonPassRewardsCategoryEnum.Premium)
            data.PremiumRewardsStagesCollected.Add(stage);
        else if (category == SeasonPassRewardsCategoryEnum.Free)
            data.FreeRewardsStagesCollected.Add(stage);
        // The rewards controller raises its own RewardsClaimed after this returns.
        userSettings.SaveLocalSettings();
    }

    /// <summary>
    /// Without a season the Unix epoch stands in, a time long past.
    /// </summary>
    public DateTime GetAboutToEndViewShownTimestamp() => Data?.AboutToEndViewShownTimestamp ?? DateTime.UnixEpoch;

    public void OnAboutToEndViewShown(DateTime time)
    {
        if (Data is not { } data)
            return;
        // The time and the count change together under one save, so they stay in step.
        data.AboutToEndViewShownTimestamp = time;
        data.NumberOfTimesAboutToEndReminderShown++;
        userSettings.SaveLocalSettings();
    }

    public int GetNumberOfTimesAboutToEndViewShown() => Data?.NumberOfTimesAboutToEndReminderShown ?? 0;
}
