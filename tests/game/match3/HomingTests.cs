/*
 * Checks how a homing power piece scores the board and picks its targets. Pieces ties a target
 * group to the evaluator by name, and Check plays a drawing under several seeds with red as the
 * goal. One test calls the gatherer evaluator directly to follow its cache from frame to frame and
 * from board to board.
 */
using ECS;
using Orvelind.Testing;
using Orvelind.Tools.Content;

namespace Match3.Logic.Tests;

public sealed class HomingTests : FreshStaticState
{
    /// <summary>
    /// Runs before each test, so the content is mounted by the time a board uses the named
    /// evaluator.
    /// </summary>
    public HomingTests() => BuiltContent.Mount();

    /// <summary>
    /// With two picks, the Shed drops only from 3 to 2 hit points and the second pick goes to g,
    /// although the Shed covers two cells. With five picks and a single g, the other picks simply
    /// lapse.
    /// </summary>
    [Theory]
    [InlineData("a goal piece comes before a plain one", 1, "X* g b r b | . g b . b")]
    [InlineData("no piece is picked beyond its health", 2, "X* r g _ g r | . . g _ g .")]
    [InlineData("a blocker that holds up the refill comes first", 1, "X* r 1 | . r .")]
    [InlineData("power pieces are spared", 1, "X* g _ B | . . _ B")]
    [InlineData("picks that find nothing are dropped", 5, "X* g | . .")]
    [InlineData("a weighted cell draws the first pick", 1, "X* r wg | . r .")]
    [InlineData("a large piece is picked once", 2, "X* L + _ g | . l + _ .")]
    [InlineData("a gatherer's colour comes before the others", 1, "X* g y g O | . g . g O")]
    public void Rules(string _, int picks, string table) =>
        Check(new EvaluatedTargetGroup { TargetCount = picks }, table);

    /// <summary>
    /// The pick is the goal piece r in column 3. The splash to its left also removes g, and the one
    /// to its right falls outside the board.
    /// </summary>
    [Fact]
    public void APickSplashesOntoItsImpactPoints() =>
        Check(
            new EvaluatedTargetGroup { TargetCount = 1, ImpactPoints = [Point.Zero, Point.Left, Point.Right] },
            "X* b g r | . b . ."
        );

    /// <summary>
    /// The first X takes the crate. The second can no longer choose it and turns to r.
    /// </summary>
    [Fact]
    public void EachTurnScoresTheBoardAfresh() =>
        Check(new EvaluatedTargetGroup { TargetCount = 1 }, "X* r X _ 1 | . r X* _ . | . . . _ .");

    [Fact]
    public void GatherersAreLookedForOncePerScoringAndForgottenWithTheirBoard()
    {
        var owls = new TestBoard("g y O", Pieces(new EvaluatedTargetGroup()));
        var evaluator = new TargetEvaluatorGatherer
        {
            Weight = 100,
            IdsToGather = new() { ["Cookie"] = [Colorable.ColorType.Red] },
        };
        // The frame number is passed by hand, so a test decides which scores share one scoring
        // pass.
        int Score(TestBoard board, int x, int frame) =>
            evaluator.CalculateForElement(
                board.CellAt(x, 0).Elements[0].Entity,
                board.CellAt(x, 0).Elements[0].Entity,
                new TargetEvaluationContext(board.System<CellLookupSystem>(), _ => false, _ => false, null!, frame)
            );

        // The Owl on the board makes yellow wanted, not the red listed in IdsToGather, which only
        // counts on the board without an Owl below.
        Assert.Equal((0, 100), (Score(owls, 0, 1), Score(owls, 1, 1)));
        Assert.Equal(1, evaluator.FrameThatCacheWasBuilt);

        // The owl turns to another kind, yet the pieces it wanted stay wanted on its board.
        owls.CellAt(2, 0).Elements[0].Entity.Require<Gatherer>().GoalType = new EntityType("Shed");
        Assert.Equal((0, 100), (Score(owls, 0, 2), Score(owls, 1, 2)));
        Assert.Equal(2, evaluator.FrameThatCacheWasBuilt);

        // Another board starts again from the kinds that the content lists.
        var reds = new TestBoard("r y g", Pieces(new EvaluatedTargetGroup()));
        Assert.Equal((100, 0, 0), (Score(reds, 0, 3), Score(reds, 1, 3), Score(reds, 2, 3)));
    }

    /// <summary>
    /// Five seeds must give the same result, so a choice that depends on chance shows up. The goal
    /// of 9 exceeds the reds in any drawing, which keeps the level from being won midway.
    /// </summary>
    private static void Check(EvaluatedTargetGroup group, string table)
    {
        var pieces = Pieces(group);
        for (var seed = 0; seed < 5; seed++)
            TestBoard.Check(table, pieces, level => level.collectGoals = [pieces.Goal('r', 9)], seed);
    }

    private static PieceSet Pieces(EvaluatedTargetGroup group)
    {
        // Written into the caller's group, so a group passed in needs no name of its own.
        group.EvaluatorName = "HelperMissile";
        var pieces = PieceSet.Basic();
        pieces
            .PowerPiece("HelperMissile", group)
            .Symbol('X', "HelperMissile")
            .Symbol('w', PieceSet.CellId, "{'CellTargetWeight':{'WeightValue':5000}}")
            .Blocker("Shed", new CellElement { Size = new Point(2, 1) })
            .Symbol('L', "Shed", "{'Health':{'Hitpoints':3}}")
            .Symbol('l', "Shed", "{'Health':{'Hitpoints':2}}")
            .Kind(
                "Owl",
                new BoardPosition(),
                new CellElement(),
                new CellLayer(),
                new Colorable { Color = Colorable.ColorType.Yellow },
                new Gatherer
                {
                    GoalType = new EntityType("Cookie"),
                    GatherSameColorOnly = true,
                    Goal = 9,
                }
            )
            .Symbol('O', "Owl");
        return pieces;
    }
}
