using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <summary>The final standings with one button below: the rank's reward to claim, a Continue for a rank without one,
/// or an OK when the standings could not be had.</summary>
public sealed class CollectionLeagueEndView
    : LeagueBoardView<CollectionLeagueGroupGoalDisplay, CollectionLeagueLeaderboardDisplay>,
        ILeagueEndView
{
    [Authored, Required]
    private ButtonWithTitle claimButton = null!;

    /// <summary>Says where the player finished, above the rows.</summary>
    [Authored]
    private UILabel? finalRankLabel = null;

    public event Action ClaimClicked = delegate { };

    public void HideClaimButton() => claimButton.SceneObject.SetActive(false);

    public void ShowClaimButton(bool canClaim)
    {
        claimButton.Title = L.Get(canClaim ? "Claim Reward!" : "Continue");
        claimButton.SceneObject.SetActive(true);
    }

    public void ShowFailedButton()
    {
        claimButton.Title = L.Get("OK");
        claimButton.SceneObject.SetActive(true);
    }

    public void SetFinalRank(int rank) =>
        finalRankLabel?.text = string.Format(
            System.Globalization.CultureInfo.CurrentCulture,
            L.Get("You finished #{0}"),
            rank
        );

    public void OnClaim(UIEvent e) => ClaimClicked();
}
