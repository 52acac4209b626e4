/*
 * Builds a TileMesh for two cells side by side and reads back which tile each quad took and how
 * much room the mesh fills. Quads sit on the corners of cells, not on the cells, so two cells need
 * three by two quads.
 */
using BoardRendering;
using Match3.Logic;
using Orvelind.Engine.Graphics;
using Orvelind.Testing;

namespace Match3.Visuals.Tests;

public sealed class TileMeshTests : FreshStaticState
{
    [Fact]
    public void EachCornerTakesTheTileOfTheCellsAroundIt()
    {
        var holder = new SceneObject();
        var tiles = holder.Add<TileMesh>();
        tiles.meshFilter = holder.Add<MeshRenderer>();
        tiles.Build([new Point(0, 0), new Point(1, 0)]);

        var mesh = tiles.meshFilter.Mesh!;
        // Turns a quad's first texture coordinate into a number on a sheet of four by four tiles,
        // column plus four times row: (0.25, 0.25) gives 1 + 4 = 5.
        var chosen = mesh.Uvs.ToArray().Chunk(4).Select(quad => (int)(quad[0].X * 4) + 4 * (int)(quad[0].Y * 4));
        Assert.Equal([4, 5, 6, 12, 13, 14], chosen);
        // Cells are 100 wide and centred on their points, so the corners lie at x -50, 50 and 150;
        // quads of 100 around them reach from -100 to 200.
        Assert.Equal(new Rect(-100, -100, 300, 200), mesh.Bounds.ToRect());
        holder.DestroyNow();
    }
}
