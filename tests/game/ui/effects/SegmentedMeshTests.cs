/*
 * Checks how SegmentedMesh turns the points of a path into a strip of triangles on the holder's
 * MeshRenderer. The constructor puts a hand-driven Path, the renderer and the band on one object;
 * each test then sets the points and lets the band update through SceneLoop.Step. A moved point
 * needs only a step, while a new number of points is announced through Build, which raises
 * OnPathBuilt.
 */
using BriskUI;
using Match3.Visuals;
using Orvelind.Engine.Graphics;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.UI.Effects;

/// <summary>A band along a path: laid out in full when the path is rebuilt, else only moved with it.</summary>
public sealed class SegmentedMeshTests : FreshStaticState
{
    private sealed class Path : SegmentPathBase
    {
        [Authored]
        public List<Vector3> points = [];

        public override event Action? OnPathBuilt;

        public override IEnumerable<Vector3> GetPoints() => points;

        public void Build() => OnPathBuilt?.Invoke();
    }

    private readonly SceneObject holder = new("Band");
    private readonly Path path;
    private readonly SegmentedMesh band;

    public SegmentedMeshTests()
    {
        SceneLoop.Reset();
        holder = new SceneObject("Band");
        // Points are in world space and vertices in the holder's: a point at x 100 gives vertices
        // at x 0. The holder's depth of 5 does not show in them, as their z stays 0.
        holder.Transform.Position = new(100, 0, 5);
        path = holder.Add<Path>();
        holder.Add<MeshRenderer>();
        band = holder.Add<SegmentedMesh>();
        (band.width, band.length, band.startU, band.endU) = (4, 2, 0, 1);
    }

    [Fact]
    public void ABandOfThreePointsHasTwoSidesAPointAndEasesInItsAlpha()
    {
        path.points = [new(100, 0, 0), new(110, 0, 0), new(120, 0, 0)];
        SceneLoop.Step();
        var mesh = holder.Get<MeshRenderer>()!.Mesh!;
        Assert.Same(band.Mesh, mesh);
        Assert.Equal(
            [new(0, -4, 0), new(0, 4, 0), new(10, -4, 0), new(10, 4, 0), new(20, -4, 0), new(20, 4, 0)],
            mesh.Positions.ToArray()
        );
        Assert.Equal([0, 1, 2, 1, 3, 2, 2, 3, 4, 3, 5, 4], mesh.GetTriangles().ToArray());
        Assert.Equal([new(0, 0), new(0, 1), new(1, 0), new(1, 1), new(2, 0), new(2, 1)], mesh.Uvs.ToArray());
        Assert.Equal([0, 0, 128, 128, 255, 255], mesh.Colors.ToArray().Select(color => (int)color.A));

        // Moving the path moves only the vertices; rebuilding it lays the band out again.
        path.points[2] = new(120, 10, 0);
        SceneLoop.Step();
        // The last stretch now runs along (10, 10), so its side direction is (1, -1) / √2. Four
        // units that way from (20, 10) add 2√2, about 2.83, to x and take it from y.
        Assert.Equal(20 + 2 * MathF.Sqrt(2), mesh.Positions[4].X, 4);
        Assert.Equal(10 - 2 * MathF.Sqrt(2), mesh.Positions[4].Y, 4);
        path.points.Add(new(130, 10, 0));
        path.Build();
        SceneLoop.Step();
        Assert.Equal(8, mesh.VertexCount);
    }

    [Fact]
    public void APathOfOnePointDrawsNothing()
    {
        path.points = [new(100, 0, 0)];
        SceneLoop.Step();
        SceneLoop.Step();
        Assert.Equal(0, band.Mesh!.VertexCount);
    }
}
