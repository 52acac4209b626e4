/*
 * Converts between tile columns and rows and world positions, counted from the lower left corner
 * of the current zone. AssignZone sets that origin, and both the view's corners and the placing of
 * quads use it, so it must run before them when the zone changes. The quads made here have their
 * pivot in the lower left corner, which is why a tile's position is that corner and not its
 * middle.
 */
using Orvelind.Engine.Graphics;

namespace Moravel.Map;

/// <summary>Maps between the tiles of the ground and the world, as the map camera sees it.</summary>
public interface IMapTileRendererController
{
    void AssignZone(MapZoneInfo zone);

    /// <summary>The corners of the view, from the lower left corner of the map.</summary>
    void GetTileIndices(out Vector2 min, out Vector2 max);

    void PlaceTileQuad(SceneObject quad, int x, int y, Vector2 quadSize);

    SceneObject CreateQuad(string name, Transform? parent, Vector2 quadSize);
}

/// <inheritdoc/>
public sealed class MapTileRendererController(IMapCamera camera) : IMapTileRendererController
{
    private Vector2 origin;

    public Vector2 Origin => origin;

    public void AssignZone(MapZoneInfo zone) => origin = zone.Bounds.Min.XY();

    public void GetTileIndices(out Vector2 min, out Vector2 max)
    {
        var view = camera.CachedCamera;
        min = view.ViewportToWorld(Vector3.Zero).XY() - origin;
        max = view.ViewportToWorld(new Vector3(1f, 1f, 0f)).XY() - origin;
    }

    /// <summary>
    /// With the origin at (-1000, 0) and quads of 1024, tile (2, 1) is placed at (1048, 1024).
    /// </summary>
    public void PlaceTileQuad(SceneObject quad, int x, int y, Vector2 quadSize) =>
        quad.Transform.Position = new(origin.X + quadSize.X * x, origin.Y + quadSize.Y * y, 0f);

    public SceneObject CreateQuad(string name, Transform? parent, Vector2 quadSize)
    {
        var quad = new SceneObject(name, parent);
        quad.Transform.LocalPosition = Vector3.Zero;
        quad.Transform.LocalRotation = Quaternion.Identity;
        quad.Transform.LocalScale = Vector3.One;
        var (w, h) = (quadSize.X, quadSize.Y);
        var mesh = new Mesh { Name = name };
        mesh.SetPositions([new(0, h, 0), new(w, h, 0), new(w, 0, 0), new(0, 0, 0)]);
        mesh.SetUvs([new(0, 1), new(1, 1), new(1, 0), new(0, 0)]);
        // Both triangles run clockwise from the upper left corner; they must agree, or one would
        // face away from the other.
        mesh.SetTriangles([0, 1, 2, 0, 2, 3]);
        quad.Add<MeshRenderer>().Mesh = mesh;
        return quad;
    }
}
