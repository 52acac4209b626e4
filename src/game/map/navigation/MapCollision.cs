namespace Moravel.Map;

/// <summary>Marks the polygon on its object as an obstacle or as a path.</summary>
public sealed class MapCollision : MapComponent
{
    [Authored]
    public bool IsPath;
}
