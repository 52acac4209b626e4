/*
 * Answers questions about what the server offers and what the player has running or has ended.
 * Offers come from the cloud lists filled at each synchronisation, instances and ended ids from
 * the saved State. An offered feature is one in the available list that has not ended; an
 * available one also passes the checks of time, assets and metadata version in
 * GetAvailabilityForFeature. For running instances, the Unfiltered methods give what is stored,
 * while GetActivatedFeatures leaves out those that cannot be used now. Lookups by handler alone
 * are mostly for single-instance types and check that first.
 */
using System.Diagnostics;
using CorvaneModules.AssetBundles.Downloading;
using CorvaneModules.FeatureManager.DataClasses;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.FeatureManager;

public sealed partial class FeatureManager
{
    public enum AvailabilityState
    {
        Upcoming = 0,
        Available = 1,
        Unavailable = 2,
    }

    public enum ActivationState
    {
        None = 0,
        Activated = 1,
        Deactivated = 2,
    }

    /// <summary>
    /// Null while the type has no entry in the state; ActivateFeature adds one.
    /// </summary>
    public FeatureTypeData? GetFeatureTypeData(IFeatureTypeHandler handler) =>
        State.FeatureTypeDatas.GetValueOrDefault(handler.FeatureType);

    /// <summary>
    /// This is the stored list itself, not a copy: changes to it change the saved state, and ending
    /// an instance shortens it under a running loop.
    /// </summary>
    public List<ActivatedFeatureInstanceData>? GetFeatureInstanceDatas(IFeatureTypeHandler handler) =>
        GetFeatureTypeData(handler)?.ActivatedFeatureInstanceDatas;

    public List<ActivatedFeatureInstanceData>? GetActivatedFeaturesUnfiltered(IFeatureTypeHandler handler) =>
        GetFeatureInstanceDatas(handler);

    /// <summary>
    /// The pattern matches a list of exactly one, so an empty list, a missing one or one with
    /// several entries gives null.
    /// </summary>
    public ActivatedFeatureInstanceData? GetActivatedFeatureUnfiltered(IFeatureTypeHandler handler)
    {
        VerifySingleInstanceFeature(handler);
        return GetActivatedFeaturesUnfiltered(handler) is [var only] ? only : null;
    }

    /// <summary>
    /// Gives a new list, empty rather than null when the type is not ready or nothing is stored.
    /// Instances left out here stay in the state and show up again once their assets are there.
    /// </summary>
    public List<ActivatedFeatureInstanceData> GetActivatedFeatures(IFeatureTypeHandler handler)
    {
        List<ActivatedFeatureInstanceData> active = [];
        if (!IsFeatureTypeReadyToUse(handler))
            return active;
        // Only a missing list is reported; an empty one is an ordinary answer.
        if (GetFeatureInstanceDatas(handler) is not { } stored)
        {
            featureManagerAnalytics.LogNullActivatedFeatures(new StackTrace(), handler);
            return active;
        }
        foreach (var instance in stored)
            if (IsUsable(instance, handler))
                active.Add(instance);
        return active;
    }

    /// <summary>
    /// Metadata may be older than the handler but not newer: a handler at version 3 takes 2 and 3
    /// and refuses 4.
    /// </summary>
    private bool IsUsable(ActivatedFeatureInstanceData instance, IFeatureTypeHandler handler) =>
        AreFeatureAssetsAvailable(instance.FeatureData, handler)
        && handler.MetaDataVersion >= instance.FeatureData.MetaVersion;

    public ActivatedFeatureInstanceData? GetActivatedFeature(IFeatureTypeHandler handler)
    {
        VerifySingleInstanceFeature(handler);
        return GetActivatedFeatures(handler).FirstOrDefault();
    }

    /// <summary>
    /// When the type is not ready or has no stored list, the call goes on to GetActivatedFeatures,
    /// which finds nothing but logs the missing list. The answer is then null, as for an unknown
    /// id.
    /// </summary>
    public ActivatedFeatureInstanceData? GetActivatedFeature(IFeatureTypeHandler handler, string id)
    {
        ArgumentNullException.ThrowIfNull(id);
        // Map buttons ask several times a second: the filters of GetActivatedFeatures, without a list for each answer.
        if (!IsFeatureTypeReadyToUse(handler) || GetFeatureInstanceDatas(handler) is not { } stored)
            return GetActivatedFeatures(handler).FirstOrDefault(instance => instance.Id == id);
        foreach (var instance in stored)
            if (IsUsable(instance, handler) && instance.Id == id)
                return instance;
        return null;
    }

    /// <summary>
    /// Counts usable instances only, whereas IsFeatureActivated counts stored ones; the two differ
    /// while assets are missing.
    /// </summary>
    public bool HasActiveFeature(IFeatureTypeHandler handler) => GetActivatedFeatures(handler).Count > 0;

    // Every analytics event asks, twenty times in the first synchronisation's hand-out: plain loops, without an
    // iterator made and looked up for each.
    public List<ActivatedFeatureInstanceData> GetAllActivatedFeatures()
    {
        List<ActivatedFeatureInstanceData> all = [];
        foreach (var handler in featureHandlers)
            all.AddRange(GetActivatedFeatures(handler));
        return all;
    }

    /// <summary>
    /// The list is new, but its instances are the stored ones. The synchronisation reports these
    /// ids as running, so hidden instances are included.
    /// </summary>
    public List<ActivatedFeatureInstanceData> GetAllActivatedFeaturesUnfiltered()
    {
        List<ActivatedFeatureInstanceData> all = [];
        foreach (var handler in featureHandlers)
            if (GetActivatedFeaturesUnfiltered(handler) is { } stored)
                all.AddRange(stored);
        return all;
    }

    /// <summary>
    /// Keeps the order of the available list, which the intake sorts by start time.
    /// </summary>
    public List<FeatureData> GetAvailableFeatures(IFeatureTypeHandler handler)
    {
        List<FeatureData> available = [];
        if (!IsFeatureTypeReadyToUse(handler))
            return available;
        foreach (var feature in cloudAvailableFeatures)
            if (
                feature.Type == handler.FeatureType
                && GetAvailabilityForFeature(feature) == AvailabilityState.Available
            )
                available.Add(feature);
        return available;
    }

    /// <summary>
    /// The earliest start comes first, because the list is sorted that way.
    /// </summary>
    public FeatureData? GetAvailableFeature(IFeatureTypeHandler handler)
    {
        VerifySingleInstanceFeature(handler);
        return GetAvailableFeatures(handler).FirstOrDefault();
    }

    // The offered instance's handlers ask each time the list arrives, the first in the first synchronisation's
    // hand-out: a plain loop, without an iterator made and looked up for the list's first use.
    public List<FeatureData> GetFeatures(IFeatureTypeHandler handler)
    {
        // Neither the time window nor assets nor version are asked here, and a feature that is
        // already running stays in the answer.
        List<FeatureData> offered = [];
        foreach (var feature in cloudAvailableFeatures)
            if (feature.Type == handler.FeatureType && !IsFeatureDeactivated(feature))
                offered.Add(feature);
        return offered;
    }

    public FeatureData? GetFeature(IFeatureTypeHandler handler) => GetFeatures(handler).FirstOrDefault();

    public FeatureData? GetFeature(IFeatureTypeHandler handler, string id)
    {
        ArgumentNullException.ThrowIfNull(id);
        return GetFeature(handler, id, includeUnavailable: false);
    }

    /// <summary>
    /// Available entries are searched before unavailable ones. Upcoming features are not searched,
    /// even with includeUnavailable, and an ended one gives null.
    /// </summary>
    public FeatureData? GetFeature(IFeatureTypeHandler handler, string id, bool includeUnavailable) =>
        (
            includeUnavailable ? cloudAvailableFeatures.Concat(cloudUnavailableFeatures) : cloudAvailableFeatures
        ).FirstOrDefault(feature =>
            feature.Id == id && feature.Type == handler.FeatureType && !IsFeatureDeactivated(feature)
        );

    public List<FeatureData> GetAllCloudAvailableFeatures() =>
        [.. cloudAvailableFeatures.Where(feature => !IsFeatureDeactivated(feature))];

    public List<FeatureData> GetAllCloudUnavailableFeatures() =>
        [.. cloudUnavailableFeatures.Where(feature => !IsFeatureDeactivated(feature))];

    public List<FeatureData> GetAllCloudUpcomingFeatures() =>
        [.. cloudUpcomingFeatures.Where(feature => !IsFeatureDeactivated(feature))];

    /// <summary>
    /// Finds only ended features that are still in one of these three lists;
    /// GetDeactivatedFeatureIds also knows those the server no longer sends.
    /// </summary>
    public List<FeatureData> GetDeactivatedFeatures() =>
        [
            .. cloudAvailableFeatures
                .Concat(cloudUnavailableFeatures)
                .Concat(cloudUpcomingFeatures)
                .Where(IsFeatureDeactivated),
        ];

    public List<string> GetDeactivatedFeatureIds() =>
        [.. State.DeactivatedFeatures, .. State.DeactivatedFeaturesPermanent];

    public bool IsFeatureDeactivated(FeatureData featureData) => IsFeatureDeactivated(featureData.Id);

    /// <summary>
    /// An id in either set counts as ended; DeactivateFeatureInstance chooses which set it goes
    /// into.
    /// </summary>
    public bool IsFeatureDeactivated(string id) =>
        State.DeactivatedFeatures.Contains(id) || State.DeactivatedFeaturesPermanent.Contains(id);

    public bool IsFeatureActivated(IFeatureTypeHandler handler)
    {
        VerifySingleInstanceFeature(handler);
        return GetActivatedFeaturesUnfiltered(handler) is { Count: > 0 };
    }

    /// <summary>
    /// Instances are matched by id, not by reference, since each new list brings its own
    /// FeatureData objects. A type with nothing stored gives false.
    /// </summary>
    public bool IsFeatureActivated(IFeatureTypeHandler handler, FeatureData featureData) =>
        GetActivatedFeaturesUnfiltered(handler)?.Any(instance => instance.Id == featureData.Id) == true;

    /// <summary>
    /// Ended is tested first, so an id that is both stored and ended counts as Deactivated and
    /// cannot be activated again.
    /// </summary>
    public ActivationState GetActivationStateForFeature(IFeatureTypeHandler handler, FeatureData featureData)
    {
        ArgumentNullException.ThrowIfNull(featureData);
        if (IsFeatureDeactivated(featureData))
            return ActivationState.Deactivated;
        return IsFeatureActivated(handler, featureData) ? ActivationState.Activated : ActivationState.None;
    }

    /// <summary>
    /// Unavailable also when the type has nothing on offer.
    /// </summary>
    public AvailabilityState GetAvailabilityForFeature(IFeatureTypeHandler handler)
    {
        VerifySingleInstanceFeature(handler);
        return GetFeature(handler) is { } feature ? GetAvailabilityForFeature(feature) : AvailabilityState.Unavailable;
    }

    /// <summary>
    /// The clock is asked first and the assets late, as that check can read metadata. With start
    /// 1000, end 5000 and minimum duration 600, the answer is Upcoming up to 999 and Unavailable at
    /// 1000; from 1001 to 4399 the later checks decide, and from 4400 it is Unavailable.
    /// </summary>
    public AvailabilityState GetAvailabilityForFeature(FeatureData featureData)
    {
        ArgumentNullException.ThrowIfNull(featureData);
        var start = unchecked((int)featureData.StartUnixTime);
        if (Now < start)
            return AvailabilityState.Upcoming;
        // At the very start second an instance is not offered yet.
        if (Now <= start)
            return AvailabilityState.Unavailable;
        // The minimum duration must still fit before the end; a negative one counts as 0.
        if (Now >= featureData.CorrectedEndUnixTime - Math.Max(featureData.MinDuration, 0))
            return AvailabilityState.Unavailable;
        // Only the available list counts. A feature from the upcoming list whose start has passed
        // therefore stays Unavailable until a synchronisation moves it, and a local feature is
        // never Available.
        if (!cloudAvailableFeatures.Any(feature => feature.Id == featureData.Id) || IsFeatureDeactivated(featureData))
            return AvailabilityState.Unavailable;
        var handler = HandlerFor(featureData);
        if (!AreFeatureAssetsAvailable(featureData, handler))
            return AvailabilityState.Unavailable;
        return handler.MetaDataVersion >= featureData.MetaVersion
            ? AvailabilityState.Available
            : AvailabilityState.Unavailable;
    }

    /// <summary>
    /// An end of int.MaxValue marks a feature without an end date; DeactivateFeatureInstance makes
    /// the same test.
    /// </summary>
    public bool HasEndDate(FeatureData featureData) => featureData.EndUnixTime != int.MaxValue;

    /// <summary>
    /// The attribute must stand on the handler's own class, as inherited ones are not looked for. A
    /// type with several running instances is named once.
    /// </summary>
    public List<string> GetAllMainMapActiveFeatureTypes() =>
        [
            .. GetAllActivatedFeatures()
                .Where(instance =>
                    FindHandler(instance.FeatureData.Type)?.GetType().IsDefined(typeof(MainMapFeatureAttribute), false)
                    == true
                )
                .Select(instance => instance.FeatureData.Type)
                .Distinct(),
        ];

    /// <summary>
    /// The checks stop at the first that fails; the web files come last because finding their
    /// addresses reads the metadata.
    /// </summary>
    private bool AreFeatureAssetsAvailable(FeatureData featureData, IFeatureTypeHandler handler) =>
        prerequisites.IsPrerequisitesFulfilledForContext(featureData.Id)
        && assetBundles.AreAssetBundlesForFeatureDownloaded(featureData)
        && urlFilesCaching.AreUrlFilesForFeatureInstanceCached(featureData, handler);

    /// <summary>
    /// Typed metadata is cached by its table, so callers share one object and see each other's
    /// changes to it. Asking for another type reads the table again and replaces the cached object.
    /// A table changed in place would still give the old object until the cache is cleared, which
    /// happens when the application returns to the foreground.
    /// </summary>
    public U? GetFeatureInstanceMetaData<U>(FeatureData? featureData)
        where U : class
    {
        if (featureData?.MetaData is not { } table)
            return null;
        if (!deserializedMetaData.TryGetValue(table, out var typed) || typed is not U)
            deserializedMetaData[table] = typed = JsonSerializer.HashtableToObject<U>(table);
        return typed as U;
    }

    public FeatureTypeCustomData? GetFeatureTypeCustomData(IFeatureTypeHandler handler) =>
        GetFeatureTypeData(handler)?.FeatureTypeCustomData;

    /// <summary>
    /// Null when nothing is stored or when the stored data is of another type.
    /// </summary>
    public T? GetFeatureTypeCustomData<T>(IFeatureTypeHandler handler)
        where T : FeatureTypeCustomData => GetFeatureTypeCustomData(handler) as T;

    /// <summary>
    /// The cast picks the overload for the plain interface; without it this method would be the
    /// better match and call itself without end.
    /// </summary>
    public V? GetFeatureTypeCustomData<T, U, V>(IFeatureTypeHandler<T, U, V> handler)
        where T : FeatureInstanceCustomData
        where U : FeatureMetaData
        where V : FeatureTypeCustomData => GetFeatureTypeCustomData((IFeatureTypeHandler)handler) as V;

    /// <summary>
    /// Searches the stored instances by id, so it also finds one whose assets are missing.
    /// </summary>
    public ActivatedFeatureInstanceData? GetFeatureInstanceData(IFeatureTypeHandler handler, FeatureData featureData) =>
        GetActivatedFeaturesUnfiltered(handler)?.FirstOrDefault(instance => instance.Id == featureData.Id);

    public FeatureInstanceActivationData? GetFeatureInstanceActivationData(
        IFeatureTypeHandler handler,
        FeatureData featureData
    ) => GetFeatureInstanceData(handler, featureData)?.FeatureInstanceActivationData;

    /// <summary>
    /// Null when the feature is not running or its custom data is of another type than T.
    /// </summary>
    public T? GetFeatureInstanceCustomData<T, U, V>(IFeatureTypeHandler<T, U, V> handler, FeatureData featureData)
        where T : FeatureInstanceCustomData
        where U : FeatureMetaData
        where V : FeatureTypeCustomData => GetFeatureInstanceData(handler, featureData)?.GetCustomInstanceData() as T;

    /// <summary>
    /// These are the offered features, not those that pass the availability check.
    /// </summary>
    public List<FeatureData> GetAvailableFeaturesForHandler(IFeatureTypeHandler handler) => GetFeatures(handler);

    /// <summary>
    /// Hands out the live stored list, unfiltered; null when the type has no entry.
    /// </summary>
    public List<ActivatedFeatureInstanceData>? GetActiveFeaturesForHandler(IFeatureTypeHandler handler) =>
        GetActivatedFeaturesUnfiltered(handler);

    public Texture? LoadTextureFromCache(IFeatureTypeHandler handler, string url) =>
        urlFilesCaching.LoadTextureFromCache(handler, url);

    public DownloadResult LoadAssetBundleFromCache(string assetBundleName) =>
        assetBundles.LoadAssetBundleFromCache(assetBundleName);
}
