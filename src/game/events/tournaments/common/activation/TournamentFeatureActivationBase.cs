/*
 * Answers whether and where the player joined a tournament by reading the record of the feature
 * manager's active instance. The metadata, the record, the bucket id and the joined check go
 * through Active, so without an active instance they give null, null, an empty string and false.
 * SetHasJoinedTournament writes into that same record, so later reads see the join at once.
 */
using CorvaneModules.FeatureManager;
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.UserSettings;

namespace CorvaneModules.Tournaments;

/// <summary>What a tournament's activation answers besides the usual: whether and where the player joined.</summary>
public interface ITournamentFeatureActivation<out TMetaData, out TInstanceData> : IFeatureActivation
    where TMetaData : class
    where TInstanceData : class
{
    TMetaData? GetMetaData();

    TInstanceData? GetInstanceCustomData();

    /// <summary>Empty without a running instance.</summary>
    string TournamentBucketID { get; }

    bool HasJoinedTournament();

    bool TournamentIsInProgress();

    /// <summary>Records the join of the running instance and saves; does nothing without one.</summary>
    void SetHasJoinedTournament(string tournamentBucketId);

    bool TournamentShouldEnd { get; }
}

/// <summary>The activation that the leagues build on: tournaments start no instances of their own.</summary>
public abstract class TournamentFeatureActivationBase<TMetaData, TInstanceData>(
    IFeatureManager featureManager,
    IFeatureTypeHandler featureTypeHandler,
    IUserSettings userSettings
)
    : FeatureActivationBase<TMetaData>(featureManager, featureTypeHandler),
        ITournamentFeatureActivation<TMetaData, TInstanceData>
    where TMetaData : FeatureMetaData
    where TInstanceData : TournamentFeatureInstanceCustomData
{
    public IUserSettings UserSettings { get; } = userSettings;

    protected sealed override int LocalFeatureDuration => 0;

    protected sealed override bool ShouldActivateLocalFeatureInternal(int unlockedLevelIndex) => false;

    /// <summary>
    /// Looked up again on each read rather than kept, so a change of instance shows at the next
    /// call.
    /// </summary>
    private ActivatedFeatureInstanceData? Active =>
        HasActiveFeature() ? featureManager.GetActivatedFeature(featureHandler) : null;

    public virtual TMetaData? GetMetaData() =>
        Active is { } active ? featureManager.GetFeatureInstanceMetaData<TMetaData>(active.FeatureData) : null;

    /// <summary>
    /// The cast also gives null for a record of another type, which then reads as not joined.
    /// </summary>
    public virtual TInstanceData? GetInstanceCustomData() => Active?.GetCustomInstanceData() as TInstanceData;

    public virtual string TournamentBucketID => GetInstanceCustomData()?.TournamentBucketId ?? "";

    public virtual bool HasJoinedTournament() => !string.IsNullOrEmpty(GetInstanceCustomData()?.JoinedInstanceId);

    /// <summary>
    /// An instance that is due to end but still active is no longer in progress, though its record
    /// can still be read.
    /// </summary>
    public virtual bool TournamentIsInProgress() => HasActiveFeature() && !TournamentShouldEnd;

    public virtual void SetHasJoinedTournament(string tournamentBucketId)
    {
        // Both ids are set before the one save, so a saved join carries its bucket.
        if (GetInstanceCustomData() is not { } data)
            return;
        (data.JoinedInstanceId, data.TournamentBucketId) = (FeatureID, tournamentBucketId);
        UserSettings.SaveLocalSettings();
    }

    public virtual bool TournamentShouldEnd => ShouldDeactivateFeature();
}
