using CorvaneModules.LiveConfiguration;
using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <inheritdoc/>
public sealed class CollectionLeagueActivation(
    LeagueActivationServices game,
    CollectionLeagueFeatureHandler handler,
    IConfigGetter<CollectionLeagueConfig> config
)
    : LeagueActivationBase<
        CollectionLeagueMetaData,
        CollectionLeagueInstanceCustomData,
        CollectionLeagueTypeCustomData,
        CollectionLeagueConfig
    >(game, handler, config),
        ICollectionLeagueActivation;
