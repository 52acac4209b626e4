using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <summary>The league's board while it runs, opened from the map button, or by itself when the player moved into
/// another zone of the tier or a group goal waits to be claimed.</summary>
public sealed class CollectionLeagueMapView
    : LeagueMapViewBase<
        CollectionLeagueGroupGoalDisplay,
        CollectionLeagueLeaderboardDisplay,
        CollectionLeagueMapView.IExtension,
        ICollectionLeagueTextProvider,
        CollectionLeagueMetaData
    >
{
    /// <summary>The tier on its pedestal and the close buttons.</summary>
    public interface IExtension : ILeagueMapViewExtension<ICollectionLeagueTextProvider, CollectionLeagueMetaData>;
}
