using System.Globalization;
using Orvelind.Tools.Driver;

namespace Orvelind.Tools.Bench;

/// <summary>
/// What a frame of the game at rest allocates, in bytes, on all threads, with drawing: the more of the garden resting
/// after the intro and of the first level's board waiting for a tap. The game talks to a service in a process of its
/// own, as a player's game talks to one elsewhere, so that the service's answers do not count in the game's figure.
/// </summary>
public sealed class IdleBytesBenchmark : IBenchmark
{
    private const int Frames = 600;

    public string Name => "idle_bytes_per_frame";

    public bool NeedsDisplay => true;

    public double Measure()
    {
        using var profile = new ScratchProfile();
        var gardenAndBoard = PlayedGame.MeasureOnSeparateService(
            profile,
            driver =>
            {
                PlayedGame.Run(driver, PlayedGame.ToTheGarden + "\nwait 10");
                var garden = BytesPerFrame(driver, "garden");
                PlayedGame.Run(
                    driver,
                    """
                    tap Fix mailbox
                    wait Day 1
                    tap Price
                    wait Tap Play to win your very first star!
                    tap Play
                    wait Goals
                    tap Play
                    wait 10
                    """
                );
                if (PlayLevelVerb.FindBoard() is null)
                    throw new InvalidOperationException("The first level's board never came.");
                return Math.Max(garden, BytesPerFrame(driver, "board"));
            }
        );
        // The open chat, polling, is measured in a process of its own, since the game keeps static state.
        var chat = double.Parse(
            PlayedGame.RunTool(["bench", ChatIdleBytesBenchmark.FigureName]).Split(' ')[^1],
            CultureInfo.InvariantCulture
        );
        Console.Error.WriteLine($"{Name} with a team's chat open and polling: {chat:0}");
        return Math.Max(gardenAndBoard, chat);
    }

    /// <summary>
    /// Also says, on standard error, how much of it the game's own thread allocated (the rest is its requests and the
    /// runtime's work on other threads) and which types the bytes went to, as far as a sample shows.
    /// </summary>
    internal static double BytesPerFrame(GameDriver driver, string where, string name = "idle_bytes_per_frame")
    {
        driver.Step(60);
        using var sampler = new AllocationSampler();
        sampler.Start();
        var before = GC.GetTotalAllocatedBytes(precise: true);
        var beforeHere = GC.GetAllocatedBytesForCurrentThread();
        driver.Step(Frames);
        var bytes = (double)(GC.GetTotalAllocatedBytes(precise: true) - before) / Frames;
        var here = (double)(GC.GetAllocatedBytesForCurrentThread() - beforeHere) / Frames;
        var types = sampler.Stop(8).Select(type => $"{type.Type} {type.Bytes / 1024} kB");
        Console.Error.WriteLine(
            $"{name} on the {where}: {bytes:0}, {here:0} of it on the game's thread; sampled: {string.Join(", ", types)}"
        );
        return bytes;
    }
}
