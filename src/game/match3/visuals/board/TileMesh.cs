using Match3.Logic;
using Orvelind.Engine.Graphics;

namespace BoardRendering;

/// <summary>One connected highlight over a set of cells: a tile on every corner, chosen by the four cells around it.</summary>
public sealed class TileMesh : Component
{
    public const int SPRITES_PER_AXIS = 4;

    private const float WobbleUnit = 0.01f;

    /// <summary>The sums of <see cref="Corners"/>, in the order of the atlas, from its bottom row up.</summary>
    private static readonly int[] permutations = [13, 14, 7, 11, 2, 3, 1, 6, 10, 15, 5, 9, 8, 12, 4];

    [Required]
    public MeshRenderer meshFilter = null!;
    public Color tint = Color.White;
    public float wobbleFactor;
    public float wobbleSpeed;
    public float wobbleSpread = 1;
    public Point cellWorldSize = new(100, 100);

    /// <summary>Keeps a tile's neighbours in the atlas from bleeding into it.</summary>
    public float sampleMargin = 0.01f;

    private Vector3[] orgVerts = [];
    private Vector3[] modifiedVerts = [];

    [Flags]
    public enum Corners
    {
        TL = 1,
        TR = 2,
        BL = 4,
        BR = 8,
    }

    public void Build(IReadOnlyCollection<Point> occupants)
    {
        var mesh = meshFilter.Mesh = new Mesh();
        var helper = new MeshHelper(mesh);
        var intersections = occupants
            .SelectMany(cell => new[] { cell, cell + Point.Left, cell + Point.Down, cell + Point.Left + Point.Down })
            .Distinct()
            .OrderBy(at => (at.Y, at.X));
        foreach (var at in intersections)
            BuildIntersection(helper, at, DetectCorners(occupants, at));
        orgVerts = [.. helper.Vertices];
        modifiedVerts = [.. helper.Vertices];
        helper.Apply();
        helper.SetColor(tint);
        Deform(mesh);
    }

    public void SetColor(Color color) => meshFilter.OwnMaterial.Values.Set("_TintColor", color);

    public void Clear()
    {
        meshFilter.Mesh?.Clear();
        orgVerts = modifiedVerts = [];
    }

    protected override void OnUpdate()
    {
        if (wobbleFactor > 0 && meshFilter.Mesh is { } mesh)
            Deform(mesh);
    }

    private static Corners DetectCorners(IReadOnlyCollection<Point> occupants, Point at)
    {
        return If(Point.Up, Corners.TL)
            | If(Point.Up + Point.Right, Corners.TR)
            | If(Point.Zero, Corners.BL)
            | If(Point.Right, Corners.BR);

        Corners If(Point offset, Corners corner) => occupants.Contains(at + offset) ? corner : 0;
    }

    private void BuildIntersection(MeshHelper helper, Point at, Corners corners)
    {
        const float tile = 1f / SPRITES_PER_AXIS;
        var (row, column) = Math.DivRem(Array.IndexOf(permutations, (int)corners), SPRITES_PER_AXIS);
        var uv = new Rect(column * tile, row * tile, tile, tile).Inflated(-sampleMargin);
        var low = cellWorldSize * at;
        var high = low + cellWorldSize;
        helper.AddQuad(low.X, low.Y, high.X, high.Y, [uv.Min, new(uv.XMax, uv.YMin), new(uv.XMin, uv.YMax), uv.Max]);
    }

    private void Deform(Mesh mesh)
    {
        for (var i = 0; i < orgVerts.Length; i++)
        {
            var rest = orgVerts[i];
            var sway = MathF.Sin(rest.X + rest.Y * wobbleSpread + Time.Now * wobbleSpeed);
            modifiedVerts[i] = rest.WithX(rest.X + sway * wobbleFactor * WobbleUnit);
        }
        mesh.SetPositions(modifiedVerts);
    }
}
