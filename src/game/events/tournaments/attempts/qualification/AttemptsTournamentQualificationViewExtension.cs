using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.Tooltips;
using Fibers;
using Moravel;

namespace CorvaneModules.AttemptsTournament;

/// <summary>Lays out the qualification view: the bar with its goal and the rewards behind it, the text that says what
/// is left to do, and the button, which reads OK once nothing is left to play for.</summary>
public sealed class AttemptsTournamentQualificationViewExtension
    : Component,
        AttemptsTournamentQualificationView.IExtension
{
    [Authored, Required]
    private AnimatedProgressBar progressBar = null!;

    [Authored, Required]
    private UILabel descriptionLabel = null!;

    [Authored]
    private float delayBeforeAnimation = 0.3f;

    [Authored]
    private float minimumAnimationTime = 0.5f;

    [Authored]
    private float animationTimePerFractionProgress = 1.5f;

    [Authored, Required]
    private SceneObject qualifiedPivot = null!;

    [Authored, Required]
    private UISprite objectiveIcon = null!;

    [Authored, Required]
    private ProgressBarGoal goal = null!;

    [Authored, Required]
    private RewardTooltip rewardTooltip = null!;

    /// <summary>The one button, whose title the state of the goal decides.</summary>
    [Authored, Required]
    private ButtonWithTitle playButtonInstantiator = null!;

    [Authored]
    private string qualifiedForGoalText = "Congratulations! You have qualified for the tournament!";

    [Authored]
    private string qualifiedAfterTimeText =
        "You qualified for the competition but time has run out. Here's a gift for participating!";

    public Vector3 RewardPosition => goal.Transform.Position;

    public void Initialize(AttemptsTournamentQualificationViewParams viewParams)
    {
        progressBar.SetValue(viewParams.StartingProgress, viewParams.RequiredProgress);
        progressBar.PlaceTransformAtFillPosition(objectiveIcon.Transform, 0, -5);
        progressBar.AddGoal(viewParams.RequiredProgress, goal, 0);
        descriptionLabel.text = viewParams.HasQualified
            ? L.Get(viewParams.TimeHasEnded ? qualifiedAfterTimeText : qualifiedForGoalText)
            : string.Format(
                CultureInfo.InvariantCulture,
                L.Get("Collect {0} tokens to enter the tournament with other players and win great prizes!"),
                viewParams.Config.QualifyingGoalAmount
            );
        if (viewParams.HasQualified || viewParams.TimeHasEnded)
            playButtonInstantiator.Title = L.Get("OK");
        qualifiedPivot.SetActive(viewParams.HasQualified);
        rewardTooltip.Initialize(viewParams.InventoryDisplayHelper, viewParams.QualificationRewards);
    }

    public IEnumerator AnimateProgress(int startingProgress, int endingProgress, int required)
    {
        yield return FiberHelper.Wait(delayBeforeAnimation);
        var time = Math.Max(
            minimumAnimationTime,
            animationTimePerFractionProgress * (endingProgress - startingProgress) / (float)Math.Max(1, required)
        );
        yield return progressBar.Animate(startingProgress, endingProgress, required, time);
    }
}
