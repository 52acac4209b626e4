using CorvaneModules.BriskUi;
using CorvaneModules.Tooltips;
using Moravel;
using Orvelind.Engine.Animation;

namespace CorvaneModules.Tournaments;

/// <summary>
/// Draws a board's group goals alike for every competition: the bar to the highest goal, a marker for each goal still
/// to claim (the highest at the bar's end, the others along it), and the panel that slides in from its hidden place
/// and out after the last claim. How a marker looks and what the panel says are each competition's own.
/// </summary>
[Authored]
public abstract class TournamentGroupGoalDisplayExtensionBase : Component, ITournamentGroupGoalDisplayExtension
{
    public const string GoldenSkin = "Golden";
    public const string SilverSkin = "Silver";
    public const string BronzeSkin = "Bronze";

    /// <summary>Room beyond the screen's edge for the panel's outline and shadow.</summary>
    public const float OffscreenClearance = 16;

    private AnimatedProgressBar progressBar = null!;

    private float progressAnimateTime = 1f;

    private Transform groupGoalsPivot = null!;

    private Transform groupGoalOnscreenPosition = null!;

    private Transform groupGoalsOffscreenPosition = null!;

    private Curve? groupGoalsAnimationCurve = null;

    private float groupGoalsAnimationTime = 0.45f;

    private Transform topGroupGoalPosition = null!;

    /// <summary>
    /// The board's parts below the panel, beside it under one parent, which rise to the panel's top while it is away:
    /// without goals to show, its band stood empty under the board's header.
    /// </summary>
    private UIElement[] belowGoals = [];

    [NotAuthored]
    private bool raised;

    [NotAuthored]
    private readonly Fiber groupGoalAnimationFiber = new();

    [NotAuthored]
    private ITournamentGroupGoalsTooltipListener? tooltipListener;

    public void Initialize(ITournamentGroupGoalsTooltipListener tooltipListener)
    {
        this.tooltipListener = tooltipListener;
        groupGoalsPivot.Position = OffscreenPosition();
        // Hidden places are only beyond the view, not beyond a wide window's edge: it shows only while in or moving.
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
        {
            RaiseBelowGoals();
            yield break;
        }
        var total = groupGoalProgression.GetMaxGoalAmount();
        var goals = groupGoalProgression.GetGoals();
        progressBar.SetValue(startingProgress, total);
        ShowMarkers(
            goals,
            total,
            groupGoalProgression.GetHighestClaimedGoalRewardIndex(),
            endingProgress,
            inventoryDisplayHelper
        );
        ShowProgressText(goals, groupGoalProgression, endingProgress);
        groupGoalsPivot.SceneObject.SetActive(true);
        yield return SlideIn();
    }

    public IEnumerator AnimateGroupGoalProgress(int startingProgress, int endingProgress, int maxProgress) =>
        progressBar.Animate(startingProgress, endingProgress, maxProgress, progressAnimateTime);

    public void HandleGoalClaimed(int goalIndex, int totalGoalCount)
    {
        progressBar.DisableGoal(goalIndex);
        if (goalIndex + 1 == totalGoalCount)
            groupGoalAnimationFiber.Start(SlideOut());
    }

    /// <summary>Gold for the highest goal, silver for the one below it, bronze for every other.</summary>
    public static string GetPresentSkinForGoalIndex(int goalIndex, int goalCount) =>
        (goalCount - goalIndex) switch
        {
            1 => GoldenSkin,
            2 => SilverSkin,
            _ => BronzeSkin,
        };

    /// <summary>Makes the markers of the goals above the highest claimed one and puts each on the bar.</summary>
    protected abstract void ShowMarkers(
        IReadOnlyList<TournamentGroupGoalConfig> goals,
        int total,
        int highestClaimed,
        int endingProgress,
        IInventoryDisplayHelper inventoryDisplayHelper
    );

    /// <summary>What the panel says of the bucket's progress; nothing unless the template carries a label for it.</summary>
    protected virtual void ShowProgressText(
        IReadOnlyList<TournamentGroupGoalConfig> goals,
        ITournamentGroupGoalProgression groupGoalProgression,
        int progress
    ) { }

    /// <summary>The highest goal's marker stands at the bar's end, the others where their amounts fall on it.</summary>
    protected void PlaceMarker(
        ProgressBarGoal marker,
        int index,
        IReadOnlyList<TournamentGroupGoalConfig> goals,
        int total
    )
    {
        if (index == goals.Count - 1)
        {
            marker.Transform.SetParent(topGroupGoalPosition, keepWorld: false);
            marker.SceneObject.SetLayerRecursively(SceneObject.Layer);
            progressBar.AddGoal(goals[index].Amount, marker, index);
        }
        else
            progressBar.PlaceGoal(goals[index].Amount, total, marker, index);
    }

    /// <summary>A goal's tooltip lists its rewards and the bucket's progress toward it, and reports its opening.</summary>
    protected void ShowTooltip(
        RewardTooltipWithProgressLabel tooltip,
        int index,
        TournamentGroupGoalConfig goal,
        int progress,
        IInventoryDisplayHelper inventoryDisplayHelper
    )
    {
        tooltip.Initialize(inventoryDisplayHelper, goal.Rewards, progress, goal.Amount);
        tooltip.Shown += () => tooltipListener?.TooltipShown(index);
    }

    /// <summary>From where the panel stands to just beyond the screen's edge.</summary>
    private IEnumerator SlideOut()
    {
        var from = groupGoalsPivot.Position;
        yield return Slide(() => from, OffscreenPosition);
        groupGoalsPivot.SceneObject.SetActive(false);
        RaiseBelowGoals();
    }

    /// <summary>Once for the view: each part below grows upward to the top of the goals' own element.</summary>
    private void RaiseBelowGoals()
    {
        if (raised || SceneObject.Get<UIElement>() is not { } goals)
            return;
        raised = true;
        var top = goals.LocalPosition.Y + goals.Size.Y / 2;
        foreach (var element in belowGoals)
        {
            var rise = top - (element.LocalPosition.Y + element.Size.Y / 2);
            if (rise <= 0)
                continue;
            element.LocalPosition += new Vector2(0, rise / 2);
            element.SetSizeAndDoLayout(element.Size + new Vector2(0, rise));
        }
    }

    /// <summary>Into sight from just beyond the screen's edge.</summary>
    private IEnumerator SlideIn() => Slide(OffscreenPosition, () => groupGoalOnscreenPosition.Position);

    /// <summary>
    /// The hidden place: on the off-screen marker's side and at its height, with the panel just beyond the screen's
    /// edge. The marker's own distance suits one window only: it started the slide far beyond a narrow window's edge,
    /// a long run that read as a jump, and it lies inside a wide window.
    /// </summary>
    private Vector3 OffscreenPosition()
    {
        var (on, off) = (groupGoalOnscreenPosition.Position, groupGoalsOffscreenPosition.Position);
        if (
            off.X == on.X
            || groupGoalsPivot.GetElement() is not { } panel
            || UICamera.FindCameraForLayer(SceneObject.Layer)?.cachedCamera is not { } camera
        )
            return off;
        // The panel's reach either side of its centre as drawn, which a view still scaling in draws smaller.
        var half = new Vector3(panel.Size.X / 2, 0, 0);
        var centre = groupGoalsPivot.Position.X;
        var (leftReach, rightReach) = (
            centre - groupGoalsPivot.TransformPoint(-half).X,
            groupGoalsPivot.TransformPoint(half).X - centre
        );
        var x =
            off.X < on.X
                ? camera.ViewportToWorld(Vector3.Zero).X - OffscreenClearance - rightReach
                : camera.ViewportToWorld(Vector3.One).X + OffscreenClearance + leftReach;
        return off with { X = x };
    }

    /// <summary>
    /// In the panel's parent's space, both ends found again each frame, so that a view that is still scaling in
    /// carries the slide with it and the hidden end stays at the screen's edge as the view grows.
    /// </summary>
    private IEnumerator Slide(Func<Vector3> from, Func<Vector3> to)
    {
        Vector3 Local(Vector3 world) =>
            groupGoalsPivot.Parent is { } parent ? parent.InverseTransformPoint(world) : world;
        yield return FiberAnimation.Animate(
            groupGoalsAnimationTime,
            groupGoalsAnimationCurve,
            t => groupGoalsPivot.LocalPosition = Vector3.Lerp(Local(from()), Local(to()), t)
        );
    }

    protected override void OnDestroy()
    {
        groupGoalAnimationFiber.Terminate();
        base.OnDestroy();
    }
}
