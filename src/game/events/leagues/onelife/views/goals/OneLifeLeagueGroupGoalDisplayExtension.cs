using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.Localization;
using CorvaneModules.Skeletal;
using CorvaneModules.Tooltips;
using CorvaneModules.Tournaments;
using Moravel;
using Orvelind.Engine.Animation;

namespace CorvaneModules.OneLifeLeague;

/// <summary>Draws the group goals: a golden present for the highest goal at the bar's end, silver below it, bronze for
/// the rest, each with its rewards' tooltip; the panel slides in from its hidden place and out after the last claim.</summary>
public sealed class OneLifeLeagueGroupGoalDisplayExtension : Component, OneLifeLeagueGroupGoalDisplay.IExtension
{
    public const string GoldenSkin = "Golden";
    public const string SilverSkin = "Silver";
    public const string BronzeSkin = "Bronze";

    [Authored, Required]
    private AnimatedProgressBar progressBar = null!;

    [Authored]
    private float progressAnimateTime = 1f;

    [Authored, Required]
    private Transform groupGoalsPivot = null!;

    [Authored, Required]
    private Transform groupGoalOnscreenPosition = null!;

    [Authored, Required]
    private Transform groupGoalsOffscreenPosition = null!;

    [Authored]
    private Curve? groupGoalsAnimationCurve = null;

    [Authored]
    private float groupGoalsAnimationTime = 0.45f;

    [Authored, Required]
    private Transform topGroupGoalPosition = null!;

    [Authored, Required]
    private ProgressBarGoal groupGoalPresentTemplate = null!;

    /// <summary>Says how far the bucket is toward the next goal.</summary>
    [Authored]
    private UILabel? progressLabel = null;

    private readonly Fiber groupGoalAnimationFiber = new();
    private ITournamentGroupGoalsTooltipListener? tooltipListener;
    private IReadOnlyList<TournamentGroupGoalConfig> goals = [];

    public void Initialize(ITournamentGroupGoalsTooltipListener tooltipListener)
    {
        this.tooltipListener = tooltipListener;
        groupGoalsPivot.Position = groupGoalsOffscreenPosition.Position;
        // Hidden places are only beyond the view, not beyond a wide window's edge.
        groupGoalsPivot.SceneObject.SetActive(false);
    }

    public IEnumerator ShowGroupGoals(
        int startingProgress,
        int endingProgress,
        ITournamentGroupGoalProgression groupGoalProgression,
        IInventoryDisplayHelper inventoryDisplayHelper
    )
    {
        if (groupGoalProgression.AreAllGoalsClaimed())
            yield break;
        var total = groupGoalProgression.GetMaxGoalAmount();
        goals = groupGoalProgression.GetGoals();
        progressBar.SetValue(startingProgress, total);
        ShowProgressText(endingProgress);
        var claimed = groupGoalProgression.GetHighestClaimedGoalRewardIndex();
        for (var i = goals.Count - 1; i > claimed; i--)
        {
            var marker = Template.Copy(groupGoalPresentTemplate);
            marker.SceneObject.SetActive(true);
            var present = marker.GetInChildren<Instantiator>();
            if (present?.GetInstance()?.GetInChildren<SkeletonPlayer>() is { } skeleton)
            {
                skeleton.Skeleton.SetSkin(GetPresentSkinForGoalIndex(i, goals.Count));
                skeleton.TimeScale = 0;
            }
            if (i == goals.Count - 1)
            {
                if (present is not null)
                    present.Transform.LocalScale *= 1.2f;
                marker.Transform.SetParent(topGroupGoalPosition, keepWorld: false);
                marker.SceneObject.SetLayerRecursively(SceneObject.Layer);
                progressBar.AddGoal(goals[i].Amount, marker, i);
            }
            else
                progressBar.PlaceGoal(goals[i].Amount, total, marker, i);
            if (marker.Get<RewardTooltipWithProgressLabel>() is { } tooltip)
            {
                var index = i;
                tooltip.Initialize(inventoryDisplayHelper, goals[i].Rewards, endingProgress, goals[i].Amount);
                tooltip.Shown += () => tooltipListener?.TooltipShown(index);
            }
        }
        groupGoalsPivot.SceneObject.SetActive(true);
        yield return Slide(
            groupGoalsOffscreenPosition,
            groupGoalOnscreenPosition,
            groupGoalsAnimationCurve,
            groupGoalsAnimationTime
        );
    }

    public IEnumerator AnimateGroupGoalProgress(int startingProgress, int endingProgress, int maxProgress) =>
        progressBar.Animate(startingProgress, endingProgress, maxProgress, progressAnimateTime);

    public void HandleGoalClaimed(int goalIndex, int totalGoalCount)
    {
        progressBar.DisableGoal(goalIndex);
        if (goalIndex + 1 == totalGoalCount)
            groupGoalAnimationFiber.Start(SlideOut());
    }

    private IEnumerator SlideOut()
    {
        yield return Slide(
            groupGoalOnscreenPosition,
            groupGoalsOffscreenPosition,
            groupGoalsAnimationCurve,
            groupGoalsAnimationTime
        );
        groupGoalsPivot.SceneObject.SetActive(false);
    }

    /// <summary>In the panel's parent's space, so that a view that is still scaling in carries the slide with it.</summary>
    private IEnumerator Slide(Transform from, Transform to, Curve? curve, float time)
    {
        var parent = groupGoalsPivot.Parent;
        var (start, end) = parent is null
            ? (from.Position, to.Position)
            : (parent.InverseTransformPoint(from.Position), parent.InverseTransformPoint(to.Position));
        yield return FiberAnimation.MoveLocalTransform(groupGoalsPivot, start, end, curve, time);
    }

    /// <summary>Gold for the highest goal, silver for the one below it, bronze for every other.</summary>
    public static string GetPresentSkinForGoalIndex(int goalIndex, int goalCount) =>
        (goalCount - goalIndex) switch
        {
            1 => GoldenSkin,
            2 => SilverSkin,
            _ => BronzeSkin,
        };

    private void ShowProgressText(int progress)
    {
        if (progressLabel is null)
            return;
        var next = goals.FirstOrDefault(goal => goal.Amount > progress);
        progressLabel.text = next is null
            ? string.Format(CultureInfo.CurrentCulture, L.Get("Every group goal reached: {0:N0}"), progress)
            : string.Format(CultureInfo.CurrentCulture, L.Get("Group goal: {0:N0}/{1:N0}"), progress, next.Amount);
    }

    protected override void OnDestroy()
    {
        groupGoalAnimationFiber.Terminate();
        base.OnDestroy();
    }
}
