using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <summary>The league's board while it runs, opened from the map button or after a commit.</summary>
public sealed class OneLifeLeagueMapView
    : LeagueMapViewBase<
        OneLifeLeagueGroupGoalDisplay,
        OneLifeLeagueLeaderboardDisplay,
        OneLifeLeagueMapView.IExtension,
        IOneLifeLeagueTextProvider,
        OneLifeLeagueMetaData
    >
{
    /// <summary>The tier on its pedestal and the close buttons.</summary>
    public interface IExtension : ILeagueMapViewExtension<IOneLifeLeagueTextProvider, OneLifeLeagueMetaData>;
}
