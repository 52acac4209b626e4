using System.Net;

namespace Orvelind.Tools.Service;

/// <summary>
/// The service processes of a load, on one data folder and storage, one of which may be killed in the middle and
/// started again. Their processor time, runtime figures and faults are those of every process that served the load:
/// a killed one's up to its last reading before the kill.
/// </summary>
internal sealed class LoadProcesses(string dataFolder, string? postgres, bool neighbours) : IDisposable
{
    private readonly Lock changing = new();
    private ServiceProcess[] running = [];

    // Killed and not yet started again: counted in the killed ones' figures, not their own.
    private ServiceProcess[] down = [];
    private TimeSpan killedTime;
    private RuntimeFigures killedRuntime = new(0, [0, 0, 0], 0);
    private int killedFaults;
    private double? killedResidentMb;

    public int Count => Volatile.Read(ref running).Length;

    public IPEndPoint EndPoint(int process) => Volatile.Read(ref running)[process].EndPoint;

    /// <summary>Starts one more, which runs a load of its own for a few seconds first, as a deployed one would.</summary>
    public void Start()
    {
        var process = new ServiceProcess(dataFolder, postgres, neighbours);
        lock (changing)
            running = [.. running, process];
    }

    /// <summary>The processor time of every process so far, the killed ones' as they were last read.</summary>
    public double ProcessorMs =>
        killedTime.TotalMilliseconds + Serving().Sum(process => process.ProcessorTime.TotalMilliseconds);

    /// <summary>What every process's runtime has done so far; null where there are none.</summary>
    public RuntimeFigures? Runtime()
    {
        var now = Serving();
        return now.Length == 0 && killedTime == TimeSpan.Zero
            ? null
            : RuntimeFigures.Sum([killedRuntime, .. now.Select(process => process.Runtime())]);
    }

    public int Faults => killedFaults + Serving().Sum(process => process.Faults);

    /// <summary>The most memory that one process has held resident, in megabytes, the killed ones' as last read.</summary>
    public double? PeakResidentMb => Serving().Select(process => process.PeakResidentMb).Append(killedResidentMb).Max();

    private ServiceProcess[] Serving()
    {
        lock (changing)
            return [.. running.Except(down)];
    }

    /// <summary>Those that have exited but by <see cref="Kill"/>: by themselves, or killed by another.</summary>
    public HashSet<int> Exited()
    {
        lock (changing)
            return
            [
                .. Enumerable.Range(0, running.Length).Where(i => running[i].HasExited && !down.Contains(running[i])),
            ];
    }

    /// <summary>The process's id, for an operator's look at it.</summary>
    public int Id(int process) => Volatile.Read(ref running)[process].Id;

    /// <summary>
    /// Kills the process at once (SIGKILL), as a crash would, with whatever requests it was answering, and hands
    /// back when it had gone.
    /// </summary>
    /// <param name="signalling">Done the moment before the signal is sent.</param>
    /// <param name="signalled">Done the moment the signal is sent, before the process has gone.</param>
    public void Kill(int process, Action? signalling = null, Action? signalled = null)
    {
        var killed = Volatile.Read(ref running)[process];
        // Read just before, as an exited process tells nothing.
        var time = killed.ProcessorTime;
        var runtime = killed.Runtime();
        var resident = killed.PeakResidentMb;
        lock (changing)
        {
            killedResidentMb = new[] { killedResidentMb, resident }.Max();
            killedTime += time;
            killedRuntime = RuntimeFigures.Sum([killedRuntime, runtime]);
            down = [.. down, killed];
        }
        signalling?.Invoke();
        killed.Kill(signalled);
        Interlocked.Add(ref killedFaults, killed.Faults);
    }

    /// <summary>Starts a killed process again in its place, on the same folder and storage, with no load of its own first.</summary>
    public IPEndPoint StartAgain(int process)
    {
        var again = new ServiceProcess(dataFolder, postgres, neighbours, warmUpSeconds: 0);
        lock (changing)
        {
            var killed = running[process];
            running = [.. running.Select((each, i) => i == process ? again : each)];
            down = [.. down.Where(each => each != killed)];
            killed.Dispose();
        }
        return again.EndPoint;
    }

    public void Dispose()
    {
        foreach (var process in Volatile.Read(ref running))
            process.Dispose();
    }
}
