/*
 * Assembles atlas linking around a few shared objects. Build makes one set of mappings, one pair
 * of counters and one placeholder texture, and the factory passes these same instances to each
 * linker it creates. Outside readers get the counters through the reading interface, while linkers
 * get the writing one.
 */
using CorvaneModules.Foundation;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.TieredPerformance;
using Orvelind.Engine.Graphics;

namespace Moravel.Map;

/// <summary>What atlas linking offers to the area streaming and the prop choice.</summary>
public sealed record MapAtlasSystem(
    IMapAtlasLinkerFactory MapAtlasLinkerFactory,
    IMapAtlasLinkerState MapAtlasLinkerState,
    IAtlasLinkedQuery AtlasLinkedQuery
) : ISystem;

/// <summary>Builds the shared mappings, counters and placeholder of every linker.</summary>
public sealed class MapAtlasSystemBuilder(
    IMapAreaDownloader downloader,
    IConfigurationGetterFactory configurationGetterFactory,
    IDeviceTier deviceTier
) : SystemBuilder<MapAtlasSystem>
{
    public override MapAtlasSystem Build()
    {
        var sharedMappings = new AtlasLinkerSharedMappings();
        var state = new MapAtlasLinkerState();
        var placeholder = PlaceholderTextureCreator.Create();
        var config = new MapAtlasLinkerConfig(
            configurationGetterFactory.GetConfiguration<RurezeMapPerformanceConfig>(),
            deviceTier
        );
        var factory = new MapAtlasLinkerFactory(downloader, state, sharedMappings, config, placeholder);
        // The query must receive the same placeholder instance as the linkers, since that texture
        // is all it is given to go by.
        return new(factory, state, new AtlasLinkedQuery(placeholder));
    }
}

/// <inheritdoc/>
public sealed class MapAtlasLinkerFactory(
    IMapAreaDownloader downloader,
    IMapAtlasLinkerStateWriter state,
    IAtlasLinkerSharedMappings sharedMappings,
    IMapAtlasLinkerConfigReader config,
    Texture placeholder
) : IMapAtlasLinkerFactory
{
    public IMapAtlasLinker Build(
        string areaName,
        MapAreaAtlasBundleMappings mappings,
        IReadOnlyList<MeshRenderer> meshRenderers
    )
    {
        // The area's mappings join the shared set before its linker exists, so the linker can find
        // them there from its constructor onwards. Each Build call adds its mappings again, even
        // for a repeated area name.
        sharedMappings.AddMappings(mappings);
        return new MapAtlasLinker(areaName, meshRenderers, downloader, sharedMappings, state, config, placeholder);
    }
}
