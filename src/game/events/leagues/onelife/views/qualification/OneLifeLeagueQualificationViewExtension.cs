using Corvane;
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.Tooltips;
using CorvaneModules.Tournaments;
using Moravel;

namespace CorvaneModules.OneLifeLeague;

/// <summary>Dresses the qualification view: the bar from the progress seen last with the goal's piece at its start and
/// the reward's present at its end, the rocket a stage higher for each tenth of the goal, and the goal's text or the
/// qualified one.</summary>
public sealed class OneLifeLeagueQualificationViewExtension : Component, OneLifeLeagueQualificationView.IExtension
{
    [Authored, Required]
    private AnimatedProgressBar progressBar = null!;

    [Authored, Required]
    private UILabel descriptionLabel = null!;

    [Authored]
    private float delayBeforeAnimation = 0.4f;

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

    [Authored]
    private TournamentRocketAnimation? rocketAnimation = null;

    [Authored, Required]
    private UILabel playButtonLabel = null!;

    /// <summary>Names the reward for entering under the goal, beside its present's tooltip.</summary>
    [Authored]
    private UILabel? rewardLabel = null;

    [Authored]
    private string qualifiedForGoalText = "Congratulations! You have qualified for the tournament!";

    [Authored]
    private string qualifiedAfterTimeText =
        "You qualified for the competition but time has run out. Here's a gift for participating!";

    public Vector3 RewardPosition => goal.Transform.Position;

    public void Initialize(OneLifeLeagueQualificationViewParams viewParams)
    {
        progressBar.SetValue(viewParams.StartingProgress, viewParams.RequiredProgress);
        // A goal of nothing is reached from the start.
        if (viewParams.RequiredProgress <= 0)
            progressBar.SetProgressBarSize(1);
        rocketAnimation?.SetToInitialStep(
            0,
            GetRocketStepForProgress(viewParams.StartingProgress, viewParams.RequiredProgress)
        );
        SetupObjective(viewParams.MetaData);
        progressBar.AddGoal(viewParams.RequiredProgress, goal, 0);
        descriptionLabel.text =
            !viewParams.HasQualified
                ? viewParams.TextProvider.GetLocalizedQualifyingGoalDescription(viewParams.MetaData)
            : viewParams.TimeHasEnded ? L.Get(qualifiedAfterTimeText)
            : L.Get(qualifiedForGoalText);
        if (viewParams.HasQualified || viewParams.TimeHasEnded)
            playButtonLabel.text = L.Get("OK");
        qualifiedPivot.SetActive(viewParams.HasQualified);
        rewardTooltip.Initialize(viewParams.InventoryDisplayHelper, viewParams.QualificationRewards);
        rewardLabel?.text = RewardText(viewParams.QualificationRewards);
    }

    public IEnumerator AnimateProgress(int startingProgress, int endingProgress, int required)
    {
        yield return FiberHelper.Wait(delayBeforeAnimation);
        var time = Math.Max(
            minimumAnimationTime,
            animationTimePerFractionProgress * (endingProgress - startingProgress) / Math.Max(1f, required)
        );
        rocketAnimation?.AnimateToNewStep(0, GetRocketStepForProgress(endingProgress, required), 0);
        yield return progressBar.Animate(
            Math.Min(startingProgress, required),
            Math.Min(endingProgress, required),
            required,
            time
        );
    }

    /// <summary>A stage from 1 at no progress to 10 at the goal, the blend rounded down: 35 of 100 is stage 4. A goal
    /// of nothing is reached.</summary>
    public static int GetRocketStepForProgress(int progress, int required)
    {
        var share = required > 0 ? Math.Clamp((float)progress / required, 0, 1) : 1;
        return (int)MathF.Floor(1 + 9 * share + 1e-4f);
    }

    private void SetupObjective(OneLifeLeagueMetaData metaData)
    {
        TournamentSpriteUtility.ConfigureObjectiveSprite(objectiveIcon, metaData);
        progressBar.PlaceTransformAtFillPosition(objectiveIcon.Transform, 0, -5);
    }

    private static string RewardText(List<ItemAmount> rewards) =>
        rewards.Count == 0
            ? ""
            : L.Get("Reward for entering:")
                + " "
                + string.Join(
                    ", ",
                    rewards.Select(reward =>
                        string.Format(
                            System.Globalization.CultureInfo.CurrentCulture,
                            "{0:N0} {1}",
                            reward.Amount,
                            ItemName(reward.ItemId)
                        )
                    )
                );

    private static string ItemName(string item) =>
        item switch
        {
            "Coin" => L.Get("coins"),
            "BoosterRocket" => L.Get("rocket"),
            "BoosterBomb" => L.Get("bomb"),
            "BoosterMagic" => L.Get("magic flower"),
            _ => item,
        };
}
