namespace CorvaneModules.SeasonPass;

public interface ISeasonPassAboutToEndReminderCondition
{
    bool IsAboutToEnd();
    bool ShouldShowReminder();
}

/// <summary>
/// The last days of a season: a few reminders, hours apart, from a stage on. A season without the settings (an older
/// metadata) is never about to end for the reminder.
/// </summary>
public sealed class SeasonPassAboutToEndReminderCondition(
    ISeasonPassFeatureDataProvider seasonPassFeatureDataProvider,
    ISeasonPassProgression seasonPassProgression,
    ISeasonPassActivation seasonPassActivation
) : ISeasonPassAboutToEndReminderCondition
{
    private SeasonPassAboutToEndReminderConfig? Config =>
        seasonPassFeatureDataProvider.SeasonPassMetadata?.SeasonPassAboutToEndReminderConfig;

    /// <summary>At exactly five days left this is 6: the fifth day before the end starts a second later.</summary>
    public int GetDaysLeftForSeasonPassToEnd() => seasonPassActivation.GetSecondsLeft() / 86400 + 1;

    public bool IsAboutToEnd() =>
        Config is { } config && config.DaysBeforeEndToStartShowingView >= GetDaysLeftForSeasonPassToEnd();

    public bool ShouldShowReminder()
    {
        if (Config is not { } config)
            return false;
        if (seasonPassProgression.GetNumberOfTimesAboutToEndViewShown() >= config.MaximumTimes)
            return false;
        if (seasonPassProgression.GetStage() < config.MinimumStage)
            return false;
        var last = seasonPassProgression.GetAboutToEndViewShownTimestamp();
        return last == DateTime.UnixEpoch
            || (SeasonPassTime.Now - last).TotalHours >= config.MinimumHoursGapBetweenViews;
    }
}

public interface ISeasonPassTargetedStagesReminderCondition
{
    bool ShouldShowReminder();
}

/// <summary>Each targeted stage once, a stage before it is reached; a later target covers the earlier ones.</summary>
public sealed class SeasonPassTargetedStagesReminderCondition(
    ISeasonPassFeatureDataProvider seasonPassFeatureDataProvider,
    ISeasonPassProgression seasonPassProgression,
    ISeasonPassActivation seasonPassActivation
) : ISeasonPassTargetedStagesReminderCondition
{
    public bool ShouldShowReminder() => ShouldShowReminderForStage(seasonPassProgression.GetStage());

    public bool ShouldShowReminderForStage(int stage)
    {
        var target = GetMatchingTargetedStage(stage);
        return target >= 0 && !HasShownReminderForStage(target);
    }

    public int GetMatchingTargetedStage(int forStage)
    {
        var targets =
            seasonPassFeatureDataProvider
                .SeasonPassMetadata
                ?.SeasonPassTargetedStagesReminderConfig
                .TargetStagesToShowReminder
            ?? [];
        for (var index = targets.Count - 1; index >= 0; index--)
            if (forStage >= targets[index] - 1)
                return targets[index];
        return -1;
    }

    public bool HasShownReminderForStage(int stage) =>
        (seasonPassActivation.GetInstanceCustomData()?.HighestStageReminderShownFor ?? -1) >= stage;
}
