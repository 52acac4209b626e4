using CorvaneModules.LiveConfiguration;
using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <inheritdoc/>
public sealed class OneLifeLeagueActivation(
    LeagueActivationServices game,
    OneLifeLeagueFeatureHandler handler,
    IConfigGetter<OneLifeLeagueConfig> config
)
    : LeagueActivationBase<
        OneLifeLeagueMetaData,
        OneLifeLeagueInstanceCustomData,
        OneLifeLeagueTypeCustomData,
        OneLifeLeagueConfig
    >(game, handler, config),
        IOneLifeLeagueActivation;
