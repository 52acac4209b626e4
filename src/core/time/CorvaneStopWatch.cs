using System.Diagnostics;

namespace Corvane;

/// <summary>Times a stretch of work and logs how many milliseconds it took.</summary>
public readonly struct CorvaneStopWatch
{
    private readonly string name;
    private readonly Stopwatch watch;

    private CorvaneStopWatch(string name) => (this.name, watch) = (name, Stopwatch.StartNew());

    public static CorvaneStopWatch StartNew(string name) => new("StopWatch: " + name);

    public void End()
    {
        watch.Stop();
        EngineLog.Info($"{name} {watch.Elapsed.TotalMilliseconds}");
    }
}
