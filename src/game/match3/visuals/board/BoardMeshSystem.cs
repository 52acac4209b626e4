using Match3.Logic;
using Orvelind.Engine.Graphics;

namespace Match3.Visuals;

/// <summary>Draws one mesh for the whole board.</summary>
public abstract class BoardMeshSystem : BoardShapeSystem
{
    [Authored]
    public Material material = null!;

    [Authored]
    public Transform root = null!;

    private readonly MeshBuilder builder = new();
    private readonly Mesh mesh = new();

    private SceneObject? meshObject;

    public SceneObject? MeshObject => meshObject;

    protected abstract string MeshName { get; }

    /// <summary>The place of the mesh's object under the root.</summary>
    protected abstract Vector3 MeshPosition { get; }

    /// <summary>Taken from every vertex.</summary>
    protected abstract Vector3 BoardCenter { get; }

    /// <summary>The vertex colour of every tile.</summary>
    protected virtual Color TileColor => Color.White;

    protected abstract void DrawCell(Point p);

    /// <param name="area">In cells, around the cell's centre.</param>
    protected void DrawQuad(Point p, Rect area, Rect uv)
    {
        var centre = new Vector2(p.X, p.Y) + area.Center;
        builder.AddQuad(Matrix4x4.CreateTranslation(centre.WithZ(0)), area.Size / 2, uv, TileColor);
    }

    /// <summary>Which of the variations that stand side by side in the texture a cell takes, so that neighbours differ.</summary>
    public static int ColorIndex(Point p, int numberOfVariations)
    {
        var count = Math.Max(numberOfVariations, 1);
        return ((p.Y + 2 * (p.X % 2)) % count + count) % count;
    }

    /// <summary>One cell square, textured with one of the variations.</summary>
    protected void DrawWorldUVQuadAtPosition(Point p, int colorIndex, int numberOfVariations)
    {
        var count = Math.Max(numberOfVariations, 1);
        DrawQuad(p, Rect.FromCenter(default, Vector2.One), new Rect((float)colorIndex / count, 0, 1f / count, 1));
    }

    protected override void Rebuild()
    {
        ShowMeshObject();
        CreateEdge(new Vector2(CameraSystem.SCALE), BoardCenter);
    }

    /// <summary>Made at the first rebuild rather than at the start, and kept until the board goes.</summary>
    protected void ShowMeshObject()
    {
        meshObject ??= CreateMeshObject();
        meshObject.SetActive(true);
    }

    /// <summary>Draws every cell, top row first and each row from the left, and writes the whole mesh anew.</summary>
    /// <param name="tileSize">Mesh units to a cell.</param>
    /// <param name="boardCenter">Taken from every vertex once it is scaled.</param>
    protected void CreateEdge(Vector2 tileSize, Vector3 boardCenter)
    {
        builder.Clear();
        foreach (var point in cellPoints.OrderBy(point => (-point.Y, point.X)))
            DrawCell(point);
        builder.TransformVertices(
            Matrix4x4.CreateScale(tileSize.X, tileSize.Y, 1) * Matrix4x4.CreateTranslation(-boardCenter)
        );
        mesh.Clear();
        builder.ApplyToMesh(mesh);
        builder.Clear();
    }

    protected override void VisualDestroy()
    {
        meshObject?.Destroy();
        meshObject = null;
    }

    private SceneObject CreateMeshObject()
    {
        var made = new SceneObject(MeshName, root) { Layer = SceneObject.Layer };
        made.Transform.LocalPosition = MeshPosition;
        var renderer = made.Add<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return made;
    }
}
