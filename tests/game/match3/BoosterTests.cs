/*
 * Checks the changes made to a board outside normal taps: booster hits and sweeps, replacing
 * pieces, and setting off the power pieces left over. The nested Shown class wraps a TestBoard as
 * the visual board that the modifier and the executor need. It places cells 100 units apart,
 * advances its logic clock with the attack system and records the delays given to rockets. The
 * tests act through it and then compare the drawing of the wrapped board.
 */
using Match3.Logic.Aftermath;
using Match3.Visuals;
using Orvelind.Engine.Animation;
using Orvelind.Testing;

namespace Match3.Logic.Tests;

public class BoosterTests : FreshStaticState
{
    /// <summary>
    /// Soil lies on layers below the pieces, with s at -1 above t at -2, so one cell can stack both
    /// under a crate. The Shed covers two cells.
    /// </summary>
    private readonly PieceSet pieces = PowerPieces
        .Create()
        .Blocker("Soil", new CellLayer { Layer = -1 })
        .Symbol('s', "Soil")
        .Symbol('t', "Soil", "{'CellLayer':{'Layer':-2}}")
        .Blocker("Shed", new CellElement { Size = new Point(2, 1) })
        .Symbol('L', "Shed");

    [Fact]
    public void ADirectHitReachesThePieceAndTheTopUnderlay()
    {
        var board = new Shown(new TestBoard("st2 r", pieces));
        board.Modifer.Hit(board.Modifer.FindHittables(point => point.X == 0), _ => 0);
        // The crate drops from 2 to 1 and s is gone, while t, one layer deeper, is not reached by
        // the same hit.
        board.Test.Expect("t1 r");
    }

    [Fact]
    public void ASweepHitsEachCellAsItPassesAndTurnsRocketsAcrossIt()
    {
        var board = new Shown(new TestBoard("r 2 H g\n 1 1 2 1", pieces));
        // Sorted from left to right to match the path below, which runs from x = 0 to x = 400
        // along the row.
        var row = board.Modifer.GetSortedLocations(point => point.Y == 1, (a, b) => a.X - b.X);
        var booster = board.Modifer.CreateBooster(new Point(1, 1));
        booster.AddLocations(
            1,
            row,
            duration: 2,
            new Vector3(0, 100, 0),
            new Vector3(400, 100, 0),
            Curve.Linear(0, 0, 1, 1)
        );
        booster.Execute();

        // The swept rocket fires down its column and takes the lower crate from 2 to 1. The other
        // lower crates keep their 1, as the sweep itself stays in row 1.
        board.Test.Expect(". 1 . .\n 1 1 1 1");
        Assert.Equal([(new Point(2, 1), 2f)], board.DelayedRockets);
        // A booster does not use up a turn.
        Assert.Equal(0, board.Simulation.TurnCounter);
    }

    [Fact]
    public void OnlyPlainPiecesAreReplacedAndNoneIsLostToAnUnknownKind()
    {
        var board = new Shown(
            new TestBoard("M 1 g", pieces, level => level.collectGoals = [pieces.Goal('1', 1)], spareMove: false)
        );
        var plain = Assert.Single(board.Modifer.FindReplacableEntities());
        // The unknown id must throw before the old piece is removed: the g is still drawn below,
        // and the same entity is replaced successfully afterwards.
        Assert.Throws<ArgumentException>(() => board.Modifer.ReplaceEntity(plain, "Bmob"));
        board.Modifer.ReplacePiecesWithId("Crate", "Soil");
        board.Test.Expect("M s g");
        board.Modifer.ReplaceEntity(plain, "Bomb");
        board.Test.Expect("M s B");
    }

    [Fact]
    public void ALargePiecesVisualIsFoundFromAllOfItsCells()
    {
        var board = new Shown(new TestBoard("L + g", pieces));
        var link = board.Test.At<Health>(0, 0).Entity.AddComponent<EntityReference>();
        // The reference sits on the Shed's entity, whose origin is column 0, yet it is found from
        // column 1, the other cell it covers.
        Assert.Same(link, board.Modifer.FindVisualEntityReferenceAtLocation(new Point(1, 0)));
        Assert.Null(board.Modifer.FindVisualEntityReferenceAtLocation(new Point(2, 0)));
    }

    /// <summary>
    /// Three pieces share the time allowed. One second leaves 0.33 for each, so the requested 0.2
    /// stands; 0.3 seconds leaves only 0.1 for each, which becomes the step.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.2f)]
    [InlineData(0.3f, 0.1f)]
    public void TheLeftoverPowerPiecesGoOffOneAfterAnother(float maxDuration, float step)
    {
        var board = new Shown(new TestBoard("B 2 _ V _ B", pieces));
        var executor = new PowerPiecesExecutor(board, board.Simulation.Random);
        Assert.Equal(["Bomb", "Rocket", "Bomb"], executor.GetAvailablePowerPieceIds());

        var hits = new List<(float X, double Time)>();
        executor.BlowPowerPieces(
            0.2f,
            maxDuration,
            (_, position, time) => hits.Add((position.X, Math.Round(time / step, 2)))
        );
        // Dividing by the step turns times into turn numbers, and Distinct merges repeated reports
        // for one piece. The x values 0, 300 and 500 are columns 0, 3 and 5.
        Assert.Equal([(0, 0), (300, 1), (500, 2)], hits.Distinct());
        board.Test.Expect(". 1 _ . _ .");
    }

    private sealed class Shown : IVisualBoard
    {
        public Shown(TestBoard test)
        {
            // Must be set first, because Simulation reads it and the next two statements use
            // Simulation.
            Test = test;
            Modifer = new LevelSimulationBoosterModifer(Simulation, this, Simulation.Random, "Cookie");
            Simulation.AttackSystem.EntityHitTimeChanged += seconds => LogicTime += seconds;
        }

        public TestBoard Test { get; }
        public LevelSimulationBoosterModifer Modifer { get; }
        public List<(Point, float)> DelayedRockets { get; } = [];
        public LevelSimulationBase Simulation => Test.Simulation;
        /// <summary>
        /// Fixed at the value where LogicTime starts, so the two clocks differ by just the seconds
        /// simulated.
        /// </summary>
        public float PlaybackTime => 10;
        public float LogicTime { get; private set; } = 10;

        public Vector3 LogicToVisual(Point location) => new(100 * location.X, 100 * location.Y, 0);

        public Vector3 WorldPositionFromLocation(Point location) => LogicToVisual(location);

        public void ApplySingleLineBoosterDelay(Point rocketLocation, float delay) =>
            DelayedRockets.Add((rocketLocation, delay));
    }
}
