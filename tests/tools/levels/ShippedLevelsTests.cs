/*
 * Plays the levels of the built content through the real simulation, which the constructor mounts
 * before each test. One test lets LevelTable play through the whole index and replay its own taps;
 * the others take a single level from Start, already loaded and stepped once, and then tap it,
 * restrict it or damage its board by hand. Start also returns the first tutorial step, whose
 * finger location is the tap under test.
 */
using ECS;
using Match3.Logic;
using Match3.Visuals;
using Orvelind.Testing;
using Orvelind.Tools.Content;
using Orvelind.Tools.Levels;

namespace Orvelind.Tools.Tests.Levels;

public sealed class ShippedLevelsTests : FreshStaticState
{
    public ShippedLevelsTests() => BuiltContent.Mount();

    [Fact]
    public void EveryLevelKeepsASoundBoardAndRepeats()
    {
        foreach (var listed in LevelIndex.LoadAll())
        {
            var table = new LevelTable(listed);
            var attempt = table.Play(seed: 1, listed.Level.Moves);

            Assert.True(attempt.Fault is null, $"Level {listed.Label}, {attempt.Fault}");
            // The replay needs the seed that Play had, since the recorded taps belong to the board
            // which that seed dealt.
            Assert.True(table.Repeats(seed: 1, attempt.Taps), $"Level {listed.Label} does not repeat.");
        }
    }

    [Theory]
    [InlineData("CarrotPatch", "Rocket")]
    [InlineData("SeedPod", "Bomb")]
    [InlineData("DandelionClock", "Magic")]
    [InlineData("GnomeWatch", "Rocket")]
    public void TheGuidedTapMakesThePowerPieceThatItTeaches(string name, string power)
    {
        for (var seed = 1; seed <= 10; seed++)
        {
            var (simulation, step) = Start(name, seed);

            simulation.Simulate(step.fingerLocation);

            // Single demands exactly one power piece in the whole world, so a level that began
            // with one would fail here too.
            var made = Assert.Single(simulation.World.Entities, piece => piece.HasComponent<Power>());
            Assert.Equal(power, made.Require<Identifiable>().Id);
        }
    }

    [Fact]
    public void TheBotKeepsToTheCellsThatATutorialAllows()
    {
        var (simulation, _) = Start("FirstPetals", seed: 1);
        var allowed = new Point(2, 0);
        simulation.ClickSystem.Predicate = piece => piece.Require<BoardPosition>().Position == allowed;

        Assert.Equal(allowed, new Bot(1).ChooseTap(simulation));
    }

    [Fact]
    public void APieceOutOfItsPlaceIsNoticed()
    {
        var (simulation, _) = Start("FirstPetals", seed: 1);
        var bottom = Assert.IsType<Cell>(simulation.FindCellFromPosition(new Point(3, 0)));
        var piece = bottom.Elements[0];

        // The three faults build on one another in one simulation: the piece from (3, 0) joins its
        // neighbour at (2, 0), then has no cell at all, and once it is removed its old cell is
        // left empty under the others.
        piece.Cell = bottom.GetNeighborCell(Point.Left);
        Assert.Contains("two pieces", BoardInvariants.FindFault(simulation));

        piece.Cell = null;
        Assert.Contains("off the board", BoardInvariants.FindFault(simulation));

        piece.Entity.Remove();
        simulation.World.RunActions();
        Assert.Contains("floating", BoardInvariants.FindFault(simulation));
    }

    private static (LevelSimulationBlast, TutorialStep) Start(string name, int seed)
    {
        var level = LevelIndex.Main.Load().Single(listed => listed.Level.Name == name).Level;
        LevelSimulationBase.InitializationFlags = LevelSimulationInitFlags.Runtime;
        var simulation = new LevelSimulationBlast(new LevelSimulationData(), new LevelSimulationEvents());
        simulation.Initialize(LevelTable.Catalogue);
        simulation.LoadLevel(level, level.difficulty, seed, maxMatchGroupSize: 0);
        simulation.Step(0);
        return (simulation, Assert.IsType<TutorialAssetBase>(level.tutorial).steps[0]);
    }
}
