/*
 * Covers spreading weeds at three levels: the meshes of neighbours on a board, the growing of one
 * weed, and the SpreadableMesh arithmetic on its own. An edge mask ties them together: OpenEdges
 * finds the sides without a spreading neighbour, and the mesh picks its texture parts and its
 * shape from that mask. The mesh tests work on a bare scene object from Make and need no board.
 */
using Match3.Logic;
using Orvelind.Engine.Animation;
using Orvelind.Engine.Graphics;
using Orvelind.Testing;

namespace Match3.Visuals.Tests;

public sealed class SpreadingLookTests : FreshStaticState
{
    [Fact]
    public void NeighbouringWeedsShareOneMossPatchThatFlowersOnlyAtItsOuterCorners()
    {
        using var board = new ShownBoard("Weed Weed Weed / r g b");
        board.WaitForRest();
        // The kind is named because a cell can hold more than one element, and the weed need not
        // be the first.
        int Vertices(int x, string part) =>
            board.LookAt(x, 1, "Weed").Transform.Find(part)!.SceneObject.Get<SpreadableMesh>()!.Mesh!.VertexCount;
        Assert.Equal([16, 16, 16], new[] { 0, 1, 2 }.Select(x => Vertices(x, "Moss")));
        // Four quarters of four vertices make 16. The middle weed has neighbours on both sides and
        // so no outer corner, which leaves its blossom mesh empty.
        Assert.Equal([16, 0, 16], new[] { 0, 1, 2 }.Select(x => Vertices(x, "Blossoms")));
    }
}

public sealed class GrowingWeedTests
{
    [Fact]
    public void AWeedGrowsOutOfTheGroundAndTheGoalBarsPictureStandsGrown()
    {
        using var board = new ShownBoard("Weed r / g b");
        var weed = board.LookAt(0, 1, "Weed");
        var spine = weed.Transform.Find("Body/Weed")!.SceneObject.Get<SkeletonPlayer>()!;
        Assert.True(weed.Get<VisualSpreadableBlocker>()!.IsActivated);
        Assert.True(spine.SceneObject.ActiveSelf);
        // No WaitForRest comes before this: the sketch has no marked taps, so the board has just
        // been made and the weed is caught while it grows.
        Assert.Equal("spread", spine.Tracks.Current(0)?.Animation.Name);
        Assert.False(weed.Get<VisualSpreadableBlocker>()!.IsPieceBelowShown);

        var picture = Template.Copy(weed);
        var goal = new ECS.World().CreateEntity();
        // Both components are added before Initialize, which has to tell from them that it dresses
        // a goal picture and not a weed on the board.
        goal.AddComponent<Spreadable>();
        goal.AddComponent<CollectGoal>();
        var look = picture.Get<VisualSpreadableBlocker>()!;
        look.Initialize(board.Board.EventRunner, goal, goal, editorMode: false);
        var pose = picture.Transform.Find("Body/Weed")!.SceneObject.Get<SkeletonPlayer>()!;
        Assert.True(pose.SceneObject.ActiveSelf);
        Assert.False(look.IsActivated);
    }
}

public sealed class SpreadableMeshTests
{
    private const float S = 0.5f;

    /// <summary>
    /// Each row pairs a mask of open sides with four parts of the texture. Mask 15 shows their
    /// order: low x and high y first, then high x and high y, high x and low y, low x and low y. A
    /// width or height of zero takes one line of the texture and stretches it along a straight
    /// edge.
    /// </summary>
    public static TheoryData<int, Rect[]> Quarters =>
        new()
        {
            // Alone: the blob's four rounded corners.
            {
                15,
                [
                    new(0, 0.5f, S / 2, 0.5f),
                    new(S / 2, 0.5f, S / 2, 0.5f),
                    new(S / 2, 0, S / 2, 0.5f),
                    new(0, 0, S / 2, 0.5f),
                ]
            },
            // The middle of a row: straight edges above and below.
            {
                5,
                [new(S / 2, 0.5f, 0, 0.5f), new(S / 2, 0.5f, 0, 0.5f), new(S / 2, 0, 0, 0.5f), new(S / 2, 0, 0, 0.5f)]
            },
            // The middle of a column: straight edges left and right.
            {
                10,
                [new(0, 0.5f, S / 2, 0), new(S / 2, 0.5f, S / 2, 0), new(S / 2, 0.5f, S / 2, 0), new(0, 0.5f, S / 2, 0)]
            },
            // Surrounded: the blob's solid middle.
            {
                0,
                [
                    new(S / 4, 0.5f, S / 4, 0.25f),
                    new(S / 2, 0.5f, S / 4, 0.25f),
                    new(S / 2, 0.25f, S / 4, 0.25f),
                    new(S / 4, 0.25f, S / 4, 0.25f),
                ]
            },
        };

    [Theory]
    [MemberData(nameof(Quarters))]
    public void EachQuarterShowsThePartOfTheBlobThatFitsItsEdges(int mask, Rect[] expected)
    {
        var mesh = Make();
        Assert.Equal(expected, Enumerable.Range(0, 4).Select(placement => mesh.GetTexcoords(mask, placement)));
        // Placements run from 0 to 3; the next number gives an empty rectangle instead of an
        // exception.
        Assert.Equal(new Rect(0, 0, 0, 0), mesh.GetTexcoords(mask, 4));
    }

    /// <summary>
    /// Bit 4 is the open underside: masks 15 and 5 hang down to -1.25, while 0 and 3 stop at -1.
    /// With only corners wanted, mask 5 is open on two opposite sides and builds nothing, but the
    /// two sides of mask 3 meet, and that one corner brings all 16 vertices.
    /// </summary>
    [Theory]
    [InlineData(15, false, -1.25f, 16)]
    [InlineData(5, false, -1.25f, 16)]
    [InlineData(0, false, -1, 16)]
    [InlineData(0, true, 0, 0)]
    [InlineData(5, true, 0, 0)]
    [InlineData(3, true, -1, 16)]
    public void ACellOpenBelowOverhangsAndCornerMeshesNeedACorner(
        int mask,
        bool onlyCorners,
        float lowest,
        int vertices
    )
    {
        var mesh = Make();
        mesh.OnlyDoCorners = onlyCorners;
        mesh.BuildMesh(mask);
        var built = mesh.Mesh!;
        Assert.Equal(vertices, built.VertexCount);
        // Min and Max throw on an empty sequence, so a mesh without vertices is judged by its
        // count alone.
        if (vertices > 0)
        {
            Assert.Equal(lowest, built.Positions.ToArray().Min(p => p.Y), 4);
            Assert.Equal(1, built.Positions.ToArray().Max(p => p.Y), 4);
            Assert.Equal((-1f, 1f), (built.Positions.ToArray().Min(p => p.X), built.Positions.ToArray().Max(p => p.X)));
        }
    }

    [Fact]
    public void AnEdgeIsOpenWhereNoNeighbourSpreads()
    {
        // Three cells in a row and one above the middle, with y growing upwards. The middle cell
        // is thus open only below, and the left one everywhere but to its right; the cell at (5,5)
        // has no neighbours and is open all round.
        HashSet<Point> row = [new(0, 0), new(1, 0), new(2, 0), new(1, 1)];
        Assert.Equal(SpreadableMesh.Down, SpreadableVisualSystem.OpenEdges(new(1, 0), row));
        Assert.Equal(15 & ~SpreadableMesh.Right, SpreadableVisualSystem.OpenEdges(new(0, 0), row));
        Assert.Equal(15, SpreadableVisualSystem.OpenEdges(new(5, 5), row));
    }

    private static SpreadableMesh Make()
    {
        var holder = new SceneObject("Cell");
        holder.Add<MeshRenderer>();
        return holder.Add<SpreadableMesh>();
    }
}
