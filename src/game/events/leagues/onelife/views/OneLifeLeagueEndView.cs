using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <summary>The final standings: the player's rank on the rocket's tower and its reward to claim, or a Continue for a
/// rank without one, or the failure button when the standings could not be had.</summary>
public sealed class OneLifeLeagueEndView
    : LeagueEndView<OneLifeLeagueGroupGoalDisplay, OneLifeLeagueLeaderboardDisplay, OneLifeLeagueEndView.IExtension>
{
    public interface IExtension : ILeagueEndViewExtension
    {
        void SetFinalRankIndicator(int rank);

        IEnumerator AnimateClaimCelebration(int rank);
    }

    public void SetFinalRankIndicator(int rank) => Extension?.SetFinalRankIndicator(rank);

    public IEnumerator AnimateClaimCelebration(int rank)
    {
        if (Extension is { } extension)
            yield return extension.AnimateClaimCelebration(rank);
    }
}
