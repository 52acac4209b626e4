using CorvaneModules.BriskUi;
using CorvaneModules.Localization;

namespace CorvaneModules.OneLifeLeague;

/// <summary>The final standings: the player's rank and its reward to claim, or a Continue for a rank without one.</summary>
public sealed class OneLifeLeagueEndView : OneLifeLeagueBoardView
{
    [Authored, Required]
    private SceneObject claimButton = null!;

    [Authored, Required]
    private UILabel claimLabel = null!;

    public event Action ClaimClicked = delegate { };

    public void ShowClaim(bool hasReward)
    {
        claimButton.SetActive(true);
        claimLabel.text = hasReward ? L.Get("Claim Reward!") : L.Get("Continue");
    }

    public void HideClaim() => claimButton.SetActive(false);

    public void OnClaim(UIEvent e) => ClaimClicked();
}
