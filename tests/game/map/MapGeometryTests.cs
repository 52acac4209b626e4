/*
 * Checks the map's plain geometry: bearings and isometric directions, paths of cardinal legs,
 * segment and line crossings, triangulation and rays against triangles. The methods under test are
 * static and need no scene, so the tests share no state and can run in whatever order. Most
 * expected values are written out, while the triangulation is checked by properties that a correct
 * result must have.
 */
using Moravel.Map;

namespace Orvelind.Game.Tests.Map;

public sealed class MapGeometryTests
{
    /// <summary>
    /// North is +Y and east is +X, and results stay within 0 to 360: (-1, 1) lies 45 degrees short
    /// of north and gives 315, not -45. The zero vector has no direction and gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(1, 0, 90)]
    [InlineData(0, -1, 180)]
    [InlineData(-1, 0, 270)]
    [InlineData(-1, 1, 315)]
    [InlineData(0, 0, 0)]
    public void BearingsRunClockwiseFromNorth(float x, float y, float bearing) =>
        Assert.Equal(bearing, IsometricUtils.CalculateBearing(new(x, y)), 3);

    /// <summary>
    /// The sectors are not the compass's equal 45 degrees. There, 330 would be nearest to NW and
    /// 76.5 to E, but here they belong to N and NE.
    /// </summary>
    [Theory]
    [InlineData(350, CardinalDirection.N)]
    [InlineData(330, CardinalDirection.N)]
    [InlineData(320, CardinalDirection.NW)]
    [InlineData(76.5, CardinalDirection.NE)]
    [InlineData(100, CardinalDirection.E)]
    [InlineData(140, CardinalDirection.SE)]
    [InlineData(150, CardinalDirection.S)]
    public void TheNearestDirectionIsOneOfTheIsometricEight(float bearing, CardinalDirection nearest) =>
        Assert.Equal(nearest, IsometricUtils.GetNearestIsoCardinalDirection(bearing));

    /// <summary>
    /// A bearing of 100 is 10 degrees away from east, so it passes with a threshold of 13 and fails
    /// with 9.
    /// </summary>
    [Theory]
    [InlineData(100, 13, true)]
    [InlineData(100, 9, false)]
    [InlineData(5, 13, true)]
    [InlineData(355, 13, false)]
    public void ADirectionIsCardinalWithinItsThreshold(float bearing, float threshold, bool isCardinal) =>
        Assert.Equal(
            isCardinal,
            IsometricUtils.IsDirectionCardinal(IsometricUtils.GetDirectionFromBearing(bearing), threshold)
        );

    [Fact]
    public void SegmentsThatTouchCrossAndParallelOnesNever()
    {
        // The second segment only starts on the first, at (1, 0), and that counts as crossing.
        Assert.True(PhysicsHelper.FastLineSegmentIntersectionTest(new(0, 0), new(2, 0), new(1, 0), new(1, 1)));
        Assert.True(PhysicsHelper.FastLineSegmentIntersectionTest(new(0, -1), new(0, 1), new(-1, 0), new(1, 0)));
        // These two overlap from x = 1 to x = 2, yet being parallel they count as not crossing.
        Assert.False(PhysicsHelper.FastLineSegmentIntersectionTest(new(0, 0), new(2, 0), new(1, 0), new(3, 0)));
        Assert.False(PhysicsHelper.FastLineSegmentIntersectionTest(new(0, 0), new(2, 0), new(3, -1), new(3, 1)));

        // The arguments are a point and a direction for each line. These lines are neither
        // parallel nor in one plane, so they don't meet and the result is left at zero.
        Assert.False(
            PhysicsHelper.LineLineIntersection(out var none, Vector3.Zero, Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY)
        );
        Assert.Equal(Vector3.Zero, none);
        // Lines have no ends: the second passes through (3, 5, 0) and meets the x axis five units
        // back along its direction.
        Assert.True(
            PhysicsHelper.LineLineIntersection(out var corner, Vector3.Zero, Vector3.UnitX, new(3, 5, 0), Vector3.UnitY)
        );
        Assert.Equal(new Vector3(3, 0, 0), corner);
    }

    [Fact]
    public void ACardinalPathTurnsOnceOrGoesStraight()
    {
        var straight = IsometricUtils.GetCardinalOnlyPath(new(0, 0), new(0, 200), 13, useAlternateWP: false);
        Assert.Equal([new Vector2(0, 0), new Vector2(0, 200)], straight);

        // The target lies at a bearing of 45, so one corner is needed, which makes three points.
        // Pairing each point with the next gives the legs to check.
        var bent = IsometricUtils.GetCardinalOnlyPath(new(0, 0), new(300, 300), 13, useAlternateWP: false);
        Assert.Equal(3, bent.Count);
        Assert.All(
            bent.Zip(bent.Skip(1)),
            leg => Assert.True(IsometricUtils.IsDirectionCardinal(leg.Second - leg.First, 0.5f), $"{leg}")
        );
    }

    /// <summary>
    /// An outline of n corners gives n - 2 triangles, so 4 corners give 6 indices and 5 give 9. The
    /// first two squares run in opposite directions, the third outline has a notch, and the last
    /// two enclose no area and give no triangles.
    /// </summary>
    public static TheoryData<Vector3[], int> Outlines =>
        new()
        {
            { [new(0, 0, 0), new(1, 0, 0), new(1, 1, 0), new(0, 1, 0)], 6 },
            { [new(0, 1, 0), new(1, 1, 0), new(1, 0, 0), new(0, 0, 0)], 6 },
            { [new(0, 0, 0), new(4, 0, 0), new(4, 4, 0), new(2, 1, 0), new(0, 4, 0)], 9 },
            { [new(0, 0, 0), new(1, 0, 0), new(2, 0, 0)], 0 },
            { [new(0, 0, 0), new(1, 0, 0)], 0 },
        };

    [Theory]
    [MemberData(nameof(Outlines))]
    public void TriangulationCoversTheOutlineClockwise(Vector3[] outline, int indexCount)
    {
        List<int> indices = [];
        TriangulatorHelper.Triangulate(outline, indices);

        Assert.Equal(indexCount, indices.Count);
        for (var i = 0; i < indices.Count; i += 3)
        {
            var (a, b, c) = (outline[indices[i]], outline[indices[i + 1]], outline[indices[i + 2]]);
            // The cross product is negative for a clockwise turn. For (0, 0), (0, 1), (1, 1) it is
            // 0 * 1 - 1 * 1 = -1.
            Assert.True((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X) < 0, "clockwise");
        }
        var area = 0f;
        for (var i = 0; i < indices.Count; i += 3)
        {
            var (a, b, c) = (outline[indices[i]], outline[indices[i + 1]], outline[indices[i + 2]]);
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X)) / 2;
        }
        // The triangles' areas must add up to that of the outline, so a gap or an overlap shows.
        // For the notched outline this is 16 - 6 = 10. The remainder joins the last corner to the
        // first, and the absolute value makes the direction of the outline irrelevant.
        var shoelace = MathF.Abs(
            outline
                .Select((p, i) => p.X * outline[(i + 1) % outline.Length].Y - outline[(i + 1) % outline.Length].X * p.Y)
                .Sum() / 2
        );
        Assert.Equal(shoelace, area, 3);
    }

    [Fact]
    public void ARayHitsATriangleInFrontOfItAndNotOneAlongsideIt()
    {
        var (a, b, c) = (new Vector3(-1, -1, 5), new Vector3(1, -1, 5), new Vector3(0, 1, 5));
        Assert.True(MeshHelper3d.TriangleRayIntersection(new(Vector3.Zero, Vector3.UnitZ), out var distance, a, b, c));
        Assert.Equal(5, distance, 3);
        // The triangle lies behind this ray, and the next ray runs within the triangle's own
        // plane; neither counts as a hit.
        Assert.False(MeshHelper3d.TriangleRayIntersection(new(Vector3.Zero, -Vector3.UnitZ), out _, a, b, c));
        Assert.False(MeshHelper3d.TriangleRayIntersection(new(new(0, 0, 5), Vector3.UnitX), out _, a, b, c));
    }
}
