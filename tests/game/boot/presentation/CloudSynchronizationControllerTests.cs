/*
 * Pins down when CloudSynchronizationController synchronises and when it delivers the data that
 * came back. The constructor wires it to fakes that write to one shared log; the tests fire
 * full-screen hooks, story events and life cycle events, then compare the log entry by entry.
 * Order is part of the check: a delivery follows its synchronisation.
 */
using CorvaneModules.CloudSynchronization;
using CorvaneModules.DeviceSynchronization;
using CorvaneModules.Foundation;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeStory;
using Moravel.Map;
using Moravel.Providers;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

public sealed class CloudSynchronizationControllerTests
{
    private readonly List<string> log = [];
    private readonly HookList<ChangeInfo> preChange = new();
    private readonly HookList<ChangeInfo> midChange = new();
    private readonly ApplicationLifeCycleEvents lifeCycle = new();
    private Action<ITaskInfo> taskEnded = delegate { };

    public CloudSynchronizationControllerTests() =>
        _ = new CloudSynchronizationController(
            Fake<ICloudSynchronizer>.Of(new() { ["Synchronize"] = args => Synchronize(args!) }),
            Fake<IFullScreenManager>.Of(new() { ["PreChange"] = _ => preChange, ["MidChange"] = _ => midChange }),
            Fake<IStoryEvents>.Of(new() { ["add_TaskEnded"] = args => taskEnded += (Action<ITaskInfo>)args![0]! }),
            lifeCycle,
            Fake<ICloudSynchronizableDataDistributor>.Of(new() { ["Deliver"] = _ => Add("deliver") }),
            Fake<IDeviceRegistrator>.Of(new() { ["CreateOrUpdateDevice"] = _ => Routine("device") })
        );

    [Fact]
    public void TheBootTheMapTasksAndTheForegroundEachStartASynchronisation()
    {
        // Before the boot is complete, a change to the main map starts nothing.
        Change(preChange, Fake<IMainMapState>.Of([]));
        Assert.Empty(log);

        // The first of a process registers the device and is a new session.
        lifeCycle.BootWasCompleted();
        Assert.Equal(["device", "sync new", "deliver"], log);

        log.Clear();
        Change(preChange, Fake<IMainMapState>.Of([]));
        Change(preChange, Fake<ICorePlayFlow>.Of([]));
        taskEnded(null!);
        lifeCycle.AppWillEnterForeground();
        // Four triggers give three synchronisations: the change to a level adds nothing, and only
        // the return to the foreground counts as a new session here.
        Assert.Equal(["sync", "deliver", "sync", "deliver", "sync new", "deliver"], log);
    }

    [Fact]
    public void WhatCameBackIsHandedOutOnTheWayIntoAMapOrALevel()
    {
        lifeCycle.BootWasCompleted();
        log.Clear();
        Change(midChange, Fake<IMapState>.Of([]));
        Change(midChange, Fake<ICorePlayFlow>.Of([]));
        // An owner that is neither map nor level adds no entry, so three changes give two
        // deliveries.
        Change(midChange, Fake<IFullScreenOwner>.Of([]));
        Assert.Equal(["deliver", "deliver"], log);
    }

    private static void Change(HookList<ChangeInfo> hooks, IFullScreenOwner next) =>
        new Fiber(hooks.InvokeAll(new ChangeInfo(null, next))).StepUntilTerminated();

    /// <summary>
    /// Sets the success flag at the call itself, while the log entry waits until the returned
    /// routine is stepped.
    /// </summary>
    private IEnumerator Synchronize(object?[] args)
    {
        ((EnumeratorResult<bool>)args[0]!).value = true;
        return Routine((bool)args[1]! ? "sync new" : "sync");
    }

    /// <summary>
    /// An iterator's body runs only when stepped, so an entry proves that the routine was run and
    /// not merely asked for.
    /// </summary>
    private IEnumerator Routine(string entry)
    {
        log.Add(entry);
        yield break;
    }

    private object? Add(string entry)
    {
        log.Add(entry);
        return null;
    }
}
