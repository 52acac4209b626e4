namespace Moravel.Map;

/// <summary>The name by which story scripts and saves know an object of the map.</summary>
public sealed class MapObjectID : MapComponent
{
    [Authored, Required]
    public string Id { get; set; } = "";
}

/// <summary>Puts a default object on another layer than the map's.</summary>
public sealed class MapObjectCustomLayer : Component
{
    [Authored]
    public int CustomLayer { get; set; }
}

/// <summary>Something that an iris transition can close on.</summary>
public abstract class IMapIrisTarget : MapComponent
{
    public abstract Vector3 GetWorldPosition();
}

/// <summary>Something that a speech bubble can point at.</summary>
public abstract class IMapSpeakerPositionable : MapComponent
{
    public abstract Vector3 GetWorldPosition();

    public abstract Vector3 CalculateBonePosition();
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
