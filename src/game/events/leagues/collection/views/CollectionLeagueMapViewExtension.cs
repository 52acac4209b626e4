using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <inheritdoc/>
public sealed class CollectionLeagueMapViewExtension
    : LeagueMapViewExtensionBase<ICollectionLeagueTextProvider, CollectionLeagueMetaData>,
        CollectionLeagueMapView.IExtension;
