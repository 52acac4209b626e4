/*
 * Covers how FiberCtrl drives fibers over frames. A fiber made without a bucket takes its first
 * step in the constructor and then one in each pass of the update bucket; the pool's fibers are
 * stepped after that bucket. SceneLoop.Step plays a whole frame, while FiberCtrl.ForceUpdate runs
 * the fibers' pass directly. Most tests append letters to the field seen, so its text gives the
 * order and the number of steps.
 */
using CorvaneModules.RuntimeTools;
using Orvelind.Testing;
using static Orvelind.Core.Tests.FiberTests;

namespace Orvelind.Core.Tests;

public sealed class FiberCtrlTests : FreshStaticState
{
    private string seen = "";

    [Fact]
    public void AFrameStepsTheUpdateBucketThenThePoolIncludingNewcomers()
    {
        FiberCtrl.Pool.Run(Tick("p"));
        // The null parks the fiber after construction. In the frame it starts the newcomer (n),
        // goes on to its own tick (u), the same pass steps the newcomer again (n), and the pool
        // follows (p).
        _ = new Fiber(Yield(null, Do(() => _ = new Fiber(Tick("n"))), Tick("u")));
        SceneLoop.Step();
        Assert.Equal("nunp", seen);
    }

    // The pass of a frame steps a fiber that a step of another starts, so a bare yield does not reach the next frame.
    [Fact]
    public void ANewcomerThatWaitsForTheNextFrameRunsOnInTheNextFrame()
    {
        _ = new Fiber(
            Yield(
                null,
                Do(() =>
                {
                    _ = new Fiber(Yield(null, Do(() => seen += "y")));
                    _ = new Fiber(Yield(FiberHelper.NextFrame(), Do(() => seen += "n")));
                })
            )
        );
        SceneLoop.Step();
        var first = seen;
        SceneLoop.Step();
        Assert.Equal(("y", "yn"), (first, seen));
    }

    [Fact]
    public void AFailureNamesItsFiberAndCostsTheOthersOneFrame()
    {
        // Where a fiber started is recorded in development builds; the tests may run a release build.
        var recorded = Fiber.RecordsStarts;
        // This switch is static, so it is put back afterwards even if the test fails.
        Fiber.RecordsStarts = true;
        try
        {
            FailAndGoOn();
        }
        finally
        {
            Fiber.RecordsStarts = recorded;
        }
    }

    private void FailAndGoOn()
    {
        _ = new Fiber(Yield(null, Do(() => throw new FormatException())));
        FiberCtrl.Pool.Run(Tick("p"));
        // The exception leaves the update before the pool's turn, so p is not ticked in this
        // frame.
        var failure = Assert.Throws<FiberCtrl.FiberUnhandledException>(FiberCtrl.ForceUpdate);
        Assert.IsType<FormatException>(failure.InnerException);
        // The option (?s) lets the dot match line breaks, as the message runs over several lines.
        Assert.Matches(
            $"(?s){nameof(AFailureNamesItsFiberAndCostsTheOthersOneFrame)}.*---FIBER INFO---.*<Do>",
            failure.Message
        );
        // The failed fiber does not throw again, and the pool gets its single tick.
        FiberCtrl.ForceUpdate();
        Assert.Equal("p", seen);
    }

    [Fact]
    public void AReleasedFiberThatThePoolLendsAgainIsSteppedOncePerFrame()
    {
        var lent = FiberCtrl.Pool.AllocateFiber(Forever());
        FiberCtrl.Pool.ReleaseFiber(ref lent);
        // If the released fiber were still listed from its first loan, this routine would be
        // stepped twice and give "pp".
        FiberCtrl.Pool.Run(Tick("p"));
        SceneLoop.Step();
        Assert.Equal("p", seen);
    }

    [Fact]
    public void TerminateAllFromInsideAFiberSparesThePool()
    {
        // Ends its own bucket in the middle of the pass: the fiber after it gets no tick, but the
        // pool does.
        _ = new Fiber(Yield(null, Do(FiberCtrl.TerminateAll)));
        _ = new Fiber(Yield(null, Tick("u")));
        FiberCtrl.Pool.Run(Tick("p"));
        FiberCtrl.ForceUpdate();
        Assert.Equal("p", seen);
    }

    [Fact]
    public void WaitsAndCombinatorsCostTheFramesTheyPromise()
    {
        (IEnumerator Routine, int Frames)[] cases =
        [
            (FiberHelper.Wait(0), 0),
            (FiberHelper.Wait(0.5f), 4),
            (FiberHelper.WaitForRealtime(0.5f), 4),
            (FiberHelper.WaitForFrames(3), 3),
            (FiberHelper.NextFrame(), 1),
            (FiberHelper.RunParallel(), 1),
            (FiberHelper.RunParallel(FiberHelper.WaitForFrames(2), Yield()), 3),
            (FiberHelper.RunSerial(), 0),
            (FiberHelper.RunSerial(FiberHelper.WaitForFrames(2), FiberHelper.WaitForFrames(1)), 3),
            (FiberHelper.RunWhile(Tick("never"), () => false), 0),
        ];
        // ToList runs the routines exactly once; a lazy sequence would step spent routines if the
        // assertion enumerated it again.
        Assert.Equal(cases.Select(entry => entry.Frames), cases.Select(entry => FramesOf(entry.Routine)).ToList());
        Assert.Empty(seen);

        static int FramesOf(IEnumerator routine)
        {
            var start = Time.Frame;
            // The constructor already takes a step, so a routine that ends at once counts 0
            // frames.
            for (var fiber = new Fiber(routine); !fiber.IsTerminated; )
                SceneLoop.Step(0.125f);
            return Time.Frame - start;
        }
    }

    [Fact]
    public void TerminatingTheCallerTerminatesTheChildren()
    {
        // The handler is registered when the child first runs, so the second child of RunSerial,
        // not yet reached, reports nothing.
        IEnumerator Child(string name) => Yield(new Fiber.OnTerminate(() => seen += name), Forever());
        new Fiber(
            FiberHelper.RunParallel(Child("a"), FiberHelper.RunSerial(Child("b"), Child("unstarted")))
        ).Terminate();
        Assert.Equal("ab", seen);
    }

    [Fact]
    public void ARunnerSkipsNobodyWhenARoutineAddsToIt()
    {
        var runner = new FiberRunner(FiberBucket.Manual);
        runner.Run(Yield());
        // The first routine ends and the second adds one during the same step. Both change the
        // runner's list while it is walked, yet b is not passed over and c still runs in that
        // step.
        runner.Run(Do(() => runner.Run(Tick("c"))));
        runner.Run(Tick("b"));
        runner.Step();
        Assert.Equal("bc", seen);
        runner.Terminate();
        Assert.True(runner.IsDone());
    }

    [Fact]
    public void AWorkersFailureIsThrownInTheFiber()
    {
        var failure = new FormatException();
        var fiber = new Fiber(new ThreadEnumerator().Run(() => throw failure), FiberBucket.Manual);
        Assert.Same(failure, Assert.Throws<FormatException>(fiber.StepUntilTerminated));
    }

    [Theory]
    [InlineData(0.25f, "tt")]
    [InlineData(0f, "tttt")]
    public void ASafeTimerRepeatsUntilItsOwnerIsGone(float interval, string expected)
    {
        var owner = new SceneObject("Owner");
        // The owner goes before the fifth frame, leaving four frames or 0.5 s: two ticks at 0.25
        // s, or one in every frame at 0.
        new UISafeTimer(owner, () => seen += "t", interval).Run();
        for (var frame = 0; frame < 10; frame++)
        {
            if (frame == 4)
                owner.DestroyNow();
            SceneLoop.Step(0.125f);
        }
        Assert.Equal(expected, seen);
    }

    private IEnumerator Tick(string name) => Forever(() => seen += name);
}
