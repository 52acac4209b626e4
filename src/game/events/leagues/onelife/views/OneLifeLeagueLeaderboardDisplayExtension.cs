using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <summary>The board's rocket beside the standings: the rocket stands for the committed rank, its outline for the
/// run not yet submitted, each five ranks a stage from the top; both move from where the player saw them last.</summary>
[Authored]
public sealed class OneLifeLeagueLeaderboardDisplayExtension : Component, OneLifeLeagueLeaderboardDisplay.IExtension
{
    private TournamentRocketAnimation rocketAnimation = null!;

    private float delayBeforeRankAnimation = 0.4f;

    public void SetToInitialRank(int pendingRank, int committedRank) =>
        rocketAnimation.SetToInitialStep(GetRocketStageForRank(pendingRank), GetRocketStageForRank(committedRank));

    public void SetupRankAnimation(int newPendingRank, int newCommittedRank) =>
        rocketAnimation.AnimateToNewStep(
            GetRocketStageForRank(newPendingRank),
            GetRocketStageForRank(newCommittedRank),
            delayBeforeRankAnimation
        );

    /// <summary>Ranks 1 to 5 are the top stage, 46 and below the lowest; no rank is the foot of the tower.</summary>
    public static int GetRocketStageForRank(int rank) =>
        rank < 1 ? 0 : Math.Clamp((int)MathF.Ceiling((51 - rank) / 5f), 1, TournamentRocketHelper.LastStep);
}
