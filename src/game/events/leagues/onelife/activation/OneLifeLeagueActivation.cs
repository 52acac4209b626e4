using CorvaneModules.FeatureManager;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.Tournaments;
using CorvaneModules.UserSettings;

namespace CorvaneModules.OneLifeLeague;

/// <inheritdoc/>
public sealed class OneLifeLeagueActivation(
    IFeatureManager featureManager,
    OneLifeLeagueFeatureHandler handler,
    IUserSettings userSettings,
    IConfigGetter<OneLifeLeagueConfig> config,
    IMainLevels mainLevels
)
    : LeagueActivationBase<
        OneLifeLeagueMetaData,
        OneLifeLeagueInstanceCustomData,
        OneLifeLeagueTypeCustomData,
        OneLifeLeagueConfig
    >(featureManager, handler, userSettings, config, mainLevels),
        IOneLifeLeagueActivation;
