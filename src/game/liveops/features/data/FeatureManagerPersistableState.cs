/*
 * Holds the feature manager's saved state and merges the cloud's copy into it. MergeFromOther
 * joins the ended ids and takes the later server time, then cleans the cloud's copy, merges
 * instances and type data per feature type through MergeType, and finally has the manager upgrade
 * outdated metadata. The static links supply the handlers, so Link has to run before a merge that
 * is to judge instances. The list of ended ids is trimmed on reading and writing, and may be
 * longer in between.
 */
using CorvaneModules.FeatureManager.Analytics;
using CorvaneModules.JSON;
using CorvaneModules.UserSettings;
using Shared.FeatureManager.Module.Merging;

namespace CorvaneModules.FeatureManager.DataClasses;

/// <summary>The started instances of every feature type with their data, and the ids that may never start again.</summary>
/// <remarks>
/// Merged after the level rushes' owed gifts, so that an instance that the merge drops here finds there the gifts that
/// the device which ended it wrote down.
/// </remarks>
[SettingsProvider("fmps", false, typeof(CorvaneModules.PuzzleGames.LevelRush.LevelRushOwedGiftsState))]
public sealed class FeatureManagerPersistableState
    : IPersistableState<FeatureManagerPersistableState>,
        IJsonSerializationCallback
{
    public const int SERIALIZED_VERSION = 1;
    public const int MAX_DEACTIVATED_FEATURES = 50;

    private static readonly List<Type> AddedMergeDependencies = [];

    [JsonSerializable("sv")]
    public int SerializedVersion { get; set; } = SERIALIZED_VERSION;

    /// <summary>Keyed by the handler's feature type.</summary>
    [JsonSerializable("fid")]
    public Dictionary<string, FeatureTypeData> FeatureTypeDatas { get; set; } = [];

    /// <summary>Ended instances, oldest first, the newest 50 kept.</summary>
    [JsonSerializable("df")]
    public List<string> DeactivatedFeatures { get; set; } = [];

    /// <summary>Ended instances without an end date, which the service keeps offering: never trimmed.</summary>
    [JsonSerializable("dfp")]
    public List<string> DeactivatedFeaturesPermanent { get; set; } = [];

    /// <summary>The last server time received, for starts without a network.</summary>
    [JsonSerializable("st")]
    public int ServerTimestamp { get; set; }

    // Set once by the manager's builder; the merge runs inside the user settings, which know nothing of features.
    static FeatureManagerPersistableState() =>
        StaticState.Register(typeof(FeatureManagerPersistableState), () => Link(null, null, null));

    /// <summary>
    /// Static, so shared by all states in the process. The merge needs both MergeUtil and Manager;
    /// Analytics may be null, and then nothing is logged.
    /// </summary>
    internal static IFeatureMergeUtil? MergeUtil { get; set; }
    internal static IFeatureManagerAnalytics? Analytics { get; set; }
    internal static IFeatureManagerInternal? Manager { get; set; }

    public static IReadOnlyList<Type> MergeDependencies => AddedMergeDependencies;

    /// <summary>Hands the merge what it needs of the feature manager; null links leave the merge without handlers.</summary>
    public static void Link(
        IFeatureMergeUtil? mergeUtil,
        IFeatureManagerAnalytics? analytics,
        IFeatureManagerInternal? manager
    ) => (MergeUtil, Analytics, Manager) = (mergeUtil, analytics, manager);

    public static void AddMergeDependency(Type type) => AddedMergeDependencies.Add(type);

    public void PreSerialize() => TrimDeactivatedList();

    public void PostDeserialize()
    {
        FeatureTypeDatas ??= [];
        DeactivatedFeatures ??= [];
        DeactivatedFeaturesPermanent ??= [];
        TrimDeactivatedList();
    }

    public void TrimDeactivatedList()
    {
        // Cuts from the front, where the oldest ids stand: with 53 entries the first 3 go.
        if (DeactivatedFeatures.Count > MAX_DEACTIVATED_FEATURES)
            DeactivatedFeatures.RemoveRange(0, DeactivatedFeatures.Count - MAX_DEACTIVATED_FEATURES);
    }

    /// <summary>
    /// This object is the local state and is changed in place. The cloud's copy, newest, is changed
    /// too: it is cleaned here, and its type data may be taken over without copying.
    /// </summary>
    public void MergeFromOther(FeatureManagerPersistableState newest, FeatureManagerPersistableState? last)
    {
        // Joined before the types are merged, because MergeType adds the ids of dropped instances
        // to this new list.
        DeactivatedFeatures = Interleave(DeactivatedFeatures, newest.DeactivatedFeatures);
        DeactivatedFeaturesPermanent = Interleave(DeactivatedFeaturesPermanent, newest.DeactivatedFeaturesPermanent);
        ServerTimestamp = Math.Max(ServerTimestamp, newest.ServerTimestamp);
        if (Manager is not { } manager || MergeUtil is not { } merge)
        {
            // Without handlers nobody can judge the instances: adopt what only the cloud knows, keep the rest.
            foreach (var (key, cloudData) in newest.FeatureTypeDatas)
                FeatureTypeDatas.TryAdd(key, cloudData);
            return;
        }

        // Cleaned before merging, as this removes cloud instances whose data class differs from
        // the handler's.
        CleanStateIfInvalid(newest);
        HashSet<string> done = [];
        foreach (var (key, localData) in FeatureTypeDatas.ToList())
        {
            if (!newest.FeatureTypeDatas.TryGetValue(key, out var cloudData))
            {
                done.Add(key);
                continue;
            }
            // Without a handler the key stays out of done and falls to the second pass.
            if (manager.FindHandler(key) is not { } handler)
                continue;
            MergeType(merge, handler, localData, cloudData, DeactivatedFeatures);
            done.Add(key);
        }
        foreach (var (key, cloudData) in newest.FeatureTypeDatas)
        {
            if (done.Contains(key))
                continue;
            // Left here are types that only the cloud has and types for which the first pass found
            // no handler. If there is still none, the cloud's data replaces the local data, unlike
            // the early return above, which keeps the local data.
            if (FeatureTypeDatas.TryGetValue(key, out var localData) && manager.FindHandler(key) is { } handler)
                MergeType(merge, handler, localData, cloudData, DeactivatedFeatures);
            else
                FeatureTypeDatas[key] = cloudData;
        }
        // Comes last, since the merge may have brought in cloud instances with older metadata.
        foreach (var handler in manager.GetAllFeatureHandlers())
            manager.UpgradeOutdatedMetaData(handler);
    }

    private static void MergeType(
        IFeatureMergeUtil merge,
        IFeatureTypeHandler handler,
        FeatureTypeData local,
        FeatureTypeData cloud,
        List<string> deactivated
    )
    {
        // The merged list replaces this one, which is kept to find out which local instances are
        // gone.
        var before = local.ActivatedFeatureInstanceDatas;
        local.ActivatedFeatureInstanceDatas = merge.MergeMultiple(handler, local, cloud);
        // The order of the conditions matters: the handler is told only of instances that the
        // merge dropped, but also of those whose id is already listed. Its answer true marks the
        // id as ended. It receives the local type data, which is merged only after this loop.
        if (handler is IFeatureMergeDropHandler dropHandler)
            foreach (var dropped in before)
                if (
                    !local.ActivatedFeatureInstanceDatas.Exists(kept => kept.Id == dropped.Id)
                    && dropHandler.LocalInstanceDroppedByMerge(dropped, local.FeatureTypeCustomData)
                    && !deactivated.Contains(dropped.Id)
                )
                    deactivated.Add(dropped.Id);
        local.FeatureTypeCustomData = FeatureHandlerInvokers.MergeFeatureTypeState(
            handler,
            local.FeatureTypeCustomData,
            cloud.FeatureTypeCustomData
        );
    }

    /// <summary>Drops instances whose data no longer fits the handler, and folds two instances of a single-instance type into one.</summary>
    public static void CleanStateIfInvalid(FeatureManagerPersistableState state)
    {
        if (Manager is not { } manager)
            return;
        foreach (var (key, typeData) in state.FeatureTypeDatas)
        {
            if (manager.FindHandler(key) is not { } handler)
                continue;
            var expected = FeatureHandlerInvokers.TypeCustomDataType(handler);
            var stored = typeData.CustomDataTypeAsString;
            // An empty stored name skips both branches. A type class other than the handler's
            // voids the whole entry; with the right one, only instances of a wrong class go.
            if (stored != "" && typeData.CustomDataType != expected)
            {
                // Logged before the clearing, while the record still holds its instances.
                Analytics?.LogFixedIncompatibleFeatureDataTypes(typeData, stored, CustomDataTypes.NameOf(expected));
                typeData.ActivatedFeatureInstanceDatas.Clear();
                typeData.CustomDataTypeAsString = CustomDataTypes.NameOf(expected);
                typeData.FeatureTypeCustomData = FeatureHandlerInvokers.NewFeatureTypeCustomData(handler);
            }
            else if (stored != "")
            {
                var instanceType = FeatureHandlerInvokers.InstanceCustomDataType(handler);
                typeData.ActivatedFeatureInstanceDatas.RemoveAll(instance => instance.CustomDataType != instanceType);
            }

            var instances = typeData.ActivatedFeatureInstanceDatas;
            if (instances.Count < 2)
                continue;
            // Looked up by the first instance's own type, not by the dictionary key; an unknown
            // type ends the cleaning with an exception.
            var firstHandler =
                manager.FindHandler(instances[0].FeatureData.Type)
                ?? throw new InvalidOperationException(
                    "Featurehandler not found for feature data " + instances[0].FeatureData.Type
                );
            if (firstHandler.AllowMultipleFeatureInstances)
                continue;
            var (first, second) = (instances[0], instances[1]);
            // Merged before the list is cleared. A null result, which a missing MergeUtil also
            // gives, leaves the type without instances.
            var merged = MergeUtil?.MergeSingle(firstHandler, first, second);
            Analytics?.LogCleanedInvalidFeatureState(new(), firstHandler, first, second, merged);
            instances.Clear();
            if (merged is not null)
                instances.Add(merged);
        }
    }

    /// <summary>
    /// Takes ids in turn from both lists and keeps the first occurrence of each, so that the old
    /// ids of both stay near the front, where trimming cuts. Local a, b, c and cloud b, d give a,
    /// b, d, c.
    /// </summary>
    private static List<string> Interleave(List<string> local, List<string> cloud)
    {
        List<string> merged = [];
        HashSet<string> seen = [];
        for (var i = 0; i < Math.Max(local.Count, cloud.Count); i++)
        {
            if (i < local.Count && seen.Add(local[i]))
                merged.Add(local[i]);
            if (i < cloud.Count && seen.Add(cloud[i]))
                merged.Add(cloud[i]);
        }
        return merged;
    }
}
