using CorvaneModules.FeatureManager;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.Tournaments;
using CorvaneModules.UserSettings;

namespace CorvaneModules.CollectionLeague;

/// <inheritdoc/>
public sealed class CollectionLeagueActivation(
    IFeatureManager featureManager,
    CollectionLeagueFeatureHandler handler,
    IUserSettings userSettings,
    IConfigGetter<CollectionLeagueConfig> config,
    IMainLevels mainLevels
)
    : LeagueActivationBase<
        CollectionLeagueMetaData,
        CollectionLeagueInstanceCustomData,
        CollectionLeagueTypeCustomData,
        CollectionLeagueConfig
    >(featureManager, handler, userSettings, config, mainLevels),
        ICollectionLeagueActivation;
