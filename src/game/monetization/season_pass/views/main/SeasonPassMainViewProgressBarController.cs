/*
 * Turns the player's total points into the main view's progress bar: Initialize takes the text,
 * badge and stage number from the static Progress and hands them to the view.
 */
using System.Globalization;
using CorvaneModules.Localization;

namespace CorvaneModules.SeasonPass;

public interface ISeasonPassMainViewProgressBarController
{
    void Initialize(
        ISeasonPassMainView seasonPassMainView,
        List<SeasonPassRewardsConfig> rewards,
        ISeasonPassStageBadgeAppearanceData stageBadgeAppearances
    );
}

/// <summary>The points gained within the stage being climbed over the points it needs, and the next stage's badge.</summary>
public sealed class SeasonPassMainViewProgressBarController(ISeasonPassProgression seasonPassProgression)
    : ISeasonPassMainViewProgressBarController
{
    public void Initialize(
        ISeasonPassMainView seasonPassMainView,
        List<SeasonPassRewardsConfig> rewards,
        ISeasonPassStageBadgeAppearanceData stageBadgeAppearances
    )
    {
        // Progress reads the last entry once all stages are reached, so an empty list must stop
        // here.
        if (rewards.Count == 0)
            return;
        var (text, badge, next) = Progress(seasonPassProgression.GetPoints(), rewards);
        seasonPassMainView.UpdateProgressBar(text, stageBadgeAppearances.GetAppearanceForBadge(badge), next);
    }

    public static (string Text, SeasonPassStageBadge Badge, int NextStage) Progress(
        int points,
        List<SeasonPassRewardsConfig> rewards
    )
    {
        // Finds the first threshold not yet reached, which relies on rewards being sorted by
        // ascending points.
        var next = rewards.FindIndex(entry => points < entry.Points);
        if (next < 0)
            return (L.Get("Completed"), rewards[^1].StageBadge, rewards.Count);
        // With thresholds 0, 10 and 25 and 14 points, next is 2 and before is 10, giving "4/15"
        // and stage 3.
        var before = next == 0 ? 0 : rewards[next - 1].Points;
        var text = string.Create(CultureInfo.InvariantCulture, $"{points - before}/{rewards[next].Points - before}");
        return (text, rewards[next].StageBadge, next + 1);
    }
}
