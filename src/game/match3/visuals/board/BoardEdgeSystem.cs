using Match3.Logic;

namespace Match3.Visuals;

/// <summary>Lays a strip outside every open side of a cell, from a texture that is itself a frame.</summary>
public sealed class BoardEdgeSystem : BoardMeshSystem
{
    private const float Depth = 2;

    private static readonly Vector2 vertCornerSize = new(0.2f, 0.4f);
    private static readonly Vector2 texCornerSize = new(24 / 137f, 46 / 167f);

    /// <summary>Where each piece of frame lies around its cell's centre, in cells, by direction index.</summary>
    private static readonly Rect[] vertQuads = Pieces(
        Rect.FromCenter(default, Vector2.One + 2 * vertCornerSize),
        vertCornerSize
    );

    /// <summary>Where each piece is found in the frame texture: its sides in the edges, its corners in the corners.</summary>
    private static readonly Rect[] cornerTexcoords = Pieces(Rect.Unit, texCornerSize);

    /// <summary>Lowers the frame.</summary>
    [Authored]
    public float globalOffset;

    [Authored]
    public float transformOffsetY;

    // Watched, as the frame's look may come to depend on them; a change rebuilds the frame.
    [Authored]
    public float edgeSize = 0.1f;

    [Authored]
    public int subDivisions = 10;

    [Authored]
    public float maxRandomWidth = 0.02f;

    private float prevGlobalOffset;
    private float prevEdgeSize;
    private int prevSubDivisions;
    private float prevMaxRandomWidth;

    protected override string MeshName => "_BoardMesh";

    protected override Vector3 MeshPosition => new(0, transformOffsetY, 0);

    protected override Vector3 BoardCenter => new(0, globalOffset, -Depth);

    protected override void LogicStep(float dt)
    {
        isDirty |=
            globalOffset != prevGlobalOffset
            || edgeSize != prevEdgeSize
            || subDivisions != prevSubDivisions
            || maxRandomWidth != prevMaxRandomWidth;
        (prevGlobalOffset, prevEdgeSize, prevSubDivisions, prevMaxRandomWidth) = (
            globalOffset,
            edgeSize,
            subDivisions,
            maxRandomWidth
        );
        RebuildIfDirty();
    }

    protected override void DrawCell(Point p) => BuildEdgeAtPosition(p);

    private void BuildEdgeAtPosition(Point p)
    {
        foreach (var side in (ReadOnlySpan<int>)[2, 0, 4, 6])
            DrawEdge(p, side);
    }

    /// <summary>An open side's strip, with the corner at each end where the next side is open too, or where the
    /// diagonal cell needs the piece that joins two strips around an inner corner.</summary>
    private void DrawEdge(Point p, int side)
    {
        if (IsTileAtDirection(p, side))
            return;
        DrawPiece(p, side);
        foreach (var turn in (ReadOnlySpan<int>)[-1, 1])
            if (IsTileAtDirection(p, side + turn) || !IsTileAtDirection(p, side + 2 * turn))
                DrawPiece(p, side + turn);
    }

    private void DrawPiece(Point p, int direction)
    {
        var index = GetNormalizeDirection(direction);
        DrawQuad(p, vertQuads[index], cornerTexcoords[index]);
    }

    /// <summary>The nine slices of a rectangle with a border, less its middle, by direction index.</summary>
    private static Rect[] Pieces(Rect whole, Vector2 border)
    {
        float[] xs = [whole.XMin, whole.XMin + border.X, whole.XMax - border.X, whole.XMax];
        float[] ys = [whole.YMin, whole.YMin + border.Y, whole.YMax - border.Y, whole.YMax];
        return [.. directions.Select(d => Rect.FromMinMax(xs[d.X + 1], ys[d.Y + 1], xs[d.X + 2], ys[d.Y + 2]))];
    }
}
