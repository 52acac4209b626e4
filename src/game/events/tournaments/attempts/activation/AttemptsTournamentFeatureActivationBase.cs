/*
 * Reads and writes the player's record of the running tournament instance. The metadata and
 * instance record getters go through ActiveInstance, which is null without an active feature, so
 * members built on them then fall back to null, an empty bucket or -1. The per-type record is
 * fetched without that gate and outlasts a single instance. Setters change the record in place and
 * then save the settings, while a subclass supplies the enabling switch and the start condition.
 */
using CorvaneModules.FeatureManager;
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Tournaments;
using CorvaneModules.UserSettings;

namespace CorvaneModules.AttemptsTournament;

/// <summary>The activation that both variants share: joining, the bucket, the info view and the stored record.</summary>
public abstract class AttemptsTournamentFeatureActivationBase<TMetaData>(
    IFeatureManager featureManager,
    IFeatureTypeHandler featureTypeHandler,
    IUserSettings userSettings,
    IConfigGetter<ITournamentCommonConfig> commonConfig
) : FeatureActivationBase<TMetaData>(featureManager, featureTypeHandler), IAttemptsTournamentActivation
    where TMetaData : AttemptsTournamentMetaData
{
    public IUserSettings UserSettings { get; } = userSettings;

    protected sealed override int LocalFeatureDuration => 0;

    /// <summary>
    /// Refuses local activation whatever level was unlocked; being sealed, no variant can allow it.
    /// </summary>
    protected sealed override bool ShouldActivateLocalFeatureInternal(int unlockedLevelIndex) => false;

    protected override void SetupFeatureInstance(ActivatedFeatureInstanceData? activatedFeatureInstance) { }

    protected ActivatedFeatureInstanceData? ActiveInstance =>
        HasActiveFeature() ? featureManager.GetActivatedFeature(featureHandler) : null;

    public string TournamentBucketID => GetInstanceCustomData()?.TournamentBucketId ?? "";

    public bool HasJoinedTournament() => !string.IsNullOrEmpty(GetInstanceCustomData()?.JoinedInstanceId);

    /// <summary>
    /// Stamps the record with the current FeatureID, and HasJoinedTournament tests only that this
    /// stamp is not empty. Without an active instance nothing is changed or saved.
    /// </summary>
    public void SetHasJoinedTournament(string tournamentBucketId)
    {
        if (GetInstanceCustomData() is not { } data)
            return;
        (data.JoinedInstanceId, data.TournamentBucketId) = (FeatureID, tournamentBucketId);
        UserSettings.SaveLocalSettings();
    }

    public bool TournamentShouldEnd => ShouldDeactivateFeature();

    public TMetaData? GetTypedMetaData() =>
        ActiveInstance is { } active ? featureManager.GetFeatureInstanceMetaData<TMetaData>(active.FeatureData) : null;

    public AttemptsTournamentMetaData? GetMetaData() => GetTypedMetaData();

    public EndOfContentTournamentInstanceCustomData? GetInstanceCustomData() =>
        ActiveInstance?.GetCustomInstanceData() as EndOfContentTournamentInstanceCustomData;

    public TournamentCommonTypeCustomData? GetTypeCustomData() =>
        featureManager.GetFeatureTypeCustomData(featureHandler) as TournamentCommonTypeCustomData;

    /// <summary>
    /// Two limits apply: the instance's own flag and a count kept across instances. With
    /// TimesToShowInfoView at 3 and a count of 2, an unseen instance still shows the view; once
    /// marked, the count is 3 and later instances skip it. A missing record counts as unseen, a
    /// missing count as zero.
    /// </summary>
    public bool ShouldShowInfoView =>
        GetInstanceCustomData() is not { HasSeenInfoView: true }
        && (GetTypeCustomData()?.TimesSeenInfoView ?? 0) < commonConfig.Get().TimesToShowInfoView;

    /// <summary>
    /// Adds one to the count on each call without looking at the instance's flag, so call it once
    /// per showing.
    /// </summary>
    public void MarkInfoViewAsSeen()
    {
        if (GetTypeCustomData() is { } type)
            type.TimesSeenInfoView++;
        if (GetInstanceCustomData() is { } instance)
            instance.HasSeenInfoView = true;
        UserSettings.SaveLocalSettings();
    }

    public bool HasSeenInfoViewInCurrentFeatureInstance =>
        FeatureEnabled() && GetInstanceCustomData() is { HasSeenInfoView: true };

    /// <summary>
    /// Gives -1 without a record, which keeps index 0 free to mean a claimed first reward.
    /// </summary>
    public int GetHighestClaimedGroupRewardIndex() => GetInstanceCustomData()?.HighestClaimedGroupRewardIndex ?? -1;

    public void SetHighestClaimedGroupRewardIndex(int value)
    {
        if (GetInstanceCustomData() is not { } data)
            return;
        data.HighestClaimedGroupRewardIndex = value;
        UserSettings.SaveLocalSettings();
    }
}
