/*
 * Checks the geometry SplineMesh builds from a line of points, and the time at which SpineSetTime
 * starts a skeleton. Ribbon makes a mesh of width 5 with a row every 25 units; the tests hand it
 * points, through CreateSplineMesh or through nodePositions and UpdateMesh, and read vertices,
 * colours and texture coordinates back.
 */
using BriskUI;
using Moravel.Splines;
using Orvelind.Engine.Animation;
using Orvelind.Engine.Graphics;
using Orvelind.Testing;
using Orvelind.Tools.Content;

namespace Orvelind.Game.Tests.UI.Effects;

/// <summary>Ribbons between side splines, and skeletal animations that start part-way through.</summary>
public sealed class RibbonTests : FreshStaticState
{
    public RibbonTests() => SceneLoop.Reset();

    /// <summary>
    /// The length is the share of the line that is drawn: 1 covers all of it, 0 gives no vertices.
    /// </summary>
    private static SplineMesh Ribbon(float length)
    {
        var holder = new SceneObject("Ribbon");
        holder.Add<MeshRenderer>();
        var ribbon = holder.Add<SplineMesh>();
        (ribbon.width, ribbon.segmentEvery, ribbon.length, ribbon.startU, ribbon.endU) = (5, 25, length, 0, 1);
        return ribbon;
    }

    [Fact]
    public void TheSideSplinesOfAStraightLineLieAtItsWidthToEitherSide()
    {
        // The width is measured from the middle to each side, so a width of 5 puts the sides 10
        // apart.
        SplineMesh.CalculateSplines([new(0, 0), new(50, 0), new(100, 0)], 5, out var left, out var right);
        Assert.Equal([new(0, -5), new(50, -5), new(100, -5)], left.Nodes);
        Assert.Equal([new(0, 5), new(50, 5), new(100, 5)], right.Nodes);
        Assert.Equal(100, left.FullLength, 3);
    }

    [Fact]
    public void ARibbonHasARowForEachStepAndFadesAtItsEdges()
    {
        var ribbon = Ribbon(length: 1);
        ribbon.alphaCurve = Curve.Linear(0, 0, 1, 1);
        (Spline2 Left, Spline2 Right)? raised = null;
        // Attached before the mesh is made, since the event is raised during that call.
        ribbon.MeshUpdated += (left, right) => raised = (left, right);
        ribbon.CreateSplineMesh([new(0, 0), new(100, 0)]);

        var mesh = ribbon.SceneObject.Get<MeshRenderer>()!.Mesh!;
        Assert.NotNull(raised);
        // Four rows of 25 make five cross-sections of four vertices, and six triangles a row.
        Assert.Equal(20, mesh.VertexCount);
        Assert.Equal(4 * 18, mesh.GetTriangles().Length);
        // Vertices 8 to 11 are the third cross-section, at x = 2 * 25 = 50. The inner two lie on
        // the side splines and carry the curve's alpha, half of 255 rounded to 128; the outer two
        // have none.
        Assert.Equal(new Vector3(50, -5, 0), mesh.Positions[9]);
        Assert.Equal(new Vector3(50, 5, 0), mesh.Positions[10]);
        Assert.Equal([0, 128, 128, 0], mesh.Colors[8..12].ToArray().Select(color => (int)color.A));
        Assert.Equal(new Vector2(1, 2), mesh.Uvs[11]);
    }

    [Fact]
    public void ARibbonOfNoLengthOrTooFewPointsIsEmpty()
    {
        var ribbon = Ribbon(length: 0);
        ribbon.CreateSplineMesh([new(0, 0), new(100, 0)]);
        Assert.Equal(0, ribbon.Mesh!.VertexCount);

        // Has its full length, so only the single point can make it empty.
        var single = Ribbon(length: 1);
        single.nodePositions = [new(0, 0, 0)];
        single.UpdateMesh();
        Assert.Equal(0, single.Mesh!.VertexCount);
    }

    [Fact]
    public void ASkeletonStartsAtTheShareOfItsAnimationThatIsAsked()
    {
        BuiltContent.Mount();
        var holder = new SceneObject("Star");
        // Kept inactive until the data, the animation and the start time are all set, so that
        // activation finds them in place.
        holder.SetActive(false);
        var player = holder.Add<SkeletonPlayer>();
        player.Animation = "idle";
        player.Data = Resources.Load<SkeletonData>("StarButton/Star");
        holder.Add<SpineSetTime>().startTime = 0.5f;
        holder.SetActive(true);
        var entry = player.Tracks.Current(0)!;
        // 0.5 is a share of the animation, not seconds, and it holds on activation, before any
        // step.
        Assert.Equal(entry.EndTime / 2, entry.Time, 4);
    }
}
