/*
 * Carries the final board's widgets and turns button taps into events, leaving every decision to
 * AttemptsTournamentEndViewController. That controller subscribes, shows the view, hides both
 * buttons while the board loads, and then offers either Claim or Close depending on the service's
 * answer. Closing is also the controller's work.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.AttemptsTournament;

/// <summary>The ended instance's final board, with its Claim once the service has presented the result.</summary>
public interface IAttemptsTournamentEndView : IUIView
{
    event Action CloseClicked;

    event Action ClaimClicked;

    IAttemptsTournamentLeaderboardDisplay LeaderboardDisplay { get; }

    ITournamentStatusDisplay StatusDisplay { get; }

    IAttemptsTournamentGroupGoalDisplay GroupGoalDisplay { get; }

    /// <summary>The ended label and the claim button together.</summary>
    void SetReadyToClaim(bool show);

    /// <summary>
    /// Close appears only when there is nothing to claim, so a player with a reward waiting leaves
    /// through Claim.
    /// </summary>
    void ShowCloseButton(bool show);
}

/// <inheritdoc cref="IAttemptsTournamentEndView"/>
[Authored]
public sealed class AttemptsTournamentEndView : UIView, IAttemptsTournamentEndView
{
    private AttemptsTournamentLeaderboardDisplay attemptsTournamentLeaderboardDisplay = null!;

    private TournamentStatusDisplay tournamentStatusDisplay = null!;

    private AttemptsTournamentGroupGoalDisplay groupGoalDisplay = null!;

    private SceneObject claimButton = null!;

    private SceneObject closeButton = null!;

    private UILabel endedLabel = null!;

    /// <summary>
    /// The empty delegate lets a tap raise the event even with no subscriber.
    /// </summary>
    public event Action CloseClicked = delegate { };

    public event Action ClaimClicked = delegate { };

    public IAttemptsTournamentLeaderboardDisplay LeaderboardDisplay => attemptsTournamentLeaderboardDisplay;

    public ITournamentStatusDisplay StatusDisplay => tournamentStatusDisplay;

    public IAttemptsTournamentGroupGoalDisplay GroupGoalDisplay => groupGoalDisplay;

    public SceneObject ClaimButton => claimButton;

    public SceneObject CloseButton => closeButton;

    public IReadOnlyList<AttemptsTournamentLeaderboardItem> Rows => attemptsTournamentLeaderboardDisplay.Items;

    public void SetReadyToClaim(bool show)
    {
        // Label and button switch together, so the label stays hidden when the board opens with
        // Close instead.
        endedLabel.SceneObject.SetActive(show);
        ClaimButton.SetActive(show);
    }

    public void ShowCloseButton(bool show) => CloseButton.SetActive(show);

    /// <summary>Nothing can be claimed before the service has answered.</summary>
    protected override void ViewWillAppear() => claimButton.SetActive(false);

    public void OnClose(UIEvent e) => CloseClicked();

    /// <summary>
    /// Only raises the event: the controller sets a flag that its waiting loop reads, so repeated
    /// taps before then still start one reward.
    /// </summary>
    public void OnClaim(UIEvent e) => ClaimClicked();
}
