/*
 * Shows small sketched boards through ShownBoard and reads the scene objects of lanterns, linked
 * or broken, to see which of their child parts are switched on. Both tests put lantern strings
 * into a sketch, let frames pass and look pieces up by column and row, where row 0 is the sketch's
 * bottom line.
 */
namespace Match3.Visuals.Tests;

public sealed class LanternLookTests
{
    private const string Lantern = "ContiguousBlocker{'ContiguousBlocker':{'gid':1}}";
    private const string BrokenLantern = "ContiguousBlocker{'ContiguousBlocker':{'gid':1,'broken':true}}";

    [Fact]
    public void LinkedLanternsHangACordBetweenTheirHooksThatSagsBelowThem()
    {
        using var board = new ShownBoard($"r g b / {Lantern} {Lantern} y / g b r");
        board.Wait(1.5f);
        var (left, right) = (board.LookAt(0, 1), board.LookAt(1, 1));
        var chains = new[] { left, right }.Select(look => look.Transform.Find("Chain")!.SceneObject).ToList();
        var hung = chains.Single(chain => chain.ActiveSelf);
        // Exactly one of the two chains may be active, and either lantern may own it; the path
        // then has to end at the hook of the lantern that does not.
        var other = hung == chains[0] ? right : left;
        var path = hung.Get<SpringSegmentPath>()!;
        Assert.Same(other.Transform.Find("Hook"), path.OtherAnchor);

        var points = path.GetPoints().ToList();
        var ends = (points[0].Y + points[^1].Y) / 2;
        Assert.True(points[points.Count / 2].Y < ends - 1, "The cord hangs straight.");
        for (var i = 0; i < hung.Transform.ChildCount; i++)
            Assert.InRange(
                hung.Transform.GetChild(i).Position.X,
                MathF.Min(points[0].X, points[^1].X),
                MathF.Max(points[0].X, points[^1].X)
            );
    }

    [Fact]
    public void ALanternBrokenByTheLevelShowsBrokenAtOnceAndAHitBreaksAWholeOne()
    {
        using var board = new ShownBoard($"r g b y / {BrokenLantern} {Lantern} {Lantern} {Lantern} / g r r b");
        Assert.True(board.LookAt(0, 1).Transform.Find("Broken")!.SceneObject.ActiveSelf);
        Assert.False(board.LookAt(0, 1).Transform.Find("Body")!.SceneObject.ActiveSelf);
        // The tap blasts the reds at (1,0) and (2,0), which touch the lanterns above them. The
        // lantern at (3,1) stands over a blue piece, so it must stay whole although it shares
        // their gid.
        board.Tap(1, 0);
        board.Wait(0.5f);
        Assert.True(board.LookAt(1, 1).Transform.Find("Broken")!.SceneObject.ActiveSelf);
        Assert.False(board.LookAt(3, 1).Transform.Find("Broken")!.SceneObject.ActiveSelf);
        board.AssertMatchesRules();
    }
}
