/*
 * Covers blockers that take, give or lose colours: buds, paint pots, sprayers and a blocker of
 * several colours. The tables play turns with pots and sprayers that paint their targets red. The
 * other tests hit one blocker and read its state. WithColors names the level's colours without
 * letting them refill the board, which narrows what a random choice can pick.
 */
namespace Match3.Logic.Tests;

public class ColorTests
{
    /// <summary>
    /// J and K are jars, the kind that pot Q looks for, while pot P paints cookies. The ! marks a
    /// cell whose piece must not be coloured.
    /// </summary>
    private static PieceSet Pieces =>
        PieceSet
            .Basic()
            .MultiColors()
            .Colorers()
            .ColorChangers()
            .Blocker("Jar", new Colorable())
            .Symbol('J', "Jar", "{'Colorable':{'Color':0}}")
            .Symbol('K', "Jar", "{'Colorable':{'Color':2}}")
            .Symbol('Q', "PaintPot", "{'ColorChanger':{'pieceToTarget':{'id':'Jar'}}}")
            .Symbol('!', PieceSet.CellId, "{'PreventColoring':{}}");

    /// <summary>
    /// In the sprayer case the hit from the g pair only counts down, and the second hit, from the y
    /// pair, turns the distant b red.
    /// </summary>
    [Theory]
    [InlineData("a bud takes the first colour, and then only that", "g* g o r r | . . O r* r | . . O . .")]
    [InlineData("the painted pieces match at once", "g* g P b y | . . . r* r | . . . . .")]
    [InlineData("two pots take turns and paint nothing twice", "P g* g P b y b y | . . . . r r r r")]
    [InlineData("two pots of one colour keep their own kinds", "P g* g Q _ b K | . . . . _ r J")]
    [InlineData("a protected cell is left alone", "g* g P b! y | . . . b r")]
    [InlineData(
        "a sprayer paints at every second hit",
        """
            _ g* g _ _ | _ . . _  _ | _ . . _ _
            _ R  _ _ b | _ R _ _  b | _ R _ _ r
            _ y  y _ _ | _ y y* _ _ | _ . . _ _
            """
    )]
    public void Colors(string _, string table) => TestBoard.Check(table, Pieces);

    [Fact]
    public void APotWithNothingToPaintSaysSo()
    {
        var board = new TestBoard("g g P _ r", Pieces);
        var foundNone = 0;
        // The event hands over the removed pot's hit object, and subscribing inside the handler is
        // early enough to hear the search come up empty. The one r is red already, so it is no
        // target.
        board.At<ColorChanger>(2, 0).ColorChangerRemoved += hitted => hitted.FoundNoTargets += () => foundNone++;

        board.Tap(0, 0);

        Assert.Equal(1, foundNone);
    }

    [Fact]
    public void HitsOnARunDownSprayerDoNotJamIt()
    {
        var board = new TestBoard("R _ b", Pieces);

        // Two hits run the counter down, and the third comes before the sprayer has fired. It
        // still paints, and the count is back at 2 rather than carrying the extra hit over.
        for (var hit = 0; hit < 3; hit++)
            board.At<Hittable>(0, 0).InvokeHit(null, Hittable.HitType.Power, 0);
        board.Simulation.Simulate(null);

        board.Expect("R _ r");
        Assert.Equal(2, board.At<Counter>(0, 0).CurrentCount);
    }

    /// <summary>
    /// Green is the only colour the level names, so the random pick has one outcome.
    /// </summary>
    [Fact]
    public void APowerHitGivesABudOneOfTheLevelsColours() =>
        Assert.Equal(Colorable.ColorType.Green, WithColors("H o", "g", 0).At<Colorable>(1, 0).Color);

    [Fact]
    public void AMultiColourBlockerLosesEachColourOnce()
    {
        // The second g in the colours adds nothing: the blocker has red, green and blue. The first
        // tap takes green, the tap at cell 3 brings green again and costs nothing, and the rocket
        // takes one of the last two.
        var board = WithColors("g g W g g H", "rgbg", 0);
        var blocker = board.At<MultiColorable>(2, 0);
        Assert.Equal([Colorable.ColorType.Red, Colorable.ColorType.Blue], blocker.GetColors());

        board.Tap(3, 0);
        Assert.Equal(2, board.At<Health>(2, 0).Hitpoints);

        board.Tap(5, 0);
        Assert.Single(blocker.GetColors());
        Assert.Equal(1, board.At<Health>(2, 0).Hitpoints);
    }

    /// <summary>A row that spawns these colours nowhere, after a tap at <paramref name="x"/>.</summary>
    private static TestBoard WithColors(string row, string colors, int x)
    {
        // The length counts the spaces too, so the list runs past the last column and covers the
        // whole row.
        List<Point> everywhere = [.. Enumerable.Range(0, row.Length).Select(column => new Point(column, 0))];
        var board = new TestBoard(
            row,
            Pieces,
            level =>
                level.defaultSpawnTypes.AddRange(
                    colors.Select(color => new Level.SpawnType
                    {
                        type = Pieces[color],
                        weight = 1,
                        disabledLocations = everywhere,
                    })
                )
        );
        board.Tap(x, 0);
        return board;
    }
}
