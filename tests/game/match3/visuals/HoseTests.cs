/*
 * Tests the garden hose from its path to its mesh. The calculator turns a list of cells into two
 * curves per cell, and the curved mesh turns sampled curves into a strip that can be reeled in
 * from its end. The curve cases work with cells 100 units wide centred on multiples of 100, so
 * expected corners lie 50 from a centre. The mesh case feeds in samples by hand and does not need
 * the calculator.
 */
using Moravel.CurvedMeshes;
using Moravel.Curves;
using Orvelind.Engine.Graphics;
using Orvelind.Testing;
using static Match3.Visuals.GardenHoseCurveCalculator;

namespace Match3.Visuals.Tests;

public sealed class HoseTests : FreshStaticState
{
    private readonly SceneObject holder = new("Hose");

    [Fact]
    public void EachCellGivesTwoCurvesAndTheEndsOfTheHoseAreNotDrawn()
    {
        var calculator = Calculator(weights: 0);
        var segments = calculator.CalculateConnectedCurve([new(0, 0), new(0, 1), new(0, 2), new(0, 3)]);
        Assert.Equal(8, segments.Count);
        Assert.True(segments[0].Ignore);
        Assert.True(segments[^1].Ignore);
        Assert.All(segments.Where(segment => !segment.Ignore), segment => Assert.Equal(10, segment.Intervals.Count));
        Assert.Equal(segments[2].StartPoint, segments[2].Intervals[0]);

        // Straight up: in at the lower left corner, out at the upper left, bulging to the middle of the right edge.
        var middle = calculator.Tiles[1];
        Assert.Equal(TileMoveDirection.Vertical, calculator.MoveDirectionOf(middle));
        Assert.Equal(new Vector2(-50, 50), middle.StartSegment.StartPoint);
        Assert.Equal(new Vector2(-50, 150), middle.EndSegment.EndPoint);
        Assert.Equal(new Vector2(50, 100), middle.StartSegment.EndPoint);
        // The last cell has no next one to give it a direction, and is classed as Diagonal even in
        // a straight hose.
        Assert.Equal(TileMoveDirection.Diagonal, calculator.MoveDirectionOf(calculator.Tiles[^1]));
        // segments[^2] is the first curve of the last cell and the last one drawn, so the visible
        // hose stops at that cell's centre.
        Assert.Equal(calculator.Tiles[^1].CenterPoint, segments[^2].EndPoint);
        Assert.Empty(calculator.CalculateConnectedCurve([new(3, 3)]));
    }

    [Fact]
    public void TurnsAndDiagonalStepsLeaveByTheCornerTowardsTheNextCell()
    {
        var calculator = Calculator(weights: 0);
        calculator.CalculateConnectedCurve([new(0, 0), new(0, 1), new(1, 1)]);
        var turn = calculator.Tiles[1];
        Assert.Equal(TileMoveDirection.Turning, calculator.MoveDirectionOf(turn));
        // The in-line corner nearer to the next cell, then nudged one unit along the edge that the two share.
        Assert.Equal(new Vector2(50, 51), turn.EndSegment.EndPoint);

        // A second call builds Tiles anew. Cells (0, 1) and (1, 2) touch only at the corner (50,
        // 150), so the hose passes through that point without the nudge used for a shared edge.
        calculator.CalculateConnectedCurve([new(0, 0), new(0, 1), new(1, 2), new(1, 3)]);
        var step = calculator.Tiles[1];
        Assert.Equal(TileMoveDirection.Diagonal, calculator.MoveDirectionOf(step));
        Assert.Equal(new Vector2(50, 150), step.EndSegment.EndPoint);
        Assert.Equal(step.EndSegment.EndPoint, calculator.Tiles[2].StartSegment.StartPoint);
    }

    /// <summary>
    /// A curve of n samples has n - 1 steps. The first reeling takes 1.5 times that, with halves
    /// going to the even number: 1.5 × 9 = 13.5 gives 14 and 1.5 × 7 = 10.5 gives 10. Later ones
    /// take 2 × 9 = 18.
    /// </summary>
    [Theory]
    [InlineData(true, 10, 14)]
    [InlineData(false, 10, 18)]
    [InlineData(true, 8, 10)]
    public void AReelingTakesOneAndAHalfCellsFirstAndTwoAfterThat(bool first, int intervals, int pairs) =>
        Assert.Equal(pairs, VisualRetractableBlocker.RetractionSteps(first, intervals));

    [Fact]
    public void TheStripHasACrossSectionForEachSampleButTheLastAndReelsInFromItsEnd()
    {
        var renderer = holder.Add<MeshRenderer>();
        var mesh = holder.Add<CurvedMesh>();
        Set(mesh, "meshFilter", renderer);
        Set(mesh, "thickness", 10f);
        CurvedMesh.MeshInfo? last = null;
        mesh.MeshUpdated += info => last = info;

        mesh.DrawMesh([new ConnectedBezierSegment { Intervals = [new(0, 0), new(100, 0), new(200, 0)] }]);
        // Three samples give two cross sections of two vertices each, joined by two triangles. The
        // last sample gets none, so the reported end is at 100 and not 200.
        Assert.Equal(4, mesh.VertexCount);
        Assert.Equal(6, mesh.TriangleIndexCount);
        Assert.Equal(new Vector3(100, 0, 0), last!.Value.CurveEndPoint);
        Assert.Equal(Vector3.Zero, mesh.GetVertexIndexPosition(-1));
        Assert.Equal(Vector3.Zero, mesh.GetVertexIndexPosition(4));

        // Cleared so that the check below can tell that drawing an empty strip raises no
        // MeshUpdated.
        last = null;
        mesh.DrawMesh([new ConnectedBezierSegment { Intervals = [new(0, 0)] }, new() { Ignore = true }]);
        Assert.Equal(0, mesh.VertexCount);
        Assert.Null(last);

        mesh.DrawMesh([
            new ConnectedBezierSegment { Intervals = [.. Enumerable.Range(0, 6).Select(i => new Vector2(i * 10, 0))] },
        ]);
        // Six samples make five cross sections, or ten vertices; reeling in three pairs takes six
        // and leaves four. The reel is an enumerator that advances only through MoveNext, and the
        // limit of 20 frames keeps an endless one from hanging the test.
        var reel = mesh.ReverseAnimateMesh(3, 0.05f);
        var removed = 0;
        for (var frame = 0; frame < 20 && reel.MoveNext(); frame++)
        {
            // Adds the latest report on each pass, so the sum relies on a fresh MeshUpdated for
            // each step that returns true.
            removed += last!.Value.VerticesRemoved;
            SceneLoop.Step(1f / 60);
        }
        Assert.Equal(6, removed);
        Assert.Equal(4, mesh.VertexCount);
        Assert.Equal(0, mesh.TriangleIndexCount % 3);
    }

    /// <summary>
    /// Adds a new calculator to the shared holder on each call and uses the one value for all four
    /// weights.
    /// </summary>
    private GardenHoseCurveCalculator Calculator(float weights)
    {
        var calculator = holder.Add<GardenHoseCurveCalculator>();
        calculator.Configure(
            100,
            10,
            20,
            weights,
            weights,
            weights,
            weights,
            [
                new() { yDirection = PredefinedStartTile.Direction.Positive, endPointCornerIndex = 0 },
                new() { xDirection = PredefinedStartTile.Direction.Positive, endPointCornerIndex = 2 },
            ]
        );
        return calculator;
    }

    /// <summary>
    /// Reaches private instance fields by name, so renaming one in the mesh class still compiles
    /// but makes this throw at run time.
    /// </summary>
    private static void Set(object target, string field, object value) =>
        target
            .GetType()
            .GetField(field, System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
            .SetValue(target, value);
}
