using Match3.Logic;

namespace Match3.Visuals;

/// <summary>Lays a strip outside every open side of a cell, from a texture that is itself a frame.</summary>
public sealed class BoardEdgeSystem : BoardMeshSystem
{
    private const float Depth = 2;

    private static readonly int[] sides = [2, 0, 4, 6];
    private static readonly Vector2 vertCornerSize = new(0.2f, 0.4f);
    private static readonly Vector2 texCornerSize = new(24 / 137f, 46 / 167f);

    /// <summary>Lowers the frame.</summary>
    public float globalOffset;
    public float transformOffsetY;

    private float prevGlobalOffset;

    protected override string MeshName => "_BoardMesh";

    protected override Vector3 MeshPosition => new(0, transformOffsetY, 0);

    protected override Vector3 BoardCenter => new(0, globalOffset, -Depth);

    protected override void LogicStep(float dt)
    {
        isDirty |= globalOffset != prevGlobalOffset;
        prevGlobalOffset = globalOffset;
        RebuildIfDirty();
    }

    protected override void DrawCell(Point p)
    {
        foreach (var side in sides)
        {
            if (IsTileAtDirection(p, side))
                continue;
            DrawPiece(p, side);
            foreach (var turn in (ReadOnlySpan<int>)[-1, 1])
                if (IsTileAtDirection(p, side + turn) || !IsTileAtDirection(p, side + 2 * turn))
                    DrawPiece(p, side + turn);
        }
    }

    /// <summary>One of the nine slices of a rectangle with a border.</summary>
    private static Rect Slice(Rect whole, Vector2 border, Point direction)
    {
        ReadOnlySpan<float> xs = [whole.XMin, whole.XMin + border.X, whole.XMax - border.X, whole.XMax];
        ReadOnlySpan<float> ys = [whole.YMin, whole.YMin + border.Y, whole.YMax - border.Y, whole.YMax];
        return Rect.FromMinMax(xs[direction.X + 1], ys[direction.Y + 1], xs[direction.X + 2], ys[direction.Y + 2]);
    }

    private void DrawPiece(Point p, int direction)
    {
        var offset = directions[GetNormalizeDirection(direction)];
        var framedCell = Rect.FromCenter(default, Vector2.One + 2 * vertCornerSize);
        DrawQuad(p, Slice(framedCell, vertCornerSize, offset), Slice(Rect.Unit, texCornerSize, offset));
    }
}
