using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.AttemptsTournament;

/// <summary>The tournament's own screen from the map: the board, the group's goals, the player's points, and the
/// buttons that close it, explain it and, at the end of the content, play on.</summary>
public interface IAttemptsTournamentMapView : IUIView
{
    event Action PlayClicked;

    event Action CloseClicked;

    event Action InfoClicked;

    IAttemptsTournamentLeaderboardDisplay LeaderboardDisplay { get; }

    ITournamentStatusDisplay StatusDisplay { get; }

    IAttemptsTournamentGroupGoalDisplay GroupGoalDisplay { get; }

    IAttemptsTournamentProgressDisplay ProgressDisplay { get; }

    void SetCloseButtonVisible(bool visible);

    void SetPlayButtonVisible(bool visible);

    void Initialize(int tier, IAttemptsTournamentTextProvider textProvider);
}

/// <inheritdoc cref="IAttemptsTournamentMapView"/>
[Authored]
public sealed class AttemptsTournamentMapView
    : ExtensibleView<AttemptsTournamentMapView.IExtension>,
        IAttemptsTournamentMapView
{
    public interface IExtension
    {
        void SetCloseButtonVisible(bool visible);

        void SetPlayButtonVisible(bool visible);

        void Initialize(int tier, IAttemptsTournamentTextProvider textProvider);
    }

    private AttemptsTournamentLeaderboardDisplay leaderboardDisplay = null!;

    private TournamentStatusDisplay tournamentStatusDisplay = null!;

    private AttemptsTournamentProgressDisplay progressDisplay = null!;

    private AttemptsTournamentGroupGoalDisplay groupGoalDisplay = null!;

    public event Action PlayClicked = delegate { };

    public event Action CloseClicked = delegate { };

    public event Action InfoClicked = delegate { };

    public IAttemptsTournamentLeaderboardDisplay LeaderboardDisplay => leaderboardDisplay;

    public ITournamentStatusDisplay StatusDisplay => tournamentStatusDisplay;

    public IAttemptsTournamentGroupGoalDisplay GroupGoalDisplay => groupGoalDisplay;

    public IAttemptsTournamentProgressDisplay ProgressDisplay => progressDisplay;

    /// <summary>The rows the board shows now, the player's among them.</summary>
    public IReadOnlyList<AttemptsTournamentLeaderboardItem> Rows => leaderboardDisplay.Items;

    /// <summary>The player's row, which floats over the list inside its edges.</summary>
    public AttemptsTournamentLeaderboardItem? PinnedRow => leaderboardDisplay.PinnedItem;

    public void SetCloseButtonVisible(bool visible) => Extension?.SetCloseButtonVisible(visible);

    public void SetPlayButtonVisible(bool visible) => Extension?.SetPlayButtonVisible(visible);

    public void Initialize(int tier, IAttemptsTournamentTextProvider textProvider) =>
        Extension?.Initialize(tier, textProvider);

    public void OnPlay(UIEvent e) => PlayClicked();

    public void OnClose(UIEvent e) => CloseClicked();

    public void OnInfo(UIEvent e) => InfoClicked();
}
