using CorvaneModules.FeatureManager;
using CorvaneModules.FeatureManager.DataClasses;

namespace CorvaneModules.Tournaments;

/// <summary>How the feature manager treats a league's instances: those of every scheduled feature, with the merges that
/// a league keeps. A league supplies its feature type, its metadata version with the upgrades to it, and the merge of
/// its instance records.</summary>
/// <typeparam name="TInstance">The league's record of one instance.</typeparam>
/// <typeparam name="TMeta">The league's instance metadata.</typeparam>
/// <typeparam name="TType">The league's record across instances.</typeparam>
public abstract class LeagueFeatureHandlerBase<TInstance, TMeta, TType>
    : ScheduledFeatureHandlerBase<TInstance, TMeta, TType>,
        IFeatureMergeDropHandler
    where TInstance : TournamentFeatureInstanceCustomData, new()
    where TMeta : TournamentFeatureMetaData
    where TType : LeagueTypeCustomData, new()
{
    protected abstract LeagueMerge<TInstance> InstanceMerge { get; }

    /// <summary>This device, which owes the views of the claims made on it; empty where none is told. Set once by the
    /// league's builder.</summary>
    public string Device { get; set; } = "";

    /// <inheritdoc cref="TournamentOwedShowings.CarryOnMerge"/>
    public bool LocalInstanceDroppedByMerge(
        ActivatedFeatureInstanceData instance,
        FeatureTypeCustomData? typeCustomData
    ) => TournamentOwedShowings.CarryOnMerge(instance, typeCustomData, Device);

    public sealed override void MergeFeatureInstanceStates(TInstance toMerge, TInstance current, TInstance cloud) =>
        InstanceMerge.MergeInstances(toMerge, current, cloud);

    /// <inheritdoc cref="TournamentTierTypeCustomDataMerge.Merge"/>
    public sealed override void MergeFeatureTypeState(TType toMerge, TType current, TType cloud) =>
        TournamentTierTypeCustomDataMerge.Merge(toMerge, current, cloud);

    /// <summary>The refusal of an upgrade that the league does not know.</summary>
    protected static NotSupportedException CannotUpgrade(string league, int fromVersion, int toVersion) =>
        new($"The {league}'s metadata cannot be upgraded from version {fromVersion} to {toVersion}.");
}
