using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.Tournaments;
using Orvelind.Engine.Animation;

namespace CorvaneModules.EndgameTournament;

/// <summary>The final standings of the player's bucket, with the character in the objective's colour, and the one
/// button that claims the rank's reward, or goes on when there is none.</summary>
public sealed class EndgameTournamentEndView : UIView
{
    [Authored, Required]
    private TournamentStatusDisplay statusDisplay = null!;

    [Authored, Required]
    private Instantiator skeletonInstantiator = null!;

    [Authored, Required]
    private SceneObject claimButton = null!;

    [Authored, Required]
    private UILabel claimButtonLabel = null!;

    /// <summary>Shown alone when the standings could not be fetched.</summary>
    [Authored, Required]
    private SceneObject failedButton = null!;

    [Authored]
    private Curve? scaleClaimButtonCurve = null;

    private EndgameTournamentCharacter? character;
    private bool claimDisabled;

    public event Action ClaimClicked = delegate { };

    public event Action FailedClicked = delegate { };

    public EndgameTournamentLeaderboardDisplay Display => Require<EndgameTournamentLeaderboardDisplay>();

    public TournamentStatusDisplay StatusDisplay => statusDisplay;

    public void Initialize(EndgameTournamentMetaData? metaData)
    {
        character = EndgameTournamentCharacter.Dress(skeletonInstantiator, metaData?.ObjectiveType);
        claimButton.SetActive(false);
        failedButton.SetActive(false);
    }

    /// <summary>"Claim Reward!" when the rank earned something, else "Continue"; the button pops in.</summary>
    public IEnumerator ShowClaimButton(bool canClaim)
    {
        claimButtonLabel.text = canClaim ? L.Get("Claim Reward!") : L.Get("Continue");
        character?.SetMood(canClaim ? EndgameTournamentCharacter.Mood.Happy : EndgameTournamentCharacter.Mood.Normal);
        yield return PopIn(claimButton);
    }

    public IEnumerator ShowFailedButton()
    {
        character?.SetMood(EndgameTournamentCharacter.Mood.Sad);
        yield return PopIn(failedButton);
    }

    /// <summary>A second tap of the claim button does nothing.</summary>
    public void DisableClaimButton() => claimDisabled = true;

    private IEnumerator PopIn(SceneObject button)
    {
        button.SetActive(true);
        var rest = button.Transform.LocalScale;
        yield return FiberAnimation.Animate(
            0.35f,
            scaleClaimButtonCurve,
            t => button.Transform.LocalScale = rest * Math.Max(0.01f, t)
        );
        button.Transform.LocalScale = rest;
    }

    public void DismissClick(UIEvent e)
    {
        if (!claimDisabled)
            ClaimClicked();
    }

    public void FailedClick(UIEvent e) => FailedClicked();
}
