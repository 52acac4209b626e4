namespace Moravel.Map;

/// <summary>The name by which story scripts and saves know an object of the map.</summary>
public sealed class MapObjectID : MapComponent
{
    [Authored, Required]
    public string Id { get; set; } = "";
}

/// <summary>Marks a component whose object is deactivated while the map is frozen.</summary>
public interface IMapPauseable : IMapComponent;

/// <summary>The engine layers of the map.</summary>
public static class MapLayers
{
    public const int Lighting = 8;
    public const int LightingAdditive = 9;
    public const int Default = 19;
}
