/*
 * Exercises the simulation as a whole: seeded colours, goals, saving and restoring, the end of a
 * level, runaway turns, blocked input and the random generator. The board tests build a drawn
 * board, run it through Tap, Simulate or Step, and compare the drawing, the goals or the counters.
 * Loading a board again starts it afresh from the given seed.
 */
namespace Match3.Logic.Tests;

public class SimulationTests
{
    /// <summary>
    /// Color 6 stands for a random colour: a playing board swaps it for one of the level's spawn
    /// colours, while an editor board leaves it as x.
    /// </summary>
    private static readonly PieceSet Pieces = PieceSet.Basic().Symbol('x', "Cookie", "{'Colorable':{'Color':6}}");

    [Fact]
    public void RandomColoursReplayFromTheSeed()
    {
        var board = new TestBoard(
            "x x x x x x x x x",
            Pieces,
            level =>
                level.defaultSpawnTypes = [
                    .. "rgb".Select(symbol => new Level.SpawnType { type = Pieces[symbol], weight = 1 }),
                ],
            seed: 7
        );
        var first = board.Draw();
        Assert.Matches("^[rgb ]+$", first);
        board.Load(seed: 8);
        Assert.NotEqual(first, board.Draw());
        // Seed 7 comes back after seed 8, so equal drawings show that no generator state leaks
        // from one load to the next.
        board.Load(seed: 7);
        Assert.Equal(first, board.Draw());
    }

    [Fact]
    public void GoalsOfOneKindKeepTheirOwnNumbers()
    {
        var board = new TestBoard("r b", Pieces, level => level.collectGoals = [Goal('r', 5), Goal('b', 9)]);
        var simulation = board.Simulation;
        var (red, blue) = (simulation.GetGoalState(Pieces['r']), simulation.GetGoalState(Pieces['b']));
        // Both goals are cookies, so the id carries the colour to keep them apart.
        Assert.Equal(
            ("CookieRed", 5, "CookieBlue", 9),
            (red.Id, red.AmountLeftToCompletion, blue.Id, blue.AmountLeftToCompletion)
        );

        simulation.CollectSlotAssignSystem.GetCollectGoal(Pieces['r'])!.Amount = 5;
        Assert.Equal(LevelSimulationBase.SimulationResult.Running, simulation.GetResult());
        // Blue overshoots its goal of 9 with 20, yet adds only 9 to the progress: 5 + 9 = 14.
        simulation.CollectSlotAssignSystem.GetCollectGoal(Pieces['b'])!.Amount = 20;
        Assert.Equal(
            (LevelSimulationBase.SimulationResult.GoalComplete, 14),
            (simulation.GetResult(), simulation.GetTotalGoalProgress())
        );
    }

    [Fact]
    public void ABonusLevelEndsWithItsMoves()
    {
        var simulation = new TestBoard("r r", level: new BonusLevel()).Simulation;
        simulation.UpdateMovesLeft(1);
        Assert.Equal(LevelSimulationBase.SimulationResult.Running, simulation.GetResult());
        simulation.UpdateMovesLeft(0);
        Assert.Equal(LevelSimulationBase.SimulationResult.GoalComplete, simulation.GetResult());
    }

    [Fact]
    public void SavingLeavesTheBoardArmedAndRestoringBringsItBack()
    {
        var board = new TestBoard("H r 2", Pieces, level => level.collectGoals = [Goal('r', 5)]);
        // The state is taken before the tap, so the first tap shows that saving did not disarm the
        // rocket, and the second that restoring armed it again.
        var state = board.Simulation.GetState();
        board.Tap(0, 0);
        board.Expect(". . 1");

        board.Simulation.SetState(state);
        board.Simulation.Step(0);
        board.Expect("H r 2");
        board.Tap(0, 0);
        board.Expect(". . 1");
    }

    [Fact]
    public void ATurnThatNeverRestsIsCutOff()
    {
        var pieces = PieceSet.Basic().Blocker("Dud", new Attacker(), new AutoAttacker()).Symbol('d', "Dud");
        var board = new TestBoard("d", pieces);
        var before = board.At<AutoAttacker>(0, 0).WaitForGravity;
        board.Simulation.Simulate(null);
        // WaitForGravity goes down as the turn runs on, so the drop of 1001 measures how long the
        // turn lasted before it was cut off.
        Assert.Equal(1001, before - board.At<AutoAttacker>(0, 0).WaitForGravity);
    }

    [Fact]
    public void AnEditorBoardHasNoGravityGoalsOrDrawnColours()
    {
        var board = new TestBoard(
            "x\n.",
            Pieces,
            level => level.collectGoals = [Goal('r', 5)],
            flags: LevelSimulationInitFlags.NonPlaying
        );
        board.Simulation.Simulate(null);
        board.Expect("x\n.");
        Assert.False(board.Simulation.IsGoalStatesReady);
    }

    [Fact]
    public void ARemovedPieceBlocksInputForItsDuration()
    {
        var board = TestBoard.Check(
            "r* r 1 | . . .",
            PieceSet.Basic().With("Crate", new InputBlocker { BlockDurationWhenRemoved = 0.5f })
        );
        // The shorter block must not cut the crate's half second. After 20 frames of 0.02 s, 0.4 s
        // have passed and input is still blocked; after 10 more, at 0.6 s, it is free.
        board.Simulation.BoardInputBlocker.BlockInputForDuration(0.1f);
        for (var frame = 0; frame < 20; frame++)
            SceneLoop.Step(0.02f);
        Assert.True(board.Simulation.BoardInputBlocker.IsInputBlocked);
        for (var frame = 0; frame < 10; frame++)
            SceneLoop.Step(0.02f);
        Assert.False(board.Simulation.BoardInputBlocker.IsInputBlocked);
    }

    [Fact]
    public void TheGeneratorResumesFromItsStateAndStaysInRange()
    {
        var (first, second) = (new Random(new NoiseRNGFactory()), new Random(new NoiseRNGFactory()));
        first.Reset(-5);
        Assert.Equal(3, first.Range(3, 3));
        first.StoreState(out var state);
        Assert.Equal([0, 0, 0, 0, 1, 0, 0, 0], state);
        // The second generator was never given the seed, so an equal next value shows that the
        // stored bytes carry all that is needed to go on.
        second.RestoreState(state);
        Assert.Equal(first.Value, second.Value);
        // Pins one exact output, so that a change to the formula, which would alter seeded
        // sequences, shows up.
        Assert.Equal(691492831u, CorvaneModules.Random.NoiseRNGMath.Value(1, 42));
        // The upper bound 6 is excluded. The value is scaled over the range, not taken as a
        // remainder: 1 still gives 2, where a remainder would give 3, and the largest uint gives
        // 5.
        Assert.Equal(
            [2, 2, 5],
            new[] { 0u, 1u, uint.MaxValue }.Select(value =>
                CorvaneModules.Random.NoiseRNGMath.GetIntInRangeFromUint(value, 2, 6)
            )
        );
    }

    private static Level.CollectGoal Goal(char symbol, int amount) => new() { type = Pieces[symbol], goal = amount };
}
