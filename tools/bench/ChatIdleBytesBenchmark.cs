namespace Orvelind.Tools.Bench;

/// <summary>
/// What a frame allocates, in bytes, on all threads, with drawing, while a member's team chat is open and polls its
/// service every few seconds; the service runs in a process of its own, as in <see cref="IdleBytesBenchmark"/>, which
/// counts this figure among its own.
/// </summary>
public sealed class ChatIdleBytesBenchmark : IBenchmark
{
    internal const string FigureName = "chat_idle_bytes_per_frame";

    public string Name => FigureName;

    public bool NeedsDisplay => true;

    public double Measure()
    {
        using var profile = PlayedGame.Prepared(TeamOpenBenchmark.Member, start: PlayedGame.FixedStart);
        return PlayedGame.MeasureOnSeparateService(
            profile,
            driver =>
            {
                TeamOpenBenchmark.ComeToRest(driver);
                driver.Tap("Team");
                driver.WaitUntil(TeamOpenBenchmark.Filled, "a filled chat", 60);
                driver.Wait(3);
                return IdleBytesBenchmark.BytesPerFrame(driver, "team chat", Name);
            }
        );
    }
}
