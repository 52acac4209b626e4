/*
 * Writes small level drawings into a content rig and checks both ways they can come out: loaded as
 * a NormalLevel, or reported as a finding at a line. WithLevel sets goals and a board into one
 * YAML template, over the pieces and legend that the rig already holds. One test mounts the rig
 * and loads the level through Resources, while the theory asks the rig for its findings. Positions
 * count y upwards from the bottom row of the drawing.
 */
using ECS;
using Match3.Logic;
using Match3.Visuals;
using Orvelind.Tools.Tests.Content;

namespace Orvelind.Tools.Tests.Levels;

public sealed class LevelFormatTests : IDisposable
{
    private const string Pieces = """
        name: Cell
        EntityTemplate: {BoardPosition: , Cell: }
        ---
        name: Rock
        EntityTemplate: {Hittable: , BoardPosition: , CellElement: , CellLayer: , Health: }
        ---
        {name: Cookie, extends: Pieces/Rock, EntityTemplate: {Colorable: {color: Random}}}
        ---
        {name: Hedge, extends: Pieces/Rock, EntityTemplate: {CellElement: {size: [2, 2]}}}
        ---
        {name: Bubble, extends: Pieces/Rock, EntityTemplate: {CellLayer: {layer: 1}}}
        ---
        name: Lantern
        EntityTemplate: {BoardPosition: , CellElement: , CellLayer: , ContiguousBlocker: }
        """;

    private readonly ContentRig content = new ContentRig()
        .With("Pieces/All.yaml", Pieces)
        .With("_Legend.level.yaml", "legend: {.: Cookie, r: Cookie Red, '2': Rock 2, E: Hedge, o: Bubble, c: Lantern}");

    public void Dispose() => content.Dispose();

    [Fact]
    public void ADrawingBecomesCellsPiecesGoalsAndSteps()
    {
        WithLevel("Rock: all, Cookie Red: 9", "_rr.c/EE2.c/EEc2.", "tutorial: {say: Tap!, tap: b1}").Mount();

        var level = Assert.IsType<NormalLevel>(Resources.Load<NormalLevel>("Garden"));
        // The drawing has 15 characters and '_' makes no cell, which leaves 14.
        Assert.Equal(14, level.elements.Count(element => element.id == "Cell"));
        Assert.Equal(Point.Zero, Assert.Single(All<BoardPosition>(level, "Hedge")).Position);
        Assert.Equal([2, 2], All<Health>(level, "Rock").Select(health => health.Hitpoints));
        // Lanterns that touch share a group: the one at (2, 0) stands alone as group 0, and those
        // at (4, 1) and (4, 2) are group 1.
        Assert.Equal([0, 1, 1], All<ContiguousBlocker>(level, "Lantern").Select(lantern => lantern.GroupId));
        Assert.Equal([2, 9], level.collectGoals.Select(goal => goal.goal));

        var step = Assert.Single(Assert.IsType<TutorialAssetBase>(level.tutorial).steps);
        // 'b1' is the second column of the top row, which in a board of three rows is (1, 2).
        Assert.Equal((TutorialDismissType.TapCluster, new Point(1, 2)), (step.dismissType, step.fingerLocation));
        Assert.Equal([new(1, 2), new(2, 2)], step.activeCells);
        Assert.Equal(nameof(Hittable), Resources.Load<EntityTemplate>("Pieces/Cookie")?.Components[^1].Name);
    }

    [Theory]
    [InlineData("Rok: 1", "2.", "3: unknown piece kind 'Rok'; did you mean 'Rock'?")]
    [InlineData("Rock: 2", "2.", "3: the goal asks for 2 of Rock, but the level has 1")]
    [InlineData("Rock: all", "..", "3: the goal asks for no Rock")]
    [InlineData("Cookie Blue: 5", "r.", "3: the goal asks for 5 of Cookie Blue")]
    [InlineData("Lantern: 1", "c.", "3: a Lantern is never collected")]
    [InlineData("Rock: 1", "2./.o", "6: the cell with 'o' has no piece")]
    [InlineData("Rock: 1", "2./.?", "6: '?' is not in the legend")]
    [InlineData("Rock: 1", "2./...", "6: this row is not 2 wide")]
    [InlineData("Rock: 1", "2E/EE", "6: a Hedge has to be drawn 2 wide")]
    public void AMistakeIsFoundWithItsLine(string goals, string board, string finding) =>
        Assert.StartsWith($"content/Garden.level.yaml:{finding}", Assert.Single(WithLevel(goals, board).Findings()));

    /// <summary>
    /// OfType drops a piece without the component, so a missing one shows as a shorter list in the
    /// caller's comparison.
    /// </summary>
    private static IEnumerable<T> All<T>(Level level, string id)
        where T : class, IComponent =>
        level
            .elements.Where(element => element.id == id)
            .Select(element => ComponentHelper.CreateEntityFromJson(element.json)?.GetComponent<T>())
            .OfType<T>();

    private ContentRig WithLevel(string goals, string board, string more = "") =>
        content.With(
            "Garden.level.yaml",
            $"moves: 5\ncolors: Red\ngoals: {{{goals}}}\nboard: |\n  {board.Replace("/", "\n  ")}\n{more}"
        );
}
