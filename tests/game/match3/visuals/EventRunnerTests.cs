/*
 * Checks when and in what order an event runner plays the coroutines handed to it. Each note adds
 * its text to one shared list, played, so the list shows both order and timing. Outside Instant
 * mode nothing plays until a test calls Update; in Instant mode Run plays a sequence to its end by
 * itself.
 */
namespace Match3.Visuals.Tests;

public sealed class EventRunnerTests
{
    private readonly EventRunner runner = new();
    private readonly List<string> played = [];

    [Fact]
    public void SequencesStartAtTheirLogicTimeInTheOrderQueued()
    {
        runner.Update(12);
        runner.SyncronizeLogicTime();
        runner.Run(Note("ahead"), 0.5f);
        runner.Run(Note("tap"));
        runner.IncrementLogicTime(0.25f);
        runner.Run(Note("hit"));
        Assert.Empty(played);

        runner.Update(0.125f);
        Assert.Equal(["tap"], played);
        Assert.True(runner.AnyPending);
        // The time is now 0.5 past the synchronised start, so both are due: "hit" since 0.25, yet
        // "ahead" plays first because it was queued first.
        runner.Update(0.375f);
        Assert.Equal(["tap", "ahead", "hit"], played);
        Assert.False(runner.AnyRunning);
    }

    [Fact]
    public void ASequenceMayQueueAnotherOrClearTheRunner()
    {
        runner.Run(EventRunner.Once(() => runner.Run(Note("inner"))));
        runner.Update(0);
        Assert.Equal(["inner"], played);

        runner.Run(Endless());
        // Endless has started by the time Clear runs, so its OnExit still adds "ended"; "dropped"
        // has not begun and is lost.
        runner.Run(EventRunner.Once(runner.Clear));
        runner.Run(Note("dropped"));
        runner.Update(0);
        Assert.Equal(["inner", "ended"], played);
        Assert.False(runner.AnyRunning);
    }

    [Fact]
    public void InstantSequencesNestAndNeverHang()
    {
        runner.Instant = true;
        runner.Run(FiberHelper.RunSerial(EventRunner.Once(() => runner.Run(Endless())), Note("outer")), 5);
        Assert.Equal(["ended", "outer"], played);
        Assert.False(runner.AnyRunning);
    }

    private IEnumerator Note(string text) => EventRunner.Once(() => played.Add(text));

    private IEnumerator Endless()
    {
        yield return new Fiber.OnExit(() => played.Add("ended"));
        while (true)
            yield return null;
    }
}
