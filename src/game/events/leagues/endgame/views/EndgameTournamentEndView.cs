using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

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

    [Authored]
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
