using System.Diagnostics;

namespace Orvelind.Tools.Bench;

/// <summary>
/// Processes of this tool that each keep a core busy while a figure is measured beside them, as a player's machine
/// is seldom quiet. Each ends when its standard input closes: when these are disposed, or when this process ends in
/// any way, so that none outlives the run. The figures start only once every one of them is at work: a runtime takes
/// a fraction of a second to start, which a short figure would otherwise have measured on a quieter machine.
/// </summary>
internal sealed class BusyProcesses : IDisposable
{
    // What a busy process says once its core is busy.
    private const string Ready = "busy";

    private readonly List<Process> processes = [];

    public BusyProcesses(int count, string tool)
    {
        try
        {
            for (var index = 0; index < count; index++)
            {
                // Its standard output is this one's to read, so that nothing it says can reach the figures' lines.
                var start = new ProcessStartInfo("dotnet")
                {
                    RedirectStandardInput = true,
                    RedirectStandardOutput = true,
                };
                foreach (var argument in new[] { tool, "bench", "--busy" })
                    start.ArgumentList.Add(argument);
                processes.Add(Process.Start(start)!);
            }
            foreach (var process in processes)
                if (process.StandardOutput.ReadLine() != Ready)
                    throw new InvalidOperationException("A busy process ended before it was at work.");
        }
        catch
        {
            Dispose();
            throw;
        }
        if (count > 0)
            Console.Error.WriteLine($"{count} busy processes running beside the figures");
    }

    /// <summary>Whether every one of them is still at work; one that ended has left its core to the figure.</summary>
    public bool AllBusy => processes.All(process => !process.HasExited);

    public void Dispose()
    {
        foreach (var process in processes)
        {
            process.StandardInput.Close();
            if (!process.WaitForExit(TimeSpan.FromSeconds(5)))
                process.Kill();
            process.Dispose();
        }
        processes.Clear();
    }

    /// <summary>One busy process's work: a thread of arithmetic at full speed until standard input closes.</summary>
    public static int Spin()
    {
        var spinning = new Thread(() =>
        {
            // A small linear congruence: no allocation, no memory traffic beyond a core's own.
            var value = 1UL;
            while (true)
                value = value * 6364136223846793005UL + 1442695040888963407UL;
        })
        {
            IsBackground = true,
        };
        spinning.Start();
        Console.Out.WriteLine(Ready);
        Console.Out.Flush();
        while (Console.In.Read() >= 0) { }
        return 0;
    }
}

/// <summary>The machine's load average, beside which every timing is read.</summary>
internal static class LoadAverage
{
    private const string Path = "/proc/loadavg";

    /// <summary>Such as "load average 3.1 4.5 6.0 on 15 cores" (over 1, 5 and 15 minutes), or the cores alone where unknown.</summary>
    public static string Describe()
    {
        var cores = $"on {Environment.ProcessorCount} cores";
        try
        {
            var fields = File.ReadAllText(Path).Split(' ');
            return fields.Length >= 3 ? $"load average {fields[0]} {fields[1]} {fields[2]} {cores}" : cores;
        }
        catch (IOException)
        {
            return cores;
        }
        catch (UnauthorizedAccessException)
        {
            return cores;
        }
    }
}
