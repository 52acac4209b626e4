/*
 * Checks the cover that a locked group of cells wears: its size and goal picture, its countdown,
 * its opening, and its return after a retry. The board tests load one real level through Show,
 * find the covers in the visual world and the group's Gatherer in the simulation, and then play
 * the arrivals by hand with InvokeOnHitted. Two things are driven apart on purpose: the Gatherer's
 * Amount, which the rules read, and the hits, which the cover counts. The ribbon test needs no
 * board, just a bare entity.
 */
using CorvaneModules.BriskUi;
using ECS;
using Match3.Logic;
using Orvelind.Tools.Content;
using Orvelind.Tools.Levels;

namespace Match3.Visuals.Tests;

public sealed class LockLookTests
{
    // ColdFrame: a lock of six by three cells in the lower rows, from (1, 0), that wants 15 red pieces.
    private const int ColdFrame = 47;

    [Fact]
    public void OnlyTheFirstCellCoversTheWholeGroupWithWhatItWants()
    {
        using var board = Show();
        var covers = Covers(board);
        var shown = Assert.Single(covers, cover => cover.SceneObject.ActiveSelf);
        // Six by three cells give eighteen covers, one in the look of each cell, so seventeen must
        // be switched off beside the one shown.
        Assert.Equal(17, covers.Count(cover => !cover.SceneObject.ActiveSelf));
        Assert.Same(shown, board.LookAt(1, 0, "Lock").GetInChildren<LockAndKeyVisuals>());

        // Six cells of 100 and three cells of 100, each sum with a margin of 10: 610 by 310.
        Assert.Equal(new Vector2(610, 310), shown.BlanketSize);
        var blanket = shown.SceneObject.Transform.Find("Blanket")!;
        // The cell's own corner lies at -50 and half the margin puts the cover's corner at -55.
        // Half the blanket's size from there gives its centre, (250, 100).
        Assert.Equal(new Vector2(-55 + 305, -55 + 155), blanket.LocalPosition.XY());
        // The goal stands half a cell in from the cover's corner, which lies half the margin out of the cell.
        Assert.Equal(new Vector3(255, 111, 0), shown.GoalPosition with { Z = 0 });
        Assert.Equal("15", shown.Transform.Find("Goal/Squeeze/Count")!.SceneObject.Get<UILabel>()!.text);
        Assert.Equal("Ribbon_Red", shown.Transform.Find("Ribbon")!.SceneObject.Get<UISprite>()!.SpriteName);

        var picture = Assert.IsType<Entity>(shown.CurrentGoalEntity);
        var look = picture.Require<Renderable>().SceneObject!;
        Assert.Same(shown.Transform.Find("Goal/Squeeze/Pivot"), look.Transform.Parent);
        Assert.True(look.ActiveInHierarchy);
    }

    [Fact]
    public void TheCoverCountsArrivalsAndOpensOnlyOnceTheLastHasLandedAndTheRulesLetGo()
    {
        using var board = Show();
        var cover = Covers(board).Single(cover => cover.SceneObject.ActiveSelf);
        var start = StartGatherer(board);

        // Fourteen of the fifteen wanted pieces land within one frame, which leaves a visual goal
        // of 1. The squeeze must have begun at once and be over half a second later.
        for (var landed = 0; landed < 14; landed++)
            start.InvokeOnHitted();
        Assert.Equal(1, cover.CurrentVisualGoal);
        Assert.True(cover.IsSqueezing);
        board.Wait(0.5f);
        Assert.False(cover.IsSqueezing);

        // Gathered in the rules while the last piece is still in the air: nothing opens yet.
        start.Amount = start.Goal;
        start.Amount = start.Goal;
        // Steps of zero length let the rules act on the full amount while no time passes for the
        // visuals.
        board.Stand.Simulation.Step(0);
        board.Stand.Simulation.Step(0);
        board.Wait(1.5f);
        Assert.True(cover.SceneObject.ActiveSelf);
        // The rules have finished but one arrival is outstanding, so even after 1.5 seconds the
        // cover stands and reports that it is waiting.
        Assert.True(cover.WaitForGatheringStarted);

        // These are the fifteenth and sixteenth hits on a goal of fifteen: CurrentVisualGoal is
        // expected at -1, while the label still reads 0.
        start.InvokeOnHitted();
        start.InvokeOnHitted();
        Assert.Equal("0", cover.Transform.Find("Goal/Squeeze/Count")!.SceneObject.Get<UILabel>()!.text);
        Assert.Equal(-1, cover.CurrentVisualGoal);
        board.WaitForRest();
        board.Wait(1);

        // An opened cover has to let go of its state as well as hide its parts, or a later use
        // would start from the old goal.
        Assert.False(cover.Initialized);
        Assert.Null(cover.CurrentGoalEntity);
        foreach (var part in new[] { "Blanket", "Goal", "Ribbon" })
            Assert.False(cover.Transform.Find(part)!.SceneObject.ActiveSelf, part);
        Assert.DoesNotContain(board.Board.Simulation.World.Entities, e => e.HasComponent<LockAndKey>());
        board.AssertMatchesRules();
    }

    [Fact]
    public void ARetryInTheMiddleOfTheOpeningShowsTheCoverWhole()
    {
        using var board = Show();
        var start = StartGatherer(board);
        for (var landed = 0; landed < 15; landed++)
            start.InvokeOnHitted();
        start.Amount = start.Goal;
        board.Stand.Simulation.Step(0);
        board.Stand.Simulation.Step(0);
        // Long enough for the opening to begin and too short for it to end, so the restart finds
        // the parts in between.
        board.Wait(0.2f);

        board.Stand.Restart();
        board.WaitForRest();
        // Looked up again after the restart, so the test does not depend on the earlier cover
        // object having been kept.
        var cover = Covers(board).Single(cover => cover.SceneObject.ActiveSelf);
        Assert.True(cover.Initialized);
        Assert.Equal(15, cover.CurrentVisualGoal);
        Assert.NotNull(cover.CurrentGoalEntity);
        foreach (var part in new[] { "Blanket", "Goal", "Ribbon" })
            Assert.True(cover.Transform.Find(part)!.SceneObject.ActiveSelf, part);
        // Being active is not enough: a fade cut short by the restart would leave an alpha below 1
        // on a part that is switched on.
        Assert.Equal(1, cover.Transform.Find("Blanket/Glass")!.SceneObject.Get<UISprite>()!.Alpha);
        Assert.Equal(1, cover.Transform.Find("Goal/Squeeze/Badge")!.SceneObject.Get<UISprite>()!.Alpha);
        board.AssertMatchesRules();
    }

    /// <summary>
    /// The ribbon's name need not match the piece's colour: green asks for the orange ribbon, while
    /// the green one serves both Random and a piece without a Colorable, which the null row stands
    /// for.
    /// </summary>
    [Theory]
    [InlineData(Colorable.ColorType.Red, "Ribbon_Red")]
    [InlineData(Colorable.ColorType.Green, "Ribbon_Orange")]
    [InlineData(Colorable.ColorType.Purple, "Ribbon_Purple")]
    [InlineData(Colorable.ColorType.Random, "Ribbon_Green")]
    [InlineData(null, "Ribbon_Green")]
    public void TheRibbonFollowsTheColourOfTheWantedPiece(Colorable.ColorType? color, string ribbon)
    {
        var piece = new World().CreateEntity();
        if (color is { } some)
            piece.AddComponent<Colorable>().Color = some;
        Assert.Equal(ribbon, LockAndKeyVisuals.GetRibbonSpriteName(piece));
    }

    private static ShownBoard Show()
    {
        // The level is read before the ShownBoard constructor gets to mount the content, so it has
        // to be mounted here first. Single then fails if the level number is missing or listed
        // twice.
        BuiltContent.Mount();
        var board = new ShownBoard(LevelIndex.Main.Load().Single(level => level.Number == ColdFrame).Level);
        board.WaitForRest();
        return board;
    }

    /// <summary>
    /// Takes the first LockAndKey in the simulation and follows its group to the start cell, whose
    /// entity carries the Gatherer. It must be fetched while the lock exists, since opened locks
    /// leave the world.
    /// </summary>
    private static Gatherer StartGatherer(ShownBoard board) =>
        board
            .Board.Simulation.World.Entities.Select(e => e.GetComponent<LockAndKey>())
            .OfType<LockAndKey>()
            .First()
            .LockAndKeyGroup!.StartPosition.Entity.Require<Gatherer>();

    /// <summary>
    /// Gives one cover for each look that has one, shown or not; without includeInactive the
    /// switched-off ones would be missed. Entities without a Renderable or a cover yield null,
    /// which OfType drops.
    /// </summary>
    private static List<LockAndKeyVisuals> Covers(ShownBoard board) =>
        [
            .. board
                .Board.VisualWorld.Entities.Select(e => e.GetComponent<Renderable>()?.SceneObject)
                .Select(look => look?.GetInChildren<LockAndKeyVisuals>(includeInactive: true))
                .OfType<LockAndKeyVisuals>(),
        ];
}
