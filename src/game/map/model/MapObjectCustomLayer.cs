namespace Moravel.Map;

/// <summary>Puts a default object on another layer than the map's.</summary>
public sealed class MapObjectCustomLayer : Component
{
    [Authored]
    public int CustomLayer { get; set; }
}
