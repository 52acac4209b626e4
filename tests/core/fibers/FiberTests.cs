/*
 * Defines the stepping rules of a single Fiber: which yielded values end a step, when the enter,
 * leave, exit and terminate handlers run, and what happens if a routine terminates, restarts or
 * pushes onto its own fiber. Tests build routines from the small helpers at the end, start them on
 * a manual fiber and call Step themselves. Step returns true while work remains. The list seen
 * records the order of events.
 */
using Orvelind.Testing;

namespace Orvelind.Core.Tests;

public sealed class FiberTests : FreshStaticState
{
    private readonly List<string> seen = [];
    /// <summary>
    /// In the manual bucket nothing advances the fiber except the test's own calls, so steps can be
    /// counted exactly.
    /// </summary>
    private readonly Fiber fiber = new(FiberBucket.Manual);

    private string Seen => string.Join(" ", seen);

    [Fact]
    public void OnlyNullRunnablesOperationsAndStrangersCostAStep()
    {
        (object? Yielded, int Steps)[] cases =
        [
            (Yield(Yield(), Yield()), 0),
            (new Fiber.OnExit(() => { }), 0),
            (new Fiber.DetectFiber(() => { }), 0),
            (new Fiber.Wait(0), 0),
            (new Fiber.Goto(Yield()), 0),
            (null, 1),
            (42, 1),
            (new Runnable(seen), 1),
            (new Finished(), 1),
        ];
        foreach (var (yielded, expected) in cases)
        {
            fiber.Start(Yield([yielded]));
            var steps = 0;
            while (fiber.Step())
                steps++;
            Assert.Equal((yielded, expected), (yielded, steps));
        }
        Assert.Equal("run exit", Seen);
    }

    [Fact]
    public void TerminationUnwindsFromTheTopAndReentersEachParent()
    {
        fiber.Start(Watched("a", Watched("b", Forever())));
        fiber.Step();
        fiber.Terminate();
        // No enter comes first, because the handlers are registered after the routine was entered.
        // Termination then enters b again to run its exit and terminate handlers before it turns
        // to a.
        Assert.Equal("a.leave b.leave b.enter b.exit b.terminate a.enter a.exit a.terminate", Seen);
    }

    [Fact]
    public void AWaitReentersItsParentWithoutHavingLeftIt()
    {
        SceneLoop.Step(0.25f);
        fiber.Start(Watched("a", new Fiber.Wait(0.5f)));
        // After a frame of 0.25 s, the wait of 0.5 s lasts two steps, and the third finishes the
        // routine.
        Assert.Equal([true, true, false], [fiber.Step(), fiber.Step(), fiber.Step()]);
        Assert.Equal("a.enter a.exit", Seen);
    }

    [Fact]
    public void AFailedRoutineIsPoppedByTheNextStep()
    {
        // OnLeave(null) removes the leave handler, which would otherwise write to seen when the
        // failing child is started.
        fiber.Start(Yield(Watched("a", new Fiber.OnLeave(null), Do(() => throw new FormatException())), Note("on")));
        Assert.Throws<FormatException>(() => fiber.Step());
        Assert.Empty(seen);
        // The clean-up is put off to this step: the failed routine runs its exit handler and its
        // parent carries on with the next item.
        Assert.False(fiber.Step());
        Assert.Equal("a.enter a.exit on", Seen);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARoutineCanTerminateItsOwnFiber(bool yieldsAfterwards)
    {
        fiber.Start(Yield(Quit(), Note("parent")));
        // Neither the parent's note nor one yielded after the termination may run.
        Assert.False(fiber.Step());
        Assert.Empty(seen);

        IEnumerator Quit()
        {
            fiber.Terminate();
            if (yieldsAfterwards)
                yield return Note("child");
        }
    }

    [Fact]
    public void ARoutineThatRestartsItsFiberAndEndsLeavesTheNewRoutineRunning()
    {
        // The old routine ends after the new one has been started, and that end must not pop the
        // new routine.
        fiber.Start(Do(() => fiber.Start(Forever())));
        Assert.True(fiber.Step());
        Assert.Equal(1, fiber.Count);
    }

    [Theory]
    [InlineData(FiberBucket.Manual)]
    [InlineData(FiberBucket.Update)]
    public void ARestartFromAnExitHandlerTakesExactlyOneStep(FiberBucket bucket)
    {
        var own = new Fiber(bucket);
        // The null separates the two notes, so seeing "first" without "second" proves exactly one
        // step.
        var next = Watched("new", new Fiber.DetectFiber(() => seen.Add("first")), null, Note("second"));
        own.Start(
            Yield(
                new Fiber.OnExit(() => seen.Add("old")),
                Yield(new Fiber.OnExit(() => own.Start(next))),
                Note("never")
            )
        );
        // In the update bucket Start has already taken the step; a manual fiber needs it from
        // here.
        if (bucket == FiberBucket.Manual)
            own.Step();
        Assert.Equal("old first", Seen);
        Assert.Equal(1, own.Count);
    }

    [Fact]
    public void TerminationDropsWhatAnExitHandlerStarts()
    {
        // Termination runs the exit handler, which starts a routine on the dying fiber; that
        // routine must not survive.
        fiber.Start(Yield(new Fiber.OnExit(() => fiber.Start(Note("intro"))), Forever()));
        fiber.Step();
        fiber.Terminate();
        Assert.False(fiber.Step());
        Assert.Empty(seen);
    }

    [Fact]
    public void APushRunsOnAnEmptyFiberAndSurvivesTheEndOfItsPusher()
    {
        // The inner routine lies on top when its pusher ends, so the fiber has to remove the
        // pusher from beneath it.
        fiber.Push(Do(() => fiber.Push(Yield(null, Note("pushed")))));
        Assert.True(fiber.Step());
        Assert.False(fiber.Step());
        Assert.Equal("pushed", Seen);
    }

    /// <summary>
    /// A lone literal null would be taken for the array itself and throw, so callers pass it with
    /// other items or in brackets.
    /// </summary>
    internal static IEnumerator Yield(params object?[] items) => items.GetEnumerator();

    internal static IEnumerator Do(Action action)
    {
        action();
        yield break;
    }

    internal static IEnumerator Forever(Action? eachStep = null)
    {
        while (true)
        {
            eachStep?.Invoke();
            yield return null;
        }
    }

    /// <summary>
    /// Do is an iterator, so the text is recorded when the fiber steps the routine, not when Note
    /// is called.
    /// </summary>
    private IEnumerator Note(string text) => Do(() => seen.Add(text));

    /// <summary>
    /// The handlers are yielded ahead of the items, so they are in place before the first item
    /// runs.
    /// </summary>
    private IEnumerator Watched(string name, params object?[] items) =>
        Yield([
            new Fiber.OnEnter(() => seen.Add(name + ".enter")),
            new Fiber.OnLeave(() => seen.Add(name + ".leave")),
            new Fiber.OnExit(() => seen.Add(name + ".exit")),
            new Fiber.OnTerminate(() => seen.Add(name + ".terminate")),
            .. items,
        ]);

    private sealed class Finished : IAsyncOperation
    {
        public bool IsDone => true;
    }

    private sealed class Runnable(List<string> seen) : IFiberRunnable
    {
        public IEnumerator Run() => Do(() => seen.Add("run"));

        public void OnExit() => seen.Add("exit");
    }
}
