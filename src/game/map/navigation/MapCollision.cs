namespace Moravel.Map;

/// <summary>Marks the polygon on its object as an obstacle or as a path.</summary>
[Authored]
public sealed class MapCollision : MapComponent
{
    public bool IsPath;
}
