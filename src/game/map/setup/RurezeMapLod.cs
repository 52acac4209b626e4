/*
 * Looks up the budgets of the device's tier and pushes them into shared places: the pause
 * behaviour on QuillmereSetup, the static resolution scale on MapCameraPostProcess and the level
 * of detail of MapLightingSetup. The constructor does this, so creating the object is enough to
 * apply them. Afterwards GetLODTier answers with the device's tier, unless a static override is
 * set.
 */
using CorvaneModules.LiveConfiguration;
using CorvaneModules.TieredPerformance;

namespace Moravel.Map;

/// <summary>The tier by which the map's level of detail is chosen.</summary>
public interface IRurezeMapLOD
{
    Tier.TierType GetLODTier();
}

/// <summary>Applies, once, the settings of the device's tier that cannot change while the game runs.</summary>
public sealed class RurezeMapLod : IRurezeMapLOD
{
    /// <summary>
    /// Static, so one override holds for all instances and can be set before any exists.
    /// </summary>
    private static Tier.TierType overrideLodTier;

    private readonly IDeviceTier tier;

    public RurezeMapLod(IDeviceTier tier, IConfigurationRepositoryGetter configuration)
    {
        this.tier = tier;
        // Has to follow the assignment of tier, which DeviceTier reads.
        ApplyPerformanceSettings(configuration.GetConfig<RurezeMapPerformanceConfig>());
    }

    private Tier.TierType DeviceTier => tier.GetTier().CurrentTier;

    /// <summary><see cref="Tier.TierType.None"/> removes the override.</summary>
    public static void SetOverrideLodTier(Tier.TierType tier) => overrideLodTier = tier;

    /// <summary>
    /// The override changes this answer only; ApplyPerformanceSettings works from DeviceTier and
    /// ignores it.
    /// </summary>
    public Tier.TierType GetLODTier() => overrideLodTier != Tier.TierType.None ? overrideLodTier : DeviceTier;

    public void ApplyPerformanceSettings(RurezeMapPerformanceConfig config)
    {
        var entry = config.For(DeviceTier);
        // Freezing wins when an entry turns on both freezing and blur; Standard is left for an
        // entry with neither.
        QuillmereSetup.Get.mapPauseBehaviour =
            entry.FreezeMapWhenNotFocused ? MapPauseBehaviour.Freeze
            : entry.EnableMapBlur ? MapPauseBehaviour.AnimatedBlur
            : MapPauseBehaviour.Standard;
        MapCameraPostProcess.MapResolutionDownScale = entry.MapResolutionDownScale;
        MapLightingSetup.Get.SetLod(DeviceTier);
        // Passed as a function, so the text is built only if the log calls for it.
        Log.Info("Map", () => Describe(entry));
    }

    private static string Describe(RurezeMapPerformanceConfigEntry entry) =>
        $"""
            MAP PERFORMANCE SETTINGS:
             MaxSimultaneousAtlasLinkBatches: {entry.MaxSimultaneousAtlasLinkBatches}
             MaterialsPerAtlasLinkBatch: {entry.MaterialsPerAtlasLinkBatch}
             MaxSimultaneousAtlasDownloads: {entry.MaxSimultaneousAtlasDownloads}
             MaxSimultaneousAreaLoads: {entry.MaxSimultaneousAreaLoads}
             MaxSimultaneousAreaDownloads: {entry.MaxSimultaneousAreaDownloads}
             LimitToOneMapLoadingTaskAtATime: {entry.LimitToOneMapLoadingTaskAtATime}
             UnloadAreasBeforeLoadingMore: {entry.UnloadAreasBeforeLoadingMore}
             UnloadAssetBundlesWhenAreaSceneLoaded: {entry.UnloadAssetBundlesWhenAreaSceneLoaded}
             EnableMapBlur: {entry.EnableMapBlur}
             FreezeMapWhenNotFocused: {entry.FreezeMapWhenNotFocused}
             MapResolutionDownScale: {entry.MapResolutionDownScale}
            """;
}
