using Match3.Logic;
using Orvelind.Engine.Graphics;

namespace BoardRendering;

/// <summary>One connected highlight over a set of cells: a tile on every corner, chosen by the four cells around it.</summary>
[Authored]
public sealed class TileMesh : Component
{
    public const int SPRITES_PER_AXIS = 4;

    private const float WobbleUnit = 0.01f;

    /// <summary>The sums of <see cref="Corners"/>, in the order of the atlas, from its bottom row up.</summary>
    private static readonly int[] permutations = [13, 14, 7, 11, 2, 3, 1, 6, 10, 15, 5, 9, 8, 12, 4];

    public MeshRenderer meshFilter = null!;

    public Color tint = Color.White;

    public float wobbleFactor;

    public float wobbleSpeed;

    public float wobbleSpread = 1;

    public Point cellWorldSize = new(100, 100);

    /// <summary>Keeps a tile's neighbours in the atlas from bleeding into it.</summary>
    public float sampleMargin = 0.01f;

    [NotAuthored]
    private Vector3[] orgVerts = [];

    [NotAuthored]
    private Vector3[] modifiedVerts = [];

    [Flags]
    public enum Corners
    {
        TL = 1,
        TR = 2,
        BL = 4,
        BR = 8,
    }

    /// <summary>The intersections that the last build visited: one beyond the occupied cells on every side.</summary>
    public GridRect grid = new(-1, -1, 2, 2);

    public void Build(IReadOnlyCollection<Point> occupants)
    {
        var mesh = meshFilter.Mesh = new Mesh();
        grid = CalculateGridBounds(occupants);
        var state = new BuildState(new MeshHelper(mesh), occupants, grid);
        BuildIntersections(state);
        orgVerts = [.. state.meshHelper.Vertices];
        modifiedVerts = [.. state.meshHelper.Vertices];
        state.meshHelper.Apply();
        state.meshHelper.SetColor(tint);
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

    /// <summary>From one below and left of the lowest cell to one above and right of the highest.</summary>
    private static GridRect CalculateGridBounds(IReadOnlyCollection<Point> occupants)
    {
        var first = occupants.First();
        var (low, high) = (first, first);
        foreach (var p in occupants)
            (low, high) = (low.Min(p + Point.Left + Point.Down), high.Max(p + Point.Right + Point.Up));
        return new GridRect(low.X, low.Y, high.X - low.X, high.Y - low.Y);
    }

    private void BuildIntersections(BuildState state)
    {
        for (var y = state.grid.YMin; y < state.grid.YMax; y++)
        for (var x = state.grid.XMin; x < state.grid.XMax; x++)
            BuildIntersection(state, new Point(x, y));
    }

    private static Corners DetectCorners(BuildState state, Point at)
    {
        return If(Point.Up, Corners.TL)
            | If(Point.Up + Point.Right, Corners.TR)
            | If(Point.Zero, Corners.BL)
            | If(Point.Right, Corners.BR);

        Corners If(Point offset, Corners corner) => state.Has(at + offset) ? corner : 0;
    }

    private void BuildIntersection(BuildState state, Point at)
    {
        var corners = DetectCorners(state, at);
        if (corners == 0)
            return;
        const float tile = 1f / SPRITES_PER_AXIS;
        var (row, column) = Math.DivRem(Array.IndexOf(permutations, (int)corners), SPRITES_PER_AXIS);
        var uv = new Rect(column * tile, row * tile, tile, tile).Inflated(-sampleMargin);
        var low = cellWorldSize * at;
        var high = low + cellWorldSize;
        state.meshHelper.AddQuad(
            low.X,
            low.Y,
            high.X,
            high.Y,
            [uv.Min, new(uv.XMax, uv.YMin), new(uv.XMin, uv.YMax), uv.Max]
        );
    }

    /// <summary>A rectangle of grid intersections, from its lower left corner.</summary>
    public readonly record struct GridRect(int XMin, int YMin, int Width, int Height)
    {
        public int XMax => XMin + Width;

        public int YMax => YMin + Height;
    }

    /// <summary>What one build works on.</summary>
    private sealed record BuildState(MeshHelper meshHelper, IReadOnlyCollection<Point> occupants, GridRect grid)
    {
        public bool Has(Point at) => occupants.Contains(at);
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
