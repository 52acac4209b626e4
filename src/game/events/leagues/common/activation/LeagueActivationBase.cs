using CorvaneModules.FeatureManager;
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.UserSettings;

namespace CorvaneModules.Tournaments;

/// <summary>What every league's activation asks of the game.</summary>
public sealed record LeagueActivationServices(
    IFeatureManager FeatureManager,
    IUserSettings UserSettings,
    IMainLevels MainLevels
);

/// <summary>Starts a league's instance for a player far enough in, with levels and hours enough left; keeps the tier
/// and the claimed group goal. A league supplies only its records, its section and its handler.</summary>
/// <typeparam name="TMeta">The league's instance metadata.</typeparam>
/// <typeparam name="TInstance">The league's record of one instance.</typeparam>
/// <typeparam name="TType">The league's record across instances.</typeparam>
/// <typeparam name="TConfig">The league's section.</typeparam>
public abstract class LeagueActivationBase<TMeta, TInstance, TType, TConfig>(
    LeagueActivationServices game,
    IFeatureTypeHandler handler,
    IConfigGetter<TConfig> config
)
    : TournamentFeatureActivationBase<TMeta, TInstance>(game.FeatureManager, handler, game.UserSettings),
        ITierPersistedState,
        IGroupGoalsPersistedState,
        IGroupGoalsMetaDataProvider,
        ITournamentLeagueTiersMetaDataProvider
    where TMeta : LeagueMetaData
    where TInstance : LeagueInstanceCustomData
    where TType : LeagueTypeCustomData
    where TConfig : LeagueConfig
{
    public override bool FeatureEnabled() => config.Get().FeatureEnabled;

    /// <remarks>The tier plays no part: an instance that began long ago starts while enough hours remain.</remarks>
    protected override bool ShouldActivateFeatureInternal(TMeta? metaData)
    {
        // The running instance is offered as available too; starting it again would make its record anew.
        if (HasActiveFeature() || game.FeatureManager.GetAvailableFeature(featureHandler) is not { } available)
            return false;
        var end = available.CorrectedEndUnixTime;
        if (end != long.MaxValue)
        {
            var hoursLeft = (end - Clock.Provider.GetUtcNow().ToUnixTimeSeconds()) / 3600.0;
            if (hoursLeft < (metaData?.MinimumHoursRemainingToActivate ?? 0))
                return false;
        }
        var settings = config.Get();
        var farthest = game.MainLevels.GetFarthestUnlockedLevelIndex();
        if (game.MainLevels.GetHumanNumberFromLevelIndex(farthest) < settings.LevelRequired)
            return false;
        return game.MainLevels.MaxAvailableLevel - farthest + 1 >= settings.MinimumLevelsBeforeEndOfContent;
    }

    protected override void SetupFeatureInstance(ActivatedFeatureInstanceData? activatedFeatureInstance) { }

    public TType? GetTypeCustomData() => game.FeatureManager.GetFeatureTypeCustomData(featureHandler) as TType;

    public int GetTier() => GetTypeCustomData()?.CurrentTier ?? 0;

    public void SetTier(int value)
    {
        if (GetTypeCustomData() is not { } data)
            return;
        (data.CurrentTier, data.ChangedTimestamp) = (value, Clock.Provider.GetUtcNow().UtcDateTime);
        UserSettings.SaveLocalSettings();
    }

    public int GetHighestClaimedGroupRewardIndex() => GetInstanceCustomData()?.HighestClaimedGroupRewardIndex ?? -1;

    public void SetHighestClaimedGroupRewardIndex(int value)
    {
        if (GetInstanceCustomData() is not { } data)
            return;
        data.HighestClaimedGroupRewardIndex = value;
        UserSettings.SaveLocalSettings();
    }

    ITournamentWithGroupGoalsMetaData? IGroupGoalsMetaDataProvider.GetMetaData() => GetMetaData();

    ITournamentWithLeagueTiersMetaData? ITournamentLeagueTiersMetaDataProvider.GetMetaData() => GetMetaData();
}
