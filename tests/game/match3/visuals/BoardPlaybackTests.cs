/*
 * Checks that what is drawn follows what the rules have already decided. The logic settles a turn
 * ahead of the pictures, so the tests build a board from a sketch or level, let time pass in
 * frames, and look at positions, depths and animations on the way. AssertMatchesRules then
 * compares the final picture with the logic. Cells are 100 units apart in the board's own space,
 * with their centres on multiples of 100, and row 0 is at the bottom.
 */
using ECS;
using Match3.Logic;
using Orvelind.Tools.Content;
using Orvelind.Tools.Levels;
using Orvelind.Tools.Looks;

namespace Match3.Visuals.Tests;

public sealed class BoardPlaybackTests
{
    [Theory]
    [InlineData("g b y / r@ r b")]
    [InlineData("g b y g b / r r r@ r r")]
    [InlineData("g b y / b Rocket@ Bomb / g Rock:2 y")]
    [InlineData("r g r / b Magic:red@ y / r y r")]
    [InlineData("g b / Trellis Trellis / r@ r")]
    public void WhatIsDrawnEndsUpWhereTheRulesPutIt(string sketch)
    {
        using var board = new ShownBoard(sketch);
        // Right after the tap the picture must still lag behind the rules. Without this check the
        // comparison below could pass on a board where nothing had to move.
        Assert.NotEmpty(BoardAudit.Differences(board.Board));
        board.AssertMatchesRules();
    }

    [Fact]
    public void EveryLevelStaysInStepThroughHastyTaps()
    {
        BuiltContent.Mount();
        foreach (var listed in LevelIndex.LoadAll())
        {
            using var board = new ShownBoard(listed.Level);
            // Plays up to four turns and stops early when no tap is left. The next tap comes as
            // soon as the board no longer counts as running, without waiting for it to come to
            // rest.
            for (var turn = 0; turn < 4 && board.Stand.FindTap() is { } cell; turn++)
            {
                board.Stand.Tap(cell);
                do board.Wait(0.1f);
                while (board.Board.IsRunning);
            }
            // The exception is caught so that the message can name the level, as one test goes
            // through the whole index.
            var fault = Record.Exception(board.AssertMatchesRules);
            Assert.True(fault is null, $"Level {listed.Label}: {fault?.Message}");
        }
    }

    [Fact]
    public void NewPiecesQueueAboveTheirColumnComeInThroughItsTopAndLandOnce()
    {
        using var board = new ShownBoard("r@ g / r g");
        // The tap has already been worked out by the rules, so these are the two new pieces that
        // will end in the left column, not the two that were tapped.
        var (lower, upper) = (board.VisualAt(0, 0), board.VisualAt(0, 1));
        var landings = 0;
        lower.Require<GravityLandable>().Landed += () => landings++;
        var firstSeen = new Dictionary<Entity, int>();
        for (var frame = 0; frame < 60; frame++)
        {
            board.Wait(ShownBoard.FrameSeconds);
            foreach (var piece in new[] { lower, upper })
            {
                // The centre of the upper row is at 100, so its top edge is at 150; the bound
                // allows half a unit more. Half the piece's height is 50 times its scale, which is
                // why the scale is part of the sum.
                var placement = piece.Require<Transform2d>();
                if (!piece.Require<Renderable>().Visible)
                    continue;
                firstSeen.TryAdd(piece, frame);
                // Nothing of a new piece shows above the top edge of the column's top cell, until it bounces.
                if (landings == 0)
                    Assert.InRange(placement.Position.Y + 50 * placement.Scale.Y, 0, 150.5f);
            }
        }
        // The queue keeps its order: the piece that ends lower becomes visible in an earlier
        // frame.
        Assert.True(firstSeen[lower] < firstSeen[upper]);
        board.AssertMatchesRules();
        Assert.Equal(1, landings);
        // A landing may squash the piece for a while, but its scale must be back to exactly one at
        // the end.
        Assert.Equal(Vector2.One, upper.Require<Transform2d>().Scale);
    }

    [Fact]
    public void PiecesDropThroughATrellisBehindItsSlatsWhichGiveAsTheyPass()
    {
        using var board = new ShownBoard("g y b / Trellis g y / b y g / r r b");
        board.WaitForRest();
        var trellis = board.VisualAt(0, 2, "Trellis").Require<Transform2d>();
        var slats = board.LookAt(0, 2, "Trellis").GetInChildren<Orvelind.Engine.Animation.SkeletonPlayer>()!;
        // The tap clears the bottom pair, so the piece at the top of the left column falls two
        // cells, from 300 to 100, through the trellis whose centre is at 200.
        var dropping = board.VisualAt(0, 3).Require<Transform2d>();
        board.Tap(0, 0);
        var (behind, gave) = (false, false);
        for (var frame = 0; frame < 90; frame++)
        {
            board.Wait(ShownBoard.FrameSeconds);
            // Between 150 and 250 the piece's centre is within the trellis's cell. A greater depth
            // is farther from the viewer, and one such frame is enough to set the flag.
            if (dropping.Position.Y is > 150 and < 250)
                behind |= dropping.Depth > trellis.Depth;
            gave |= slats.Tracks.Current(0)?.Animation.Name == "drop";
        }
        Assert.True(behind, "The piece did not pass behind the trellis.");
        Assert.True(gave, "The trellis did not give as the piece passed.");
        // The slats must be back in their idle once the piece is through, and not stay in the pose
        // of the last drop.
        Assert.Equal("idle", slats.Tracks.Current(0)?.Animation.Name);
        board.AssertMatchesRules();
    }

    [Fact]
    public void ATulipShowsOpenExactlyWhileItCanBePicked()
    {
        BuiltContent.Mount();
        var shyTulips = LevelIndex.LoadAll().Single(listed => listed.Label == "59").Level;
        using var board = new ShownBoard(shyTulips);
        for (var turn = 0; turn < 5; turn++)
        {
            board.WaitForRest();
            // Pieces without a board position are left out, as they have no place in the picture
            // to compare.
            var tulips = board
                .Board.LogicWorld.Entities.Where(piece =>
                    piece.HasComponent<SwitchCollectable>() && piece.HasComponent<BoardPosition>()
                )
                .ToList();
            Assert.NotEmpty(tulips);
            // One open tulip is required each turn; otherwise a board of shut ones could pass
            // without the open look being tested.
            Assert.Contains(tulips, tulip => !tulip.Require<DamageBlocker>().IsBlockingDamage);
            foreach (var tulip in tulips)
            {
                // Goes from the logic entity by its reference to the visual one and on to the
                // scene object, where the bloom's opacity tells whether the tulip looks open.
                var look = tulip.Require<EntityReference>().Reference!.Require<Renderable>().SceneObject!;
                var bloom = look.GetInChildren<Orvelind.Engine.Animation.SkeletonPlayer>()!.Skeleton.FindSlot("bloom")!;
                var open = !tulip.Require<DamageBlocker>().IsBlockingDamage;
                Assert.True(
                    open == bloom.Color.A > 0.5f,
                    $"The tulip at {tulip.Require<BoardPosition>().Position} is {(open ? "open" : "shut")}, but not shown so."
                );
            }
            if (board.Stand.FindTap() is not { } cell)
                break;
            board.Stand.Tap(cell);
        }
    }

    [Fact]
    public void AMergeFliesTogetherBeforeItsPowerAppears()
    {
        using var board = new ShownBoard("r r r r r");
        board.WaitForRest();
        var far = board.VisualAt(4, 0).Require<Transform2d>();
        board.Tap(0, 0);
        board.Wait(0.27f);
        // The piece started at 400 and flies to 0. After 0.27 seconds it must be well on its way
        // but not there, while the rocket already exists and is still hidden.
        Assert.InRange(far.Position.X, 1, 300);
        Assert.False(board.LookAt(0, 0, "Rocket").ActiveSelf);
        Assert.True(board.Board.IsRunning);
        board.AssertMatchesRules();
    }

    [Fact]
    public void ADeadBoardIsShuffledInFlight()
    {
        using var board = new ShownBoard("r g r / b y b / r g r");
        // No two neighbours in the sketch are alike, so there is no move. Simulating without a tap
        // makes the rules notice this and shuffle, which the board then has to show as a movement.
        board.Stand.Simulation.Simulate(null);
        Assert.True(board.Board.Require<VisualShufflerAnimator>().IsAnimating);
        board.AssertMatchesRules();
    }

    [Fact]
    public void ARetryInMidTurnShowsTheNewBoardAtOnce()
    {
        using var board = new ShownBoard("g b y g b / r r r@ r r");
        board.Wait(0.1f);
        board.Stand.Restart();
        // Two frames after the restart the piece must be visible and free of the outline that the
        // interrupted merge had put on it, so nothing of the old turn is left to finish.
        board.Wait(2 * ShownBoard.FrameSeconds);
        Assert.True(board.LookAt(0, 0).ActiveSelf);
        Assert.Null(board.LookAt(0, 0).Transform.Find("MergeOutline(Clone)"));
        board.AssertMatchesRules();
    }

    /// <summary>
    /// The board has three columns and two rows. In the first case the width is what limits the
    /// cells, in the second the height, and the spare room in the other direction must not enlarge
    /// them.
    /// </summary>
    [Theory]
    [InlineData(332, 900, 100)]
    [InlineData(2000, 148, 50)]
    public void TheBoardRefitsItsAreaAndTapsFindTheirCells(float width, float height, float cellSize)
    {
        using var board = new ShownBoard("_ g g / r r b");
        board.Stand.Transform.Position = new Vector3(70, -30, 0);
        board.Stand.Resize(new Vector2(width, height));
        board.WaitForRest();
        // The board's centre is in the middle of column 1 and on the line between the two rows, so
        // the centre of cell (2, 1) is one cell to the right and half a cell up from it.
        var expected = new Vector3(70 + cellSize, -30 + cellSize / 2, 0);
        Assert.True(Vector3.Distance(expected, board.Board.WorldPositionFromLocation(new Point(2, 1))) < 0.01f);
        // Shifted by 0.49 of a cell to the left and down, the point is still within the cell; at
        // 0.51 it has crossed both borders and belongs to (1, 0).
        Assert.Equal(new Point(2, 1), board.Board.LocationFromWorldPosition(expected - new Vector3(cellSize * 0.49f)));
        Assert.Equal(new Point(1, 0), board.Board.LocationFromWorldPosition(expected - new Vector3(cellSize * 0.51f)));
    }

    [Fact]
    public void LowerRowsAndHigherLayersAreNearer()
    {
        using var board = new ShownBoard("g+Bubble g / r r");
        board.WaitForRest();
        SceneObject[] backToFront =
        [
            board.LookAt(0, 1, "Cookie"),
            board.LookAt(0, 1, "Bubble"),
            board.LookAt(1, 0),
            board.LookAt(0, 0),
        ];
        // The list is reversed before sorting because the sort is stable: two looks with equal
        // depth would stay in the wrong order and fail, so each step must be a real difference.
        Assert.Equal(backToFront, backToFront.Reverse().OrderByDescending(look => look.Transform.Position.Z));
    }

    [Fact]
    public void EveryEmptyPointBesideACellGetsItsEdge()
    {
        using var board = new ShownBoard("Rock");
        var masks = board.Board.GetAllInChildren<VisualEdge>().Select(edge => edge.Mask);
        // A lone cell has eight empty points around it, and each touches the cell from another
        // side. Each therefore gets an edge with a single, different bit, from 1 to 128.
        Assert.Equal([1, 2, 4, 8, 16, 32, 64, 128], masks.Order());
    }

    [Fact]
    public void OnlyTheSpawnerOfARestrictedKindGetsASign()
    {
        var level = new SketchedLevel("r r g").Level;
        var acorn = new EntityType("Milk");
        // With columns 0 and 2 disabled, the kind can spawn in column 1 alone, which is why both
        // parts of the sign are expected at x = 100.
        level.defaultSpawnTypes.Add(
            new()
            {
                type = acorn,
                weight = 1,
                disabledLocations = [new(0, 0), new(2, 0)],
            }
        );
        level.visualSpawnTypes.Add(acorn);
        using var board = new ShownBoard(level);
        board.AssertMatchesRules();
        var signs = board
            .Board.VisualWorld.Entities.Where(entity => entity.Require<Renderable>().OnlyUseSortingOrder)
            .Select(entity => (entity.Require<Renderable>().TemplateId, entity.Require<Transform2d>().Position));
        Assert.Equal([("Milk", new Vector2(100, 82.5f)), ("ExplicitSpawnIndicator", new Vector2(100, 60))], signs);
    }
}
