/*
 * Exercises how power pieces choose targets, time their hits and set off further attacks. Most
 * cases are drawn boards that TestBoard.Check plays through with the shared piece set. The facts
 * build a TestBoard themselves, subscribe to simulation events and only then tap, because a tap
 * runs the whole attack before it returns. Coordinates are (column, row), with row 0 at the bottom
 * of a drawing.
 */
namespace Match3.Logic.Tests;

public class AttackTests
{
    /// <summary>
    /// Built anew on each read, so the With calls that one test chains onto it do not reach the
    /// other tests.
    /// </summary>
    private static PieceSet Pieces =>
        PieceSet
            .Basic()
            .Symbol('W', "Crate", "{'AttackStopper':{'As2S':['Rocket']},'Health':{'Hitpoints':1}}")
            .Symbol('D', "Bomb", "{'DisallowAsFollowUpAttack':{}}")
            .PowerPiece("Arrow", new ForwardRayTargetGroup { Direction = Point.Right, DamageMaxHitPoints = true })
            .Symbol('>', "Arrow")
            .PowerPiece("Wide", new LineTargetGroup { ExtraLines = 1, Vertical = true })
            .Symbol('I', "Wide")
            .PowerPiece("Quake", new AllCellsTargetGroup())
            .Symbol('Q', "Quake")
            .PowerPiece("Sower", new AllOfColorTargetGroup(), new Colorable())
            .With(
                "Sower",
                [
                    .. PieceSet.Tappable(
                        1,
                        new AllOfColorTargetGroup(),
                        new PointsTargetGroup { BlockPieceCreation = true }
                    ),
                    new AttackHitPieceCreator { TypeToCreate = new("Bomb") },
                ]
            )
            .Symbol('S', "Sower");

    /// <summary>
    /// The board left of the bar is played at the starred cell and must end as the one on the
    /// right; an underscore is a hole, a dot an empty cell, and the first string only labels the
    /// case. In the bomb case the rocket damages its row, then the bomb clears one cell around
    /// itself, so the g in column 0 survives and drops while the b above the hole in column 4
    /// stays. In the Sower case both r cells turn into bombs that take their neighbours, which
    /// leaves the g in columns 1 and 5.
    /// </summary>
    [Theory]
    [InlineData("a rocket sweeps its row, over holes", "r _ H* 2 g | . _ . 1 .")]
    [InlineData("a stopper takes the hit and ends the ray", "H* r W g | . . . g")]
    [InlineData(
        "a rocket hit along its axis fires across",
        """
            g  b y | . . .
            H* r H | g b .
            """
    )]
    [InlineData(
        "a rocket sets off a bomb",
        """
            g  b y g b | . . . . b
            H* 1 B 1 _ | g . . . _
            """
    )]
    [InlineData(
        "a piece that may not follow up is only removed",
        """
            g  b y | . . .
            H* r D | g b y
            """
    )]
    [InlineData("what the magic piece clears hits its neighbours", "M* g r 2 b r | . g . 1 b .")]
    [InlineData("a one-way ray, here taking all hit points", "g >* 3 b | g . . .")]
    [InlineData(
        "extra lines run on both sides",
        """
            r g  b y r | . . . y r
            g I* y b g | . . . b g
            """
    )]
    [InlineData("the whole board", "2 _ Q* g | 1 _ . .")]
    [InlineData("pieces left by an attack fire by themselves", "S* g y r b g y r | . g . . . g . .")]
    public void Rules(string _, string table) => TestBoard.Check(table, Pieces);

    [Fact]
    public void HitsLandInOrderOfTimeAndFollowUpsStartFromTheirHit()
    {
        // Points are offsets from the attacker, hit 0.25 apart in list order: r at 0, z at 0.25
        // and g at 0.5.
        var sweep = new PointsTargetGroup { Points = [new(1, 0), new(2, 0), new(3, 0)], DelayPerTarget = 0.25f };
        // Seen from column 2, the offset (2, 0) is the b in column 4. Its delay counts from the
        // hit on z, so b is hit at 0.25 + 0.125 = 0.375, before the g of the first attack.
        var late = new PointsTargetGroup
        {
            Points = [new(2, 0)],
            Delay = 0.125f,
            DelayAfterAttack = 1,
        };
        var board = new TestBoard(
            "a r z g b",
            PieceSet.Basic().PowerPiece("A", sweep).Symbol('a', "A").PowerPiece("Z", late).Symbol('z', "Z")
        );
        var (clock, log) = (0f, new List<(string, float)>());
        board.Simulation.AttackSystem.EntityHitTimeChanged += step => clock += step;
        board.At<Attacker>(2, 0).Attacked += (_, _) => log.Add(("z fires", clock));
        foreach (var (x, name) in "arzgb".Index())
            board.At<Hittable>(x, 0).Hitted += _ => log.Add(($"{name}", clock));

        board.Tap(0, 0);

        Assert.Equal([("r", 0), ("a", 0), ("z", 0.25f), ("z fires", 0.25f), ("b", 0.375f), ("g", 0.5f)], log);
        // The trailing delay runs from the last hit of the late attack, 0.375 + 1, and outlasts
        // the sweep that ended at 0.5.
        Assert.Equal(1.375f, clock);
    }

    [Fact]
    public void PiecesLeftByAnAttackFireOneByOneFromTheTopRight()
    {
        var board = new TestBoard(
            "r _ r\nr S r",
            Pieces
                .PowerPiece("Bomb", new PointsTargetGroup())
                .With("Bomb", new CellLayer { Layer = 1 })
                .With("Sower", new AttackHitPieceCreator { TypeToCreate = new("Bomb"), RemoveGravity = true })
        );
        var fired = new List<Point>();
        // The position is read when the piece fires, so the list shows both the order and where
        // each piece stood at that moment.
        board.Simulation.PieceCreated += piece =>
            piece.Require<Attacker>().Attacked += (_, _) => fired.Add(piece.Require<BoardPosition>().Position);
        board.Tap(1, 0);
        // The top row goes first and each row runs from right to left; column 1 holds only the
        // hole and the tapped piece.
        Assert.Equal([new(2, 1), new(0, 1), new(2, 0), new(0, 0)], fired);
    }

    [Fact]
    public void DeathsAreForeseenBeforeTheHitsLand()
    {
        var board = new TestBoard("H 1 2");
        var attacks = board.System<AttackSystem>();
        bool[] foreseen = [];
        // Each raise replaces the array, so the assertion sees the last forecast. The rocket deals
        // one point to each crate, which kills the one with 1 and leaves the one with 2.
        attacks.IterationCompletedWithAttacks += () =>
            foreseen = [
                attacks.WillEntityBeKilled(board.At<Health>(1, 0).Entity),
                attacks.WillEntityBeKilled(board.At<Health>(2, 0).Entity),
            ];
        board.Tap(0, 0);
        Assert.Equal([true, false], foreseen);
    }

    [Fact]
    public void RayTimingsInvertTheCurve()
    {
        var asset = new RayMovementTimings
        {
            RayMovementCurve = Orvelind.Engine.Animation.Curve.Linear(0, 0, 2, 1),
            RayMovementDistance = 450,
        };
        // The curve covers 450 units in 2 seconds, or 225 a second, so steps of 0.4 seconds are 90
        // units apart. The end of the path at 2 seconds gets no entry.
        Assert.Equal([0, 0.4f, 0.8f, 1.2f, 1.6f], asset.RayTimings, (a, b) => Math.Abs(a - b) < 0.01f);
        // An index past the end of the list takes the last timing instead of failing.
        Assert.Equal(asset.RayTimings[^1], new RayAttackUtility(asset.RayTimings).GetRayHitTiming(12));
    }
}
