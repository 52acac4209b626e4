using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.Tooltips;
using Moravel;
using Orvelind.Engine.Animation;

namespace CorvaneModules.Tournaments;

/// <summary>Draws a league's group goals as presents: golden for the highest goal at the bar's end, silver below it,
/// bronze for the rest, standing still in their skins, and says which goal the bucket works toward and how far it
/// is.</summary>
[Authored]
public abstract class LeagueGroupGoalPresentsExtensionBase : TournamentGroupGoalDisplayExtensionBase
{
    private ProgressBarGoal groupGoalPresentTemplate = null!;

    /// <summary>Says how far the bucket is toward the next goal.</summary>
    private UILabel? progressLabel = null;

    protected override void ShowMarkers(
        IReadOnlyList<TournamentGroupGoalConfig> goals,
        int total,
        int highestClaimed,
        int endingProgress,
        IInventoryDisplayHelper inventoryDisplayHelper
    )
    {
        for (var i = goals.Count - 1; i > highestClaimed; i--)
        {
            var marker = Template.Copy(groupGoalPresentTemplate);
            marker.SceneObject.SetActive(true);
            var present = marker.GetInChildren<Instantiator>();
            if (present?.GetInstance()?.GetInChildren<SkeletonPlayer>() is { } skeleton)
            {
                skeleton.Skeleton.SetSkin(GetPresentSkinForGoalIndex(i, goals.Count));
                skeleton.TimeScale = 0;
            }
            if (i == goals.Count - 1 && present is not null)
                present.Transform.LocalScale *= 1.2f;
            PlaceMarker(marker, i, goals, total);
            if (marker.Get<RewardTooltipWithProgressLabel>() is { } tooltip)
                ShowTooltip(tooltip, i, goals[i], endingProgress, inventoryDisplayHelper);
        }
    }

    protected override void ShowProgressText(
        IReadOnlyList<TournamentGroupGoalConfig> goals,
        ITournamentGroupGoalProgression groupGoalProgression,
        int progress
    )
    {
        if (progressLabel is null)
            return;
        var next = 0;
        while (next < goals.Count && goals[next].Amount <= progress)
            next++;
        // Which goal of how many, as the tournaments' boards say it, so that a bar with three presents tells which
        // present the count is for.
        progressLabel.text =
            next == goals.Count
                ? string.Format(L.Get("Every group goal reached: {0}"), L.FormatNumber(progress))
                : string.Format(
                    L.Get("Group goal {0}/{1}: {2}/{3}"),
                    next + 1,
                    goals.Count,
                    L.FormatNumber(progress),
                    L.FormatNumber(goals[next].Amount)
                );
    }
}
