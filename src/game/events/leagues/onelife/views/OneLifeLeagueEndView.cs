using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <summary>The final standings: the player's rank on the rocket's tower and its reward to claim, or a Continue for a
/// rank without one, or the failure button when the standings could not be had.</summary>
public sealed class OneLifeLeagueEndView
    : LeagueBoardView<OneLifeLeagueGroupGoalDisplay, OneLifeLeagueLeaderboardDisplay>,
        ILeagueEndView
{
    public interface IExtension
    {
        void Initialize();

        IEnumerator ShowClaimButton(bool canClaim);

        IEnumerator ShowFailedButton();

        void DisableClaimButton();

        void SetFinalRankIndicator(int rank);

        IEnumerator AnimateClaimCelebration(int rank);
    }

    private IExtension? Extension => Get<IExtension>();

    public event Action ClaimClicked = delegate { };

    public event Action FailedClicked = delegate { };

    public void InitializeExtension() => Extension?.Initialize();

    public void ShowTier(int tier, ILeagueTextProvider textProvider) =>
        Get<LeagueTierHeader>()?.ShowTier(tier, textProvider);

    public IEnumerator ShowClaimButton(bool canClaim)
    {
        if (Extension is { } extension)
            yield return extension.ShowClaimButton(canClaim);
    }

    public IEnumerator ShowFailedButton()
    {
        if (Extension is { } extension)
            yield return extension.ShowFailedButton();
    }

    public void DisableClaimButton() => Extension?.DisableClaimButton();

    public void SetFinalRankIndicator(int rank) => Extension?.SetFinalRankIndicator(rank);

    public IEnumerator AnimateClaimCelebration(int rank)
    {
        if (Extension is { } extension)
            yield return extension.AnimateClaimCelebration(rank);
    }

    public void OnClaim(UIEvent e) => ClaimClicked();

    public void FailedClick(UIEvent e) => FailedClicked();
}
