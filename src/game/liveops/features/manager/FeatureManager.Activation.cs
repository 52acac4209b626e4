/*
 * Starts, ends and upgrades the feature instances kept in the saved state. The activating
 * overloads end in the one that takes a FeatureData, which stores the instance, saves, schedules
 * notifications and only then raises OnFeatureActivated. Endings go through
 * DeactivateFeatureInstance, which records the id, removes the instance, saves, cancels
 * notifications and raises OnFeatureDeactivated. CanActivateFeature and ShouldDeactivateFeature
 * only answer; the methods that act do not ask them, so a caller that cares about the time window
 * asks first. Overloads that take only a handler are for single-instance types.
 */
using System.Diagnostics;
using CorvaneModules.FeatureManager.DataClasses;

namespace CorvaneModules.FeatureManager;

public sealed partial class FeatureManager
{
    /// <summary>
    /// A ServerTimeStamp of 0 means no server time is known, so no time window can be judged.
    /// Deactivated ids are already ruled out by the availability check, which leaves only running
    /// ones to exclude here.
    /// </summary>
    public bool CanActivateFeature(IFeatureTypeHandler handler, FeatureData featureData)
    {
        ArgumentNullException.ThrowIfNull(featureData);
        return ServerTimeStamp != 0
            && GetAvailabilityForFeature(featureData) == AvailabilityState.Available
            && !IsFeatureActivated(handler, featureData);
    }

    /// <summary>
    /// The unfiltered list is asked, so a stored instance blocks a new one even while its assets
    /// are missing.
    /// </summary>
    public bool CanActivateFeature(IFeatureTypeHandler handler)
    {
        VerifySingleInstanceFeature(handler);
        if (GetActivatedFeaturesUnfiltered(handler) is { Count: > 0 })
            return false;
        return GetAvailableFeature(handler) is { } feature && CanActivateFeature(handler, feature);
    }

    /// <summary>
    /// Availability is not asked, because a local feature is not in the server's lists and would
    /// come out as Unavailable. The single-instance lookup is reached only when the type does not
    /// allow several instances.
    /// </summary>
    public bool CanActivateLocalFeature(IFeatureTypeHandler handler) =>
        (handler.AllowMultipleFeatureInstances || GetActivatedFeatureUnfiltered(handler) is null)
        && ServerTimeStamp != 0;

    /// <summary>
    /// Takes the first offered entry of the type, whatever its time window; null when nothing is
    /// offered.
    /// </summary>
    public ActivatedFeatureInstanceData? ActivateFeature(IFeatureTypeHandler handler)
    {
        VerifySingleInstanceFeature(handler);
        return GetFeature(handler) is { } feature ? ActivateFeature(handler, feature) : null;
    }

    /// <summary>
    /// Returns null for a missing feature, one of another type, or an id that is already running or
    /// has ended.
    /// </summary>
    public ActivatedFeatureInstanceData? ActivateFeature(IFeatureTypeHandler handler, FeatureData? featureData)
    {
        if (
            featureData is null
            || featureData.Type != handler.FeatureType
            || GetActivationStateForFeature(handler, featureData) != ActivationState.None
        )
            return null;
        var activation = new FeatureInstanceActivationData
        {
            ActivatedFeatureData = featureData,
            ActivationServerTimeStamp = ServerTime,
        };
        var customData = FeatureHandlerInvokers.NewFeatureInstanceCustomData(handler, featureData);
        var instance = new ActivatedFeatureInstanceData(customData!, activation);
        // The first activation of a type creates its entry in the saved state.
        var typeData =
            GetFeatureTypeData(handler)
            ?? (State.FeatureTypeDatas[handler.FeatureType] = new(new FeatureTypeCustomData()));
        // The instance is stored and saved before notifications, analytics and subscribers get it,
        // so a subscriber that queries the manager already finds it there.
        typeData.ActivatedFeatureInstanceDatas.Add(instance);
        Save();
        ScheduleNotifications(handler, instance);
        featureManagerAnalytics.LogFeatureActivatedEvent(featureData);
        Log.Info(
            LogCategory,
            () => $"Feature started: {featureData} at server time {activation.ActivationServerTimeStamp}"
        );
        OnFeatureActivated?.Invoke(instance);
        return instance;
    }

    /// <summary>
    /// The empty collection gives T nothing to infer from, so this call binds to the Hashtable
    /// overload.
    /// </summary>
    public ActivatedFeatureInstanceData? ActivateLocalFeature(IFeatureTypeHandler handler, int duration) =>
        ActivateLocalFeature(handler, duration, []);

    public ActivatedFeatureInstanceData? ActivateLocalFeature<T>(
        IFeatureTypeHandler handler,
        int duration,
        T metaData
    ) => ActivateLocalFeature(handler, duration, JsonSerializer.ObjectToHashtable(metaData) ?? []);

    /// <summary>
    /// Builds a feature that the server does not know and activates it. The caller's table is
    /// marked and kept as the metadata. With now 1000 and duration 600 the id is local-1000 and the
    /// end 1600; a second call within the same second makes the same id and gets null. MaxDuration
    /// 0 counts as no limit, so the end time bounds the instance.
    /// </summary>
    public ActivatedFeatureInstanceData? ActivateLocalFeature(
        IFeatureTypeHandler handler,
        int duration,
        Hashtable metaData
    )
    {
        if (!handler.AllowMultipleFeatureInstances && GetActivatedFeaturesUnfiltered(handler) is { Count: > 0 })
            return null;
        var now = ServerTime;
        metaData["isLocal"] = true;
        var featureData = new FeatureData
        {
            Id = "local-" + now,
            MaxDuration = 0,
            MinDuration = 0,
            MetaData = metaData,
            StartUnixTime = now,
            Type = handler.FeatureType,
            MetaVersion = handler.MetaDataVersion,
            EndUnixTime = (long)now + duration,
        };
        return ActivateFeature(handler, featureData);
    }

    /// <summary>
    /// Asks the filtered instance, so one whose assets are missing gives false here.
    /// </summary>
    public bool ShouldDeactivateFeature(IFeatureTypeHandler handler)
    {
        VerifySingleInstanceFeature(handler);
        return GetActivatedFeature(handler) is { } instance && ShouldDeactivateFeature(handler, instance);
    }

    /// <summary>
    /// False once the instance has left the stored list. Time left is whole seconds and not below
    /// 0, so less than 1 means it has run out.
    /// </summary>
    public bool ShouldDeactivateFeature(IFeatureTypeHandler handler, ActivatedFeatureInstanceData state)
    {
        ArgumentNullException.ThrowIfNull(state);
        return GetActivatedFeaturesUnfiltered(handler)?.Contains(state) == true
            && GetTimeLeftToFeatureDurationEnd(handler, state) < 1;
    }

    public void DeactivateFeature(IFeatureTypeHandler handler)
    {
        VerifySingleInstanceFeature(handler);
        if (GetActivatedFeature(handler) is { } instance)
            DeactivateFeature(handler, instance);
        else
            featureManagerAnalytics.LogEndingNullFeatureInstance(
                new StackTrace(),
                handler,
                GetFeatureTypeData(handler)
            );
    }

    /// <summary>
    /// The argument is evaluated first, so the event is logged after the state is saved and the
    /// subscribers have run.
    /// </summary>
    public void DeactivateFeature(IFeatureTypeHandler handler, ActivatedFeatureInstanceData activatedInstanceData) =>
        featureManagerAnalytics.LogFeatureDeactivatedEvent(DeactivateFeatureInstance(handler, activatedInstanceData));

    private FeatureData DeactivateFeatureInstance(IFeatureTypeHandler handler, ActivatedFeatureInstanceData instance)
    {
        var featureData = instance.FeatureData;
        // A feature without an end date but with a limited duration goes into the permanent set,
        // others into the ordinary one. IsFeatureDeactivated reads both, so either keeps the id
        // from being activated again.
        if (featureData.EndUnixTime == int.MaxValue && featureData.MaxDuration >= 1)
            State.DeactivatedFeaturesPermanent.Add(instance.Id);
        else
            State.DeactivatedFeatures.Add(instance.Id);
        // This changes the live stored list, so a caller looping over it needs a copy or must go
        // from last to first.
        GetActivatedFeaturesUnfiltered(handler)?.Remove(instance);
        Save();
        CancelNotifications(handler, featureData);
        Log.Info(LogCategory, () => $"Feature ended: {featureData} at server time {ServerTime}");
        OnFeatureDeactivated?.Invoke(instance);
        return featureData;
    }

    /// <summary>
    /// Raises each outdated instance one version at a time: from version 2 to a handler at 4, the
    /// handler is asked for 2 to 3, then 3 to 4. An exception ends the instance at once, a null
    /// result ends it after the loop, and steps already done stay in its data.
    /// </summary>
    public void UpgradeOutdatedMetaData(IFeatureTypeHandler handler)
    {
        if (GetActivatedFeaturesUnfiltered(handler) is not { } stored)
            return;
        List<ActivatedFeatureInstanceData> queued = [];
        // A copy is walked because a failed upgrade removes its instance from the stored list.
        foreach (var instance in stored.ToList())
        {
            var data = instance.FeatureData;
            // The steps change the table in place; the service's list may hold the same table, and typed reads are
            // cached by table, so the instance is upgraded on a copy of its own.
            var table = data.MetaVersion < handler.MetaDataVersion ? CopyOf(data.MetaData) : data.MetaData;
            while (data.MetaVersion < handler.MetaDataVersion)
            {
                var from = data.MetaVersion;
                Hashtable? upgraded;
                try
                {
                    upgraded = handler.UpgradeMetaData(table, from, from + 1);
                }
                catch (Exception failure)
                {
                    featureManagerAnalytics.LogFailedUpgradingMetaData(failure, handler, instance, from);
                    featureManagerAnalytics.LogFeatureDeactivatedEvent(DeactivateFeatureInstance(handler, instance));
                    break;
                }
                if (upgraded is null)
                {
                    queued.Add(instance);
                    break;
                }
                (table, data.MetaData, data.MetaVersion) = (upgraded, upgraded, from + 1);
                Log.Info(LogCategory, () => $"Feature metadata upgraded: {data} to version {data.MetaVersion}");
            }
        }
        // ToList runs the lazy query here, so the queued instances have all ended before the first
        // of these events is logged.
        var ended = queued.Select(instance => DeactivateFeatureInstance(handler, instance)).ToList();
        foreach (var featureData in ended)
            featureManagerAnalytics.LogFeatureDeactivatedEvent(featureData);
    }

    /// <summary>
    /// Encoding and decoding also copies nested tables, which a shallow copy would share.
    /// </summary>
    private static Hashtable CopyOf(Hashtable table) =>
        JsonSerializer.Decode<Hashtable>(JsonSerializer.Encode(table)) ?? [];
}
