namespace Moravel.Map;

/// <summary>The root of an area's scene. Its object carries the area's name, which the streaming and the fog go by.</summary>
public sealed class MapArea : MapComponent
{
    /// <summary>The map the area is laid out in: the garden, or a themed storyline's zone of the same name.</summary>
    public const string MainMap = "Main";

    [Authored]
    public MapAreaAtlasBundleMappings MapAreaAtlasBundleMappings { get; set; } = new();

    [Authored]
    public string Map { get; set; } = MainMap;
}
