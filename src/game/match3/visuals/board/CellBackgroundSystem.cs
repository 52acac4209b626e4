using Match3.Logic;

namespace Match3.Visuals;

/// <summary>Lays a tile under every cell, from variations that stand side by side in one texture.</summary>
[Authored]
public sealed class CellBackgroundSystem : BoardMeshSystem
{
    public int numberOfVariations = 1;

    public float offset;

    public float zPos = 10;

    protected override string MeshName => "_CellBackground";

    protected override Vector3 MeshPosition => new(0, 0, zPos);

    protected override Vector3 BoardCenter => new(0, offset, 0);

    protected override void VisualStep(float dt) => RebuildIfDirty();

    protected override void DrawCell(Point p)
    {
        DrawWorldUVQuadAtPosition(p, ColorIndex(p, numberOfVariations), numberOfVariations);
    }
}
