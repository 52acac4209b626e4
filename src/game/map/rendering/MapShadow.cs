using Orvelind.Engine.Graphics;

namespace Moravel.Map;

/// <summary>A soft shadow on the ground under its object.</summary>
[Authored]
public sealed class MapShadow : MapComponent
{
    private const float Spread = 1.3f;

    private static readonly Vector2 Offset = new(1.18f, 0.41f);

    public Texture texture = null!;

    public Vector2 size;

    [NotAuthored]
    private MeshRenderer? shadowInstance;

    protected override void Initialized()
    {
        shadowInstance?.SceneObject.DestroyNow();
        var center = Offset + new Vector2(0f, Require<MapZSorter>().GroundPosition);
        shadowInstance = MapQuadRenderer.CreateInstance(
            Transform,
            Mesh.Quad(Rect.FromCenter(center, size * Spread), Rect.Unit),
            new Material("Map/Prop", texture)
        );
        // A sorter of its own keeps it on the ground, under the feet of anyone who stands in it.
        shadowInstance.SceneObject.Add<MapZSorter>().Layer = MapZLayer.Flat;
    }
}
