namespace Moravel.Map;

/// <summary>The root of an area's scene. Its object carries the area's name, which the streaming and the fog go by.</summary>
public sealed class MapArea : MapComponent
{
    [Authored]
    public MapAreaAtlasBundleMappings MapAreaAtlasBundleMappings { get; set; } = new();
}
