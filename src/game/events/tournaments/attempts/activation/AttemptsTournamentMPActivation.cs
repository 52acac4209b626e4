/*
 * Decides whether a player still busy with the main levels may start a tournament, and keeps that
 * player's tier. The start condition checks level progress against the configuration first, then
 * the time left on the available instance. The tier lives in the feature type's record, so it can
 * be read and set without an active instance and carries over to the next one.
 */
using CorvaneModules.FeatureManager;
using CorvaneModules.MainLevels;
using CorvaneModules.Tournaments;
using CorvaneModules.UserSettings;

namespace CorvaneModules.AttemptsTournament;

/// <summary>The main-progression variant: it starts for players far enough in, with levels and time enough left.</summary>
public sealed class AttemptsTournamentMPActivation(
    IFeatureManager featureManager,
    AttemptsTournamentMPFeatureHandler handler,
    IUserSettings userSettings,
    AttemptsTournamentMPConfigGetter config,
    IMainLevelsManager mainLevels
)
    : AttemptsTournamentFeatureActivationBase<AttemptsTournamentMPMetaData>(
        featureManager,
        handler,
        userSettings,
        config
    ),
        IGroupGoalsPersistedState,
        IGroupGoalsMetaDataProvider,
        ITournamentLeagueTiersMetaDataProvider,
        ITierPersistedState
{
    public override bool FeatureEnabled() => config.Get().FeatureEnabled;

    protected override bool ShouldActivateFeatureInternal(AttemptsTournamentMPMetaData? metaData)
    {
        var settings = config.Get();
        var farthest = mainLevels.GetFarthestUnlockedHumanNumber();
        // With LevelRequired 50, MinimumLevelsBeforeEndOfContent 20 and 300 levels, a farthest
        // level from 50 to 280 passes, both ends included; 281 leaves only 19 and is refused.
        if (
            farthest < settings.LevelRequired
            || mainLevels.MaxAvailableLevel - farthest < settings.MinimumLevelsBeforeEndOfContent
        )
            return false;
        if (featureManager.GetAvailableFeature(featureHandler) is not { } available)
            return false;
        // An instance without an end has all the time it needs.
        var end = available.CorrectedEndUnixTime;
        if (end == long.MaxValue)
            return true;
        // Dividing by 3600.0 keeps the fraction: 5400 seconds left make 1.5 hours, too few for a
        // minimum of 2. An end already past gives a negative number, which fails even the default
        // minimum of 0.
        var hoursLeft = (end - Clock.Provider.GetUtcNow().ToUnixTimeSeconds()) / 3600.0;
        return hoursLeft >= (metaData?.MinimumHoursRemainingToActivate ?? 0);
    }

    ITournamentWithGroupGoalsMetaData? IGroupGoalsMetaDataProvider.GetMetaData() => GetTypedMetaData();

    ITournamentWithLeagueTiersMetaData? ITournamentLeagueTiersMetaDataProvider.GetMetaData() => GetTypedMetaData();

    private AttemptTournamentMPTypeCustomData? TierData =>
        featureManager.GetFeatureTypeCustomData(featureHandler) as AttemptTournamentMPTypeCustomData;

    public int GetTier() => TierData?.CurrentTier ?? 0;

    /// <summary>
    /// Stores the tier as given, with the UTC time of the change. Without a type record nothing is
    /// stored, and GetTier keeps answering 0.
    /// </summary>
    public void SetTier(int value)
    {
        if (TierData is not { } data)
            return;
        (data.CurrentTier, data.ChangedTimestamp) = (value, Clock.Provider.GetUtcNow().UtcDateTime);
        UserSettings.SaveLocalSettings();
    }
}
