using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.Tournaments;
using Orvelind.Engine.Animation;

namespace CorvaneModules.EndgameTournament;

/// <summary>The final standings of the player's bucket, and the one button that claims the rank's reward, or goes on
/// when there is none; the game's extension carries the buttons and the character.</summary>
public sealed class EndgameTournamentEndView : ExtensibleView<EndgameTournamentEndView.IExtension>
{
    /// <summary>The game's buttons and character.</summary>
    public interface IExtension
    {
        void Initialize(EndgameTournamentMetaData? metaData);

        IEnumerator ShowClaimButton(bool canClaim);

        IEnumerator ShowFailedButton();

        void DisableClaimButton();
    }

    [Authored, Required]
    private TournamentStatusDisplay statusDisplay = null!;

    private bool claimDisabled;

    public event Action ClaimClicked = delegate { };

    public event Action FailedClicked = delegate { };

    public EndgameTournamentLeaderboardDisplay Display => Require<EndgameTournamentLeaderboardDisplay>();

    public TournamentStatusDisplay StatusDisplay => statusDisplay;

    public void Initialize(EndgameTournamentMetaData? metaData) => Extension?.Initialize(metaData);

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

    /// <summary>A second tap of the claim button does nothing.</summary>
    public void DisableClaimButton()
    {
        claimDisabled = true;
        Extension?.DisableClaimButton();
    }

    public void DismissClick(UIEvent e)
    {
        if (!claimDisabled)
            ClaimClicked();
    }

    public void FailedClick(UIEvent e) => FailedClicked();
}

/// <summary>The character in the objective's colour, pleased or not, and the claim or failure button popping in:
/// "Claim Reward!" when the rank earned something, else "Continue".</summary>
public sealed class EndgameTournamentEndViewExtension : Component, EndgameTournamentEndView.IExtension
{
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

    public void Initialize(EndgameTournamentMetaData? metaData)
    {
        character = EndgameTournamentCharacter.Dress(skeletonInstantiator, metaData?.ObjectiveType);
        claimButton.SetActive(false);
        failedButton.SetActive(false);
    }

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

    public void DisableClaimButton() => claimButton.SetActive(false);

    private IEnumerator PopIn(SceneObject button)
    {
        button.SetActive(true);
        var rest = button.Transform.LocalScale;
        yield return FiberAnimation.Animate(
            0.6f,
            scaleClaimButtonCurve,
            t => button.Transform.LocalScale = rest * Math.Max(0.01f, t)
        );
        button.Transform.LocalScale = rest;
    }
}
