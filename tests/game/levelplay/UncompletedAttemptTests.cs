/*
 * Checks how attempts are counted and how one cut off by the end of a session is charged at the
 * next boot. Each simulated boot builds a new tracker over storage of the same name, so what one
 * session saved is what the next one reads. The test class registers itself as observer with each
 * tracker and gathers the charges in one list.
 */
using CorvaneModules.AppCenterCrashes;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.Foundation;

namespace CorvaneModules.PuzzleCore.LevelPlaying.Tests;

public sealed class UncompletedAttemptTests : IUncompletedLevelAttemptsObserver, IDisposable
{
    private readonly PlayRig rig = new();
    private readonly List<UncompletedLevelAttempt> charged = [];

    public void Dispose() => rig.Dispose();

    void IUncompletedLevelAttemptsObserver.HandleUncompletedLevelAttempt(UncompletedLevelAttempt attempt) =>
        charged.Add(attempt);

    [Theory]
    [InlineData(1, false, 1)]
    [InlineData(0, false, 0)]
    [InlineData(1, true, 0)]
    public void AnInterruptedAttemptIsChargedOnceUnlessTheGameCrashed(int moves, bool crashed, int charges)
    {
        Boot(rig.Events);
        rig.Script($"lost:{moves}");
        new Fiber().Start(rig.Create());
        // The scripted moves are made in the step that logs "play", but the ending is not yet
        // written, so the attempt is left open with its moves counted.
        PlayRig.StepUntil(() => rig.Board.Calls.Contains("play"));

        Boot(new PlayFlowEvents(), crashed);
        // A further boot without a crash shows that the record was used up: a charge is not
        // repeated, and one waived for a crash does not come back.
        Boot(new PlayFlowEvents());

        Assert.Equal(charges, charged.Count);
        Assert.All(
            charged,
            attempt => Assert.True(attempt is { ConsumesNormalLives: true, LevelHumanNumber: 1, LevelAttemptCount: 1 })
        );
    }

    [Fact]
    public void AttemptsAreCountedUntilTheWin()
    {
        var attempts = Boot(rig.Events);
        List<int> counts = [];
        attempts.LevelAttemptEnded += counts.Add;
        rig.Script("lost:2 lost:0 lost:1 won:0");
        rig.PlayPresses = 4;

        rig.Play();

        // The loss without moves repeats 1, the next loss, with a move, raises the count to 2, and
        // the win reports 3 before the stored count returns to 0.
        Assert.Equal([1, 1, 2, 3], counts);
        Assert.Equal(0, attempts.Data.LevelAttemptCount);
    }

    private UncompletedLevelAttempts Boot(IPlayFlowEvents flows, bool crashed = false)
    {
        var lifeCycle = new ApplicationLifeCycleEvents();
        var storage = LocalStorageJSONObject.Signed<UncompletedLevelAttemptData>("Test", "Attempt");
        var attempts = new UncompletedLevelAttempts(storage, flows, lifeCycle, new Crashes(crashed));
        attempts.Initialize();
        // Registration comes before boot completion is announced, so the observer is already
        // listening when a leftover attempt is handled.
        attempts.Register(this);
        lifeCycle.BootWasCompleted();
        return attempts;
    }

    private sealed record Crashes(bool DidCrashInLastSession) : ICrashReporter;
}
