using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <summary>Dresses the qualification view as every league's (the bar, the goal's text and piece, the reward's present)
/// and adds its own: the rocket a stage higher for each tenth of the goal, and the reward for
/// entering named under the goal.</summary>
[Authored]
public sealed class OneLifeLeagueQualificationViewExtension
    : LeagueQualificationViewExtensionBase,
        OneLifeLeagueQualificationView.IExtension
{
    private TournamentRocketAnimation? rocketAnimation = null;

    /// <summary>Names the reward for entering under the goal, beside its present's tooltip.</summary>
    private UILabel? rewardLabel = null;

    public void Initialize(OneLifeLeagueQualificationViewParams viewParams)
    {
        rocketAnimation?.SetToInitialStep(
            0,
            GetRocketStepForProgress(viewParams.StartingProgress, viewParams.RequiredProgress)
        );
        ShowGoal(viewParams);
        rewardLabel?.text = RewardText(viewParams.QualificationRewards);
    }

    protected override void OnProgressAnimationStarting(int endingProgress, int required) =>
        rocketAnimation?.AnimateToNewStep(0, GetRocketStepForProgress(endingProgress, required), 0);

    /// <summary>A stage from 1 at no progress to 10 at the goal, the blend rounded down: 35 of 100 is stage 4. A goal
    /// of nothing is reached.</summary>
    public static int GetRocketStepForProgress(int progress, int required)
    {
        var share = required > 0 ? Math.Clamp((float)progress / required, 0, 1) : 1;
        return (int)MathF.Floor(1 + 9 * share + 1e-4f);
    }

    private static string RewardText(List<ItemAmount> rewards) =>
        rewards.Count == 0
            ? ""
            : L.Get("Reward for entering:")
                + " "
                + string.Join(
                    ", ",
                    rewards.Select(reward => $"{L.FormatNumber(reward.Amount)} {ItemName(reward.ItemId)}")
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
