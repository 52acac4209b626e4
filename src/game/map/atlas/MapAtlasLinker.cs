/*
 * Links the atlas textures of one area's prop materials, pass by pass. Construction puts
 * placeholders on the materials; each Update that finds the linker dirty then runs Link, which
 * gathers the renderers that are active or announced through PreloadRenderers, fetches missing
 * bundles and loads textures material by material. Bundles and textures stay in dictionaries for
 * later passes until Unload releases them. The shared state counts passes across areas, while
 * isLoadingAssets and isUnloaded keep Unload and a pass apart.
 */
using Orvelind.Engine.Graphics;

namespace Moravel.Map;

/// <summary>
/// Links the atlases of one loaded area: the props' materials show a clear placeholder until a pass has fetched their
/// atlas bundle and set its textures; each renderer is hidden while its material is being linked.
/// </summary>
public sealed class MapAtlasLinker(
    string areaName,
    IReadOnlyList<MeshRenderer> renderers,
    IMapAreaDownloader downloader,
    IAtlasLinkerSharedMappings sharedMappings,
    IMapAtlasLinkerStateWriter state,
    IMapAtlasLinkerConfigReader config,
    Texture placeholder
) : IMapAtlasLinker
{
    public const string MainTex = "_MainTex";
    public const string AlphaTex = "_AlphaTex";
    public const string PropShader = "Map/Prop";

    /// <summary>
    /// Runs at construction, so the area's mappings must already be in sharedMappings: without them
    /// HasMapping is false and no material gets the placeholder. The list is a copy, which Show can
    /// shorten without touching the caller's.
    /// </summary>
    private readonly List<MeshRenderer> meshRenderers = ShowPlaceholders([.. renderers], sharedMappings, placeholder);
    private readonly HashSet<MeshRenderer> renderersToPreload = [];
    private readonly Dictionary<string, Texture> loadedTextures = [];
    private readonly Dictionary<string, Bundle> loadedBundles = [];
    /// <summary>
    /// Keyed by bundle id, in spite of the name, so one texture load runs at a time per bundle.
    /// </summary>
    private readonly Dictionary<string, bool> isLoadingTextureIds = [];
    private bool isUnloaded;
    private bool isLoadingAssets;
    private float memoryUsageMB;

    /// <summary>Gives every prop material that waits for its atlas the clear placeholder, so that it draws nothing yet.</summary>
    private static List<MeshRenderer> ShowPlaceholders(
        List<MeshRenderer> renderers,
        IAtlasLinkerSharedMappings sharedMappings,
        Texture placeholder
    )
    {
        foreach (var renderer in renderers.Where(renderer => renderer.IsAlive()))
        {
            var material = renderer.Material ?? renderer.OwnMaterial;
            // A material without a mapping must not get the placeholder, since no pass could
            // replace it; one that already has a texture keeps it.
            if (
                sharedMappings.HasMapping(material)
                && material.Shader.Name.Contains(PropShader, StringComparison.Ordinal)
                && material.Values.GetTexture(MainTex) == null
            )
            {
                material.Values.Set(MainTex, placeholder);
                material.Values.Set(AlphaTex, placeholder);
            }
        }
        return renderers;
    }

    public float MemoryUsageMb => memoryUsageMB;

    public bool IsDirty { get; set; } = true;

    public string AreaName => areaName;

    /// <summary>The renderers that still wait for their atlas.</summary>
    public int UnlinkedRendererCount => meshRenderers.Count;

    /// <summary>Runs the routines side by side, <paramref name="n"/> at a time; a batch size below 1 runs them all at once.</summary>
    public static IEnumerator RunParallelBatches(List<IEnumerator> routines, int n)
    {
        // Five routines with n = 2 run as 2, 2 and 1, each batch starting when the one before has
        // ended; with n = 0 all five form one batch. The list passed in is emptied on the way.
        var size = n < 1 ? routines.Count : n;
        while (routines.Count > 0)
        {
            var batch = routines.Take(size).ToList();
            routines.RemoveRange(0, batch.Count);
            yield return FiberHelper.RunParallel(batch);
        }
    }

    public void PreloadRenderers(IEnumerable<MeshRenderer> renderers)
    {
        foreach (var renderer in renderers)
            if (renderersToPreload.Add(renderer))
                IsDirty = true;
    }

    public IEnumerator Update()
    {
        if (!IsDirty)
            yield break;
        yield return new Fiber.OnExit(() =>
        {
            state.RemoveDirtyLinkBatch();
            isLoadingAssets = false;
        });
        state.AddDirtyLinkBatch();
        var limit = config.MaxSimultaneousLinkBatches;
        if (limit >= 1)
            while (state.NumLinkBatchesRunning > limit)
                yield return null;
        // Unload does not wait for a pass that is still queued above, as isLoadingAssets is not
        // yet set. Such a pass must stop here, or it would load bundles after the release.
        if (isUnloaded)
            yield break;

        isLoadingAssets = true;
        state.AddRunningLinkBatch();
        yield return new Fiber.OnExit(() =>
        {
            state.RemoveDirtyLinkBatch();
            state.RemoveRunningLinkBatch();
            isLoadingAssets = false;
        });
        // Cleared before Link, so that a renderer announced or changed while the pass runs marks
        // the linker dirty again for the next one.
        IsDirty = false;
        yield return Link();
    }

    public IEnumerator Unload()
    {
        while (isLoadingAssets)
            yield return null;
        // The bundles are unloaded without their loaded objects, so the textures have to be
        // destroyed one by one.
        foreach (var texture in loadedTextures.Values)
            texture.DestroyNow();
        loadedTextures.Clear();
        isLoadingTextureIds.Clear();
        foreach (var bundle in loadedBundles.Values)
            bundle.Unload(destroyLoaded: false);
        loadedBundles.Clear();
        isUnloaded = true;
    }

    private Material? MaterialToLink(MeshRenderer renderer)
    {
        if (!renderer.IsAlive() || (!renderersToPreload.Contains(renderer) && !renderer.SceneObject.ActiveInHierarchy))
            return null;
        var material = renderer.Material ?? renderer.OwnMaterial;
        // An announcement is used up by the first pass that looks at the renderer.
        renderersToPreload.Remove(renderer);
        return material.Values.GetTexture(MainTex) is { } texture && texture != placeholder ? null : material;
    }

    private IEnumerator Link()
    {
        List<string> bundlesToDownload = [];
        List<Material> materials = [];
        Dictionary<Material, List<MeshRenderer>> renderersOf = [];
        foreach (var renderer in meshRenderers.ToList())
        {
            if (MaterialToLink(renderer) is not { } material)
                continue;
            if (sharedMappings.GetMapping(material) is not { AssetBundleID: not "" } mapping)
                continue;
            if (!loadedBundles.TryGetValue(mapping.AssetBundleID, out var held) || !held.IsAlive())
                if (!bundlesToDownload.Contains(mapping.AssetBundleID))
                    bundlesToDownload.Add(mapping.AssetBundleID);
            if (!renderersOf.ContainsKey(material))
            {
                // Copies of one material become one, so that its textures are loaded once.
                var twin = materials.Find(other =>
                    other.IsAlive() && other.Name == material.Name && other.Shader == material.Shader
                );
                // Names are compared with their suffix here: "Leaf" and "Leaf (Instance)" stay two
                // materials, though they share a mapping and later a texture.
                if (twin != null)
                {
                    renderer.Material = twin;
                    material = twin;
                }
            }
            if (!renderersOf.TryGetValue(material, out var list))
            {
                renderersOf[material] = list = [];
                materials.Add(material);
            }
            list.Add(renderer);
        }

        // Downloads come first because LoadMaterial does not wait for a bundle: it gives up when
        // the bundle is not in loadedBundles.
        yield return RunParallelBatches([.. bundlesToDownload.Select(DownloadBundle)], config.MaxSimultaneousDownloads);

        List<IEnumerator> loads = [];
        foreach (var material in materials)
        {
            var renderers = renderersOf[material];
            renderers.ForEach(renderer => renderer.Enabled = false);
            loads.Add(LoadMaterial(material, renderers));
        }
        yield return RunParallelBatches(loads, config.MaterialsPerAtlasLinkBatch);
    }

    private IEnumerator DownloadBundle(string id)
    {
        var error = new EnumeratorResult<string?>();
        yield return downloader.DownloadAreaAtlasBundle(id, error, null, bundle => loadedBundles[id] = bundle);
        if (error.value != null)
            Log.Warning("MapAreas", () => $"{areaName}: {error.value}");
    }

    private IEnumerator LoadMaterial(Material material, List<MeshRenderer> renderers)
    {
        if (!material.IsAlive() || sharedMappings.GetMapping(material) is not { } mapping)
            yield break;
        if (!loadedBundles.TryGetValue(mapping.AssetBundleID, out var bundle) || !bundle.IsAlive())
            yield break;
        // If materials A and B use the same atlas, A sets the flag and loads while B waits here; B
        // then finds the texture in loadedTextures, so the atlas is loaded and counted in
        // memoryUsageMB once.
        while (isLoadingTextureIds.GetValueOrDefault(mapping.AssetBundleID))
            yield return null;
        if (loadedTextures.TryGetValue(mapping.TextureId, out var known))
        {
            Apply(material, known, loadedTextures.GetValueOrDefault(mapping.AlphaId));
            Show(material, renderers);
            yield break;
        }
        if (material.Values.GetTexture(MainTex) is { } current && current != placeholder)
        {
            // Linked by another pass meanwhile: nothing to load, but the renderers hidden for this one come back.
            Show(material, renderers);
            yield break;
        }

        isLoadingTextureIds[mapping.AssetBundleID] = true;
        // Cleared on exit, so that a missing main texture does not leave other materials waiting.
        yield return new Fiber.OnExit(() => isLoadingTextureIds.Remove(mapping.AssetBundleID));
        var main = bundle.Load<Texture>(mapping.TextureId);
        yield return null;
        Texture? alpha = null;
        // The alpha is recorded before the main texture is checked, so Unload destroys it even if
        // the main one is missing.
        if (mapping.AlphaId != "" && (alpha = bundle.Load<Texture>(mapping.AlphaId)) != null)
            loadedTextures[mapping.AlphaId] = alpha;
        if (main == null)
            yield break;
        Apply(material, main, alpha);
        memoryUsageMB += mapping.AtlasSizeMb;
        loadedTextures[mapping.TextureId] = main;
        Show(material, renderers);
    }

    private static void Apply(Material material, Texture main, Texture? alpha)
    {
        material.Values.Set(MainTex, main);
        if (alpha != null)
            material.Values.Set(AlphaTex, alpha);
    }

    private void Show(Material material, List<MeshRenderer> renderers)
    {
        foreach (var renderer in renderers.Where(renderer => renderer.IsAlive()))
        {
            renderer.Enabled = true;
            // A renderer that has been given another material meanwhile stays listed, and a
            // further pass looks at its new one.
            if (renderer.Material == material)
                meshRenderers.Remove(renderer);
            else
                IsDirty = true;
        }
    }
}
