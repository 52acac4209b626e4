using CorvaneModules.BriskUi;

namespace CorvaneModules.Tournaments;

/// <summary>Shows a league's qualifying goal, fills its bar from what was seen last, and once the goal is reached gives
/// the reward for entering; a player not yet in may go straight to a level.</summary>
public interface ILeagueQualificationViewController
{
    IEnumerator Run();

    /// <param name="willPlayLevel">Set when the player chose to play, so that the map's rest gives way.</param>
    IEnumerator Run(EnumeratorResult<bool> willPlayLevel);

    /// <summary>True when a change of the full screen released the view before the player closed it.</summary>
    bool Released { get; }
}

/// <summary>Shows a league's final standings and gives what the rank earned.</summary>
public interface ILeagueEndViewController
{
    /// <summary>What the end reached: the present's result, and the final rank (-1 without the player's entry).</summary>
    (PresentResponseResult Result, int Rank) Outcome { get; }

    /// <summary>True when a change of the full screen released the view before the player closed it.</summary>
    bool Released { get; }

    IEnumerator Run();
}

/// <summary>Moves a league's tier by the final rank and shows where the next instance is played; staying in the lowest
/// tier is not announced. The tier is stored before the view opens, so that a kill keeps it.</summary>
public interface ILeagueTierOutcomeViewController : IFiberRunnable
{
    /// <summary>For a rank known from the present's answer; nothing moves without one (0 or less).</summary>
    IEnumerator Run(int rank);

    /// <summary>The move of an ended instance whose view was still owed here when a cloud merge dropped the instance;
    /// nothing when none is owed.</summary>
    IEnumerator RunEnded();
}

/// <summary>A league's only way to the service, as its screens read it.</summary>
public interface ILeagueLeaderboardUpdater
{
    /// <summary>None until a request has succeeded since the start.</summary>
    ITournamentLeaderboard? MostRecentLeaderboard { get; }

    /// <summary>The error of the last request, kept across runs.</summary>
    TournamentRequestError LastError { get; }
}

/// <summary>Makes a league's screens' controllers, a new one for each opening: what the shared league flows (map
/// button, end, level start badge, info buttons) open. A league's factory adds what only its own screens need.</summary>
public interface ILeagueControllerFactory
{
    ILeagueQualificationViewController BuildQualificationViewController(IViewPresenter viewPresenter);

    IFiberRunnable BuildTournamentEndController(IViewPresenter viewPresenter);

    ILeagueEndViewController BuildEndViewController(IViewPresenter viewPresenter);

    ILeagueTierOutcomeViewController BuildTierOutcomeViewController(IViewPresenter viewPresenter);

    /// <summary>The running instance's board, brought up to date with the service as it opens.</summary>
    IEnumerator RunMapView(IViewPresenter viewPresenter);

    /// <summary>A fresh copy of the league's tier list, for an info button.</summary>
    LeagueTournamentInfoViewBase CreateTierListView();

    /// <summary>Shows how the league is entered and waits for its close; not counted as a showing of the explanation
    /// that the league's start gives by itself.</summary>
    IEnumerator ShowQualificationInfo(IViewPresenter viewPresenter);
}
