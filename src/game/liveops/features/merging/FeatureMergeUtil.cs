/*
 * Combines the device's started instances of a feature type with the cloud copy's. MergeMultiple
 * takes whole type data, pairs or picks instances according to whether the handler allows several,
 * and cleans the resulting list; MergeSingle settles one pair and cleans its own result. Cleaning
 * drops instances that lack activation data or are already deactivated, and refreshes the rest
 * from the service's copy. The feature manager must be set on the persistable state before either
 * is called, and failures are logged and rethrown.
 */
using CorvaneModules.FeatureManager;
using CorvaneModules.FeatureManager.Analytics;
using CorvaneModules.FeatureManager.DataClasses;

namespace Shared.FeatureManager.Module.Merging;

/// <summary>Merges the started instances of one feature type with the cloud copy.</summary>
public interface IFeatureMergeUtil
{
    List<ActivatedFeatureInstanceData> MergeMultiple(
        IFeatureTypeHandler featureTypeHandler,
        FeatureTypeData current,
        FeatureTypeData cloud
    );

    ActivatedFeatureInstanceData? MergeSingle(
        IFeatureTypeHandler featureTypeHandler,
        ActivatedFeatureInstanceData? current,
        ActivatedFeatureInstanceData? cloud
    );
}

/// <inheritdoc cref="IFeatureMergeUtil"/>
public sealed class FeatureMergeUtil(IFeatureManagerAnalytics analytics) : IFeatureMergeUtil
{
    /// <summary>
    /// Looked up on each use, so this class can be created before the manager exists; only a merge
    /// that needs the manager throws without it.
    /// </summary>
    private static IFeatureManagerInternal Manager =>
        FeatureManagerPersistableState.Manager
        ?? throw new InvalidOperationException("The feature manager is not built.");

    public List<ActivatedFeatureInstanceData> MergeMultiple(
        IFeatureTypeHandler featureTypeHandler,
        FeatureTypeData current,
        FeatureTypeData cloud
    )
    {
        try
        {
            var merged = featureTypeHandler.AllowMultipleFeatureInstances
                ? MergeMany(featureTypeHandler, current, cloud)
                : MergeOne(featureTypeHandler, current, cloud);
            return CleanFeatureList(featureTypeHandler, merged);
        }
        catch (Exception failure)
        {
            // A failure within a pair is logged twice, first by MergeSingle with the two instances
            // and then here with the full type data.
            analytics.LogMergeMultipleFailed(featureTypeHandler, current, cloud, failure);
            throw;
        }
    }

    private List<ActivatedFeatureInstanceData?> MergeMany(
        IFeatureTypeHandler handler,
        FeatureTypeData current,
        FeatureTypeData cloud
    )
    {
        var local = current.ActivatedFeatureInstanceDatas.ToList();
        var remote = cloud.ActivatedFeatureInstanceDatas.ToList();
        List<(ActivatedFeatureInstanceData, ActivatedFeatureInstanceData)> pairs = [];
        // Pairs instances by id and takes them out of both copies, leaving in each list what only
        // that side has. With local A, B and remote B, C, the pair is B and the result is A, C,
        // merged B, with C logged as activated by the merge. Running backwards keeps the indexes
        // still to be visited valid after a removal, and the break is needed because the local
        // entry is gone.
        for (var i = local.Count - 1; i >= 0; i--)
        for (var j = remote.Count - 1; j >= 0; j--)
            if (local[i].Id == remote[j].Id)
            {
                pairs.Add((local[i], remote[j]));
                local.RemoveAt(i);
                remote.RemoveAt(j);
                break;
            }
        List<ActivatedFeatureInstanceData?> result = [.. local];
        foreach (var instance in remote)
        {
            analytics.LogFeatureActivatedFromMergeEvent(instance.FeatureData);
            result.Add(instance);
        }
        foreach (var (a, b) in pairs)
            result.Add(MergeSingle(handler, a, b));
        return result;
    }

    private List<ActivatedFeatureInstanceData?> MergeOne(
        IFeatureTypeHandler handler,
        FeatureTypeData current,
        FeatureTypeData cloud
    )
    {
        var (local, remote) = (current.ActivatedFeatureInstanceDatas, cloud.ActivatedFeatureInstanceDatas);
        // More than one instance on either side is an error here, not something to choose from. A
        // lone instance is returned as it is, because MergeMultiple cleans the list afterwards.
        if (local.Count > 1 || remote.Count > 1)
            throw new InvalidOperationException("Single instance feature handler has more than one instance!");
        switch (local.Count, remote.Count)
        {
            case (1, 1):
                return [MergeSingle(handler, local[0], remote[0])];
            case (1, 0):
                return [local[0]];
            case (0, 1):
                analytics.LogFeatureActivatedFromMergeEvent(remote[0].FeatureData);
                return [remote[0]];
            default:
                return [];
        }
    }

    private List<ActivatedFeatureInstanceData> CleanFeatureList(
        IFeatureTypeHandler handler,
        List<ActivatedFeatureInstanceData?> list
    )
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            // Null entries come from pairs that MergeSingle cleaned away. They are removed without
            // an event, as the deactivation was logged there.
            if (list[i] is not { FeatureInstanceActivationData: { } activation } instance)
                list.RemoveAt(i);
            else if (Manager.IsFeatureDeactivated(instance.FeatureData))
            {
                analytics.LogFeatureDeactivatedFromMergeEvent(instance.FeatureData);
                list.RemoveAt(i);
            }
            else if (Manager.GetFeature(handler, instance.Id, includeUnavailable: true) is { } servers)
                FeatureInstanceDataUpdater.Update(activation, servers);
        }
        return [.. list.OfType<ActivatedFeatureInstanceData>()];
    }

    public ActivatedFeatureInstanceData? MergeSingle(
        IFeatureTypeHandler featureTypeHandler,
        ActivatedFeatureInstanceData? current,
        ActivatedFeatureInstanceData? cloud
    )
    {
        try
        {
            return Merge(featureTypeHandler, current, cloud);
        }
        catch (Exception failure)
        {
            analytics.LogMergeSingleFailed(featureTypeHandler, current, cloud, failure);
            throw;
        }
    }

    private ActivatedFeatureInstanceData? Merge(
        IFeatureTypeHandler handler,
        ActivatedFeatureInstanceData? local,
        ActivatedFeatureInstanceData? remote
    )
    {
        if (local is null)
        {
            // Cleaned before logging, so an instance that is dropped is not reported as activated.
            // If both sides are null, the result is null and nothing is logged.
            var adopted = CleanFeature(handler, remote);
            if (adopted is not null)
                analytics.LogFeatureActivatedFromMergeEvent(adopted.FeatureData);
            return adopted;
        }
        if (remote is null)
            return CleanFeature(handler, local);

        var a = Manager.GetTimeLeftToFeatureDurationEnd(handler, local);
        var b = Manager.GetTimeLeftToFeatureDurationEnd(handler, remote);
        // The activation data with more time left wins, and a tie goes to the cloud: 120 against
        // 300 takes the remote one, and so does 300 against 300.
        var winningActivation = a > b ? local.FeatureInstanceActivationData! : remote.FeatureInstanceActivationData!;
        if (local.Id == remote.Id)
            return CleanFeature(handler, MergeData(handler, local, remote, winningActivation));

        // Two different instances that both have time left become one: their custom data is merged
        // and only the winning activation is kept.
        if (a >= 1 && b >= 1)
        {
            analytics.LogMergingMultipleActiveInstancesOfSingleFeature(new(), handler, local.Id, remote.Id);
            return CleanFeature(handler, MergeData(handler, local, remote, winningActivation));
        }
        // At most one side still has time left here. With 0 and 50 the remote one wins because it
        // is running; with 0 and -20 neither runs, so the later start wins and equal starts go to
        // the remote one.
        var (winner, loser) = (a >= 1, b >= 1) switch
        {
            (false, true) => (remote, local),
            (true, false) => (local, remote),
            _ => local.FeatureData.StartUnixTime > remote.FeatureData.StartUnixTime ? (local, remote) : (remote, local),
        };
        // The loser's custom data is not merged, so a handler that implements IEndPreviousFeature
        // gets to end it here, unless that instance was already deactivated.
        if (handler is IEndPreviousFeature ender && !Manager.IsFeatureDeactivated(loser.FeatureData))
            ender.EndPreviousInstanceOfFeature(loser);
        return CleanFeature(handler, winner);
    }

    private static ActivatedFeatureInstanceData MergeData(
        IFeatureTypeHandler handler,
        ActivatedFeatureInstanceData local,
        ActivatedFeatureInstanceData remote,
        FeatureInstanceActivationData winningActivation
    )
    {
        // The handler merges into a new object, passed beside the local and remote data. If its
        // merge returns null, this object is used; if it cannot make one, the merge fails.
        var fresh =
            FeatureHandlerInvokers.NewFeatureInstanceCustomData(handler, new())
            ?? throw new InvalidOperationException($"{handler.FeatureType} made no instance data to merge into.");
        var merged =
            FeatureHandlerInvokers.MergeFeatureInstanceStates(
                handler,
                fresh,
                local.GetCustomInstanceData(),
                remote.GetCustomInstanceData()
            ) ?? fresh;
        return new(merged, winningActivation);
    }

    private ActivatedFeatureInstanceData? CleanFeature(
        IFeatureTypeHandler handler,
        ActivatedFeatureInstanceData? instance
    )
    {
        // Applies the rules of CleanFeatureList to one instance; null tells the caller that
        // nothing is left to keep.
        if (instance is not { FeatureInstanceActivationData: { } activation })
            return null;
        if (Manager.IsFeatureDeactivated(instance.FeatureData))
        {
            analytics.LogFeatureDeactivatedFromMergeEvent(instance.FeatureData);
            return null;
        }
        // Through the list's own update, so that the instance keeps the metadata version it runs on: the service's
        // copy may be at another one, and taken whole it would be read as the instance's.
        if (Manager.GetFeature(handler, instance.Id, includeUnavailable: true) is { } servers)
            FeatureInstanceDataUpdater.Update(activation, servers);
        return instance;
    }
}
