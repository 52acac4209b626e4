using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.Tooltips;
using CorvaneModules.Tournaments;
using Moravel;
using Orvelind.Engine.Animation;

namespace CorvaneModules.AttemptsTournament;

/// <summary>
/// The group goals' bar: it slides in with a gift for each goal still to claim (the last goal always, larger, at the
/// bar's end; the others along it), fills with the group's points, drops a gift once claimed and slides away after
/// the last one.
/// </summary>
public sealed class AttemptsTournamentGroupGoalDisplayExtension
    : Component,
        AttemptsTournamentGroupGoalDisplay.IExtension
{
    [Authored, Required]
    private AnimatedProgressBar progressBar = null!;

    [Authored]
    private float progressAnimateTime = 0.8f;

    [Authored, Required]
    private Transform groupGoalsPivot = null!;

    [Authored, Required]
    private Transform groupGoalsOffscreenPosition = null!;

    [Authored, Required]
    private Transform groupGoalOnscreenPosition = null!;

    [Authored]
    private Curve? groupGoalsAnimationCurve = null;

    [Authored]
    private float groupGoalsAnimationTime = 0.4f;

    [Authored, Required]
    private Transform topGroupGoalPosition = null!;

    /// <summary>The marker of one goal: a gift whose tooltip lists the goal's rewards and the group's progress.</summary>
    [Authored, Required]
    private ProgressBarGoal goalTemplate = null!;

    /// <summary>Says which goal the group works towards, as "Group goal 2/3".</summary>
    [Authored]
    private UILabel? titleLabel = null;

    private readonly Fiber groupGoalAnimationFiber = new();
    private readonly List<SceneObject> markers = [];
    private ITournamentGroupGoalsTooltipListener? tooltipListener;

    public void Initialize(ITournamentGroupGoalsTooltipListener tooltipListener)
    {
        this.tooltipListener = tooltipListener;
        groupGoalsPivot.LocalPosition = groupGoalsOffscreenPosition.LocalPosition;
        // Its waiting place is beyond the view, not beyond a wide window's edge: it shows only while in or moving.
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
        var (total, goals) = (groupGoalProgression.GetMaxGoalAmount(), groupGoalProgression.GetGoals());
        progressBar.SetValue(startingProgress, total);
        var claimed = groupGoalProgression.GetHighestClaimedGoalRewardIndex();
        markers.ForEach(marker => marker.Destroy());
        markers.Clear();
        for (var i = goals.Count - 1; i >= 0; i--)
        {
            var open = i > claimed;
            var last = i == goals.Count - 1;
            if (!open && !last)
                break;
            var marker = Template.Copy(goalTemplate);
            marker.SceneObject.SetActive(true);
            markers.Add(marker.SceneObject);
            if (marker.SceneObject.GetInChildren<UISprite>() is { } present)
                present.SpriteName = PresentSprite(GetPresentSkinForGoalIndex(i, goals.Count));
            if (last)
            {
                marker.Transform.SetParent(topGroupGoalPosition, keepWorld: false);
                (marker.Transform.LocalPosition, marker.Transform.LocalScale) = (Vector3.Zero, new Vector3(1.1f));
                marker.SceneObject.SetLayerRecursively(SceneObject.Layer);
                progressBar.AddGoal(goals[i].Amount, marker, i);
            }
            else
            {
                marker.Transform.LocalScale = new Vector3(0.9f);
                progressBar.PlaceGoal(goals[i].Amount, total, marker, i);
            }
            if (marker.SceneObject.GetInChildren<RewardTooltipWithProgressLabel>() is not { } tooltip)
                continue;
            if (open)
            {
                tooltip.Initialize(inventoryDisplayHelper, goals[i].Rewards, endingProgress, goals[i].Amount);
                var index = i;
                tooltip.Shown += () => tooltipListener?.TooltipShown(index);
            }
            else
                tooltip.HideInstantly();
        }
        // The goal worked towards and the group's points towards it, as "Group goal 2/3: 4200/6000".
        var next = Math.Min(
            groupGoalProgression.GetHighestUnlockedGroupRewardIndex(endingProgress) + 1,
            goals.Count - 1
        );
        titleLabel?.text = string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            Localization.L.Get("Group goal {0}/{1}: {2}/{3}"),
            next + 1,
            goals.Count,
            Math.Min(endingProgress, goals[next].Amount),
            goals[next].Amount
        );
        groupGoalsPivot.SceneObject.SetActive(true);
        yield return Slide(groupGoalsOffscreenPosition.LocalPosition, groupGoalOnscreenPosition.LocalPosition);
    }

    public IEnumerator AnimateGroupGoalProgress(int startingProgress, int endingProgress, int maxProgress)
    {
        yield return progressBar.Animate(startingProgress, endingProgress, maxProgress, progressAnimateTime);
    }

    public void HandleGoalClaimed(int goalIndex, int totalGoalCount)
    {
        progressBar.DisableGoal(goalIndex);
        if (goalIndex + 1 == totalGoalCount)
            groupGoalAnimationFiber.Start(SlideOut());
    }

    private IEnumerator SlideOut()
    {
        yield return Slide(groupGoalsPivot.LocalPosition, groupGoalsOffscreenPosition.LocalPosition);
        groupGoalsPivot.SceneObject.SetActive(false);
    }

    /// <summary>The top goal's present is golden, the one below it silver, the rest bronze.</summary>
    public static string GetPresentSkinForGoalIndex(int index, int goalCount) =>
        (goalCount - index) switch
        {
            1 => "Golden",
            2 => "Silver",
            _ => "Bronze",
        };

    /// <summary>The gift picture of a present's skin.</summary>
    public static string PresentSprite(string skin) =>
        skin switch
        {
            "Golden" => "gift_purple",
            "Silver" => "gift_blue",
            _ => "gift_green",
        };

    protected override void OnDestroy() => groupGoalAnimationFiber.Terminate();

    /// <summary>Between siblings' local places: a view that is still fitting itself to the screen as the goals slide
    /// in would otherwise leave them where its first size put them.</summary>
    private IEnumerator Slide(Vector3 from, Vector3 to) =>
        FiberAnimation.MoveLocalTransform(groupGoalsPivot, from, to, groupGoalsAnimationCurve, groupGoalsAnimationTime);
}
