using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.Tooltips;
using Moravel;

namespace CorvaneModules.Tournaments;

/// <summary>
/// Dresses a qualification view alike for every competition: the bar from the progress seen last with the goal's piece
/// at its start and the reward's marker at its end, the goal's text or the qualified one, and the play button, which
/// reads OK once there is nothing left to play for. What stands beside the bar is each competition's own.
/// </summary>
[Authored]
public abstract class TournamentQualificationViewExtensionBase : Component
{
    private AnimatedProgressBar progressBar = null!;

    private UILabel descriptionLabel = null!;

    private float delayBeforeAnimation = 0.4f;

    private float minimumAnimationTime = 0.5f;

    /// <summary>Seconds for a whole bar's worth of progress.</summary>
    private float animationTimePerFractionProgress = 1.5f;

    private SceneObject qualifiedPivot = null!;

    private UISprite objectiveIcon = null!;

    private ProgressBarGoal goal = null!;

    private RewardTooltip rewardTooltip = null!;

    private string qualifiedForGoalText = "Congratulations! You have qualified for the tournament!";

    private string qualifiedAfterTimeText =
        "You qualified for the competition but time has run out. Here's a gift for participating!";

    public Vector3 RewardPosition => goal.Transform.Position;

    protected UISprite ObjectiveIcon => objectiveIcon;

    /// <summary>The goal's piece stands at the start of the bar.</summary>
    private void SetupObjective() => progressBar.PlaceTransformAtFillPosition(objectiveIcon.Transform, 0, -5);

    /// <param name="goalDescription">What is asked of a player who has not qualified yet.</param>
    protected void ShowGoal(
        int startingProgress,
        int requiredProgress,
        bool hasQualified,
        bool timeHasEnded,
        string goalDescription,
        List<ItemAmount> rewards,
        IInventoryDisplayHelper inventoryDisplayHelper
    )
    {
        progressBar.SetValue(startingProgress, requiredProgress);
        // A goal of nothing is reached from the start.
        if (requiredProgress <= 0)
            progressBar.SetProgressBarSize(1);
        SetupObjective();
        progressBar.AddGoal(requiredProgress, goal, 0);
        descriptionLabel.text =
            !hasQualified ? goalDescription
            : timeHasEnded ? L.Get(qualifiedAfterTimeText)
            : L.Get(qualifiedForGoalText);
        if (hasQualified || timeHasEnded)
            SetPlayButtonTitle(L.Get("OK"));
        // A goal reached since the view was last seen is told once the bar has filled up to it, not while it counts.
        qualifiedPivot.SetActive(hasQualified && startingProgress >= requiredProgress);
        rewardTooltip.Initialize(inventoryDisplayHelper, rewards);
    }

    public IEnumerator AnimateProgress(int startingProgress, int endingProgress, int required)
    {
        yield return FiberHelper.Wait(delayBeforeAnimation);
        var time = Math.Max(
            minimumAnimationTime,
            animationTimePerFractionProgress * (endingProgress - startingProgress) / Math.Max(1f, required)
        );
        OnProgressAnimationStarting(endingProgress, required);
        yield return progressBar.Animate(
            Math.Min(startingProgress, required),
            Math.Min(endingProgress, required),
            required,
            time
        );
        if (endingProgress >= required)
            qualifiedPivot.SetActive(true);
    }

    protected abstract void SetPlayButtonTitle(string title);

    /// <summary>Whatever moves beside the bar starts with it.</summary>
    protected virtual void OnProgressAnimationStarting(int endingProgress, int required) { }
}
