/*
 * Checks how the atlas linker treats prop materials whose textures arrive later in a separate
 * bundle. Constructing a linker puts the placeholder into each mapped material, and its Update
 * coroutine then downloads the atlas and links it. The tests step that coroutine by hand to reach
 * the moments in between, such as a material linked by someone else during the download. The
 * mappings and the state's batch counters are shared by the linkers a test creates.
 */
using Moravel.Map;
using Orvelind.Engine.Graphics;
using Orvelind.Testing;
using Orvelind.Tools.Content;

namespace Orvelind.Game.Tests.Map.Areas;

/// <summary>Prop materials show a clear stand-in until their atlas is linked, and their renderers come back either way.</summary>
public sealed class AtlasLinkerTests : FreshStaticState
{
    private readonly MapAtlasLinkerState state = new();
    private readonly AtlasLinkerSharedMappings mappings = new();
    private readonly Texture placeholder = PlaceholderTextureCreator.Create();
    /// <summary>
    /// Handed to the linkers by reference, so a test can change the limits after construction and
    /// before the pass.
    /// </summary>
    private readonly Settings settings = new();

    public AtlasLinkerTests() => BuiltContent.Mount();

    private sealed class Settings : IMapAtlasLinkerConfigReader
    {
        public int MaxSimultaneousLinkBatches { get; set; } = 1;
        public int MaterialsPerAtlasLinkBatch { get; set; } = 1;
        public int MaxSimultaneousDownloads { get; set; } = 1;
    }

    /// <summary>
    /// The order matters: the mapping is registered and the renderer has its material before the
    /// linker is built, since the constructor is what swaps in the placeholder. Callers get the
    /// renderer and material back to watch what the pass does to them.
    /// </summary>
    private (MapAtlasLinker Linker, MeshRenderer Renderer, Material Material) PropLinker(
        string materialName = "Gate",
        bool givesAtlases = false
    )
    {
        var material = new Material("Map/Prop") { Name = materialName };
        var table = new MapAreaAtlasBundleMappings();
        table.AddAtlasMapping(material, "GateAtlas", "", "GateAtlases", 4f);
        mappings.AddMappings(table);
        var renderer = new SceneObject("Gate").Add<MeshRenderer>();
        renderer.Material = material;
        var downloader = new PackedGardenDownloader { GivesAtlases = givesAtlases };
        var linker = new MapAtlasLinker("Cottage", [renderer], downloader, mappings, state, settings, placeholder);
        return (linker, renderer, material);
    }

    private static void RunToEnd(IEnumerator routine)
    {
        var fiber = new Fiber(routine, FiberBucket.Manual);
        // A routine that never ends stops here after 1000 steps and fails the assertion below, so
        // it cannot hang the run.
        for (var i = 0; i < 1000 && fiber.Step(); i++) { }
        Assert.True(fiber.IsTerminated);
    }

    [Fact]
    public void AMappedPropMaterialShowsTheStandInUntilItIsLinked()
    {
        // No pass is run: building the linker alone must replace both textures.
        var (_, _, material) = PropLinker();
        Assert.Same(placeholder, material.Values.GetTexture("_MainTex"));
        Assert.Same(placeholder, material.Values.GetTexture("_AlphaTex"));
        var query = new AtlasLinkedQuery(placeholder);
        Assert.True(query.IsMaterialUnlinked(material));
        // The main texture alone decides the query's answer, as the alpha texture still holds the
        // placeholder here.
        material.Values.Set("_MainTex", Texture.White);
        Assert.False(query.IsMaterialUnlinked(material));

        var other = new Material("Board/Shine") { Name = "Gate" };
        _ = new MapAtlasLinker(
            "Cottage",
            [new SceneObject().Add<MeshRenderer>()],
            new PackedGardenDownloader(),
            mappings,
            state,
            settings,
            placeholder
        );
        Assert.Null(other.Values.GetTexture("_MainTex"));
    }

    [Fact]
    public void ARendererHiddenForLinkingComesBackWhenTheMaterialWasLinkedMeanwhile()
    {
        var (linker, renderer, material) = PropLinker(givesAtlases: true);
        var atlas = Texture.Solid(Color.Red, "GateAtlas");
        // Another area's pass links the shared material while this one waits for its bundle.
        var waiting = linker.Update();
        var fiber = new Fiber(waiting, FiberBucket.Manual);
        // The first step brings the pass to its wait for the bundle, which the downloader
        // stretches over a yield. The material can then change under it.
        fiber.Step();
        material.Values.Set("_MainTex", atlas);
        for (var i = 0; i < 100 && fiber.Step(); i++) { }
        // The pass finds its material already linked, yet it must still show the renderer again
        // and settle its counters, and it keeps the texture it found.
        Assert.True(renderer.Enabled);
        Assert.Equal(0, state.NumLinkBatchesDirty + state.NumLinkBatchesRunning);
        Assert.Same(atlas, material.Values.GetTexture("_MainTex"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    [InlineData(2)]
    public void BatchesOfAnySizeRunEveryRoutineOnce(int size)
    {
        var ran = 0;
        // The count rises when a routine's body starts, so a routine that is skipped or started
        // twice would change the total of three.
        IEnumerator Count()
        {
            ran++;
            yield return null;
        }
        // Size 2 splits the three routines into two and one. Zero and negative sizes must still
        // run them all and come to an end.
        RunToEnd(MapAtlasLinker.RunParallelBatches([Count(), Count(), Count()], size));
        Assert.Equal(3, ran);
    }

    [Fact]
    public void AFailedAtlasDownloadLeavesTheStandInAndEndsThePass()
    {
        // With both limits at zero the pass must still finish and not wait for a slot that never
        // opens.
        settings.MaterialsPerAtlasLinkBatch = 0;
        settings.MaxSimultaneousDownloads = 0;
        var (linker, renderer, material) = PropLinker();
        RunToEnd(linker.Update());
        Assert.Same(placeholder, material.Values.GetTexture("_MainTex"));
        // After the failure the renderer stays disabled, so the placeholder is not drawn. The pass
        // still counts as done: the linker is clean and no batch is left marked dirty.
        Assert.False(renderer.Enabled);
        Assert.False(linker.IsDirty);
        Assert.Equal(0, state.NumLinkBatchesDirty);
    }

    [Fact]
    public void CopiesOfOneMaterialAreMergedAndKeysDropTheInstanceSuffix()
    {
        var material = new Material("Map/Prop") { Name = "Gate (Instance)" };
        // The suffix marks a copy of a material at run time, so dropping it lets the copy find the
        // mapping of the material it came from.
        Assert.Equal("Gate", MapAreaAtlasBundleMappings.GetKey(material));
        var table = new MapAreaAtlasBundleMappings();
        table.AddAtlasMapping(material, "A", "", "Bundle", 1);
        table.AddAtlasMapping(material, "B", "", "Bundle", 1);
        // Both calls give the same key, so one mapping remains and the first texture, A, is kept
        // over B.
        Assert.Equal("A", Assert.Single(table.SerializedMappings).TextureId);
    }
}
