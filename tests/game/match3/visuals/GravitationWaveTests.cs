/*
 * Shows a level with sideways gravity and follows its particle waves through one cycle: at rest,
 * running left, then back at their starting places. The board's clock moves only through Wait, so
 * each check depends on the waits before it.
 */
using Orvelind.Tools.Content;
using Orvelind.Tools.Levels;

namespace Match3.Visuals.Tests;

public sealed class GravitationWaveTests
{
    [Fact]
    public void EachRowOfSidewaysGravityGetsAWaveThatRunsItsLengthAndComesBack()
    {
        BuiltContent.Mount();
        var crosscurrents = LevelIndex.LoadAll().Single(listed => listed.Label == "58").Level;
        using var board = new ShownBoard(crosscurrents);
        var waves = board.Board.Require<VisualGravitationParticleSystem>();
        board.Wait(0.1f);

        // The lower terrace falls to the left in three rows; the upper one falls as usual and shows nothing.
        Assert.Equal(3, waves.Instances.Count);
        Assert.All(waves.Instances, wave => Assert.False(wave.Running));
        // ToList fixes the positions now; a lazy query would read the moved waves later and
        // compare them with themselves.
        var starts = waves.Instances.Select(wave => wave.Position.X).ToList();

        // The waves rest for repeatDelay first, so this lands shortly after their start.
        board.Wait(waves.repeatDelay + 0.3f);
        Assert.All(waves.Instances, wave => Assert.True(wave.Running));
        Assert.All(waves.Instances, wave => Assert.True(wave.Direction.X < -0.99f));
        Assert.All(waves.Instances.Zip(starts), pair => Assert.True(pair.First.Position.X < pair.Second));

        board.Wait(2);
        Assert.All(waves.Instances, wave => Assert.False(wave.Running));
        Assert.Equal(starts, waves.Instances.Select(wave => wave.Position.X));
    }
}
