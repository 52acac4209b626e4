using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <inheritdoc/>
public sealed class OneLifeLeagueMapViewExtension
    : LeagueMapViewExtensionBase<IOneLifeLeagueTextProvider, OneLifeLeagueMetaData>,
        OneLifeLeagueMapView.IExtension;
