using System.CommandLine;
using System.Globalization;

namespace Orvelind.Tools;

internal static class Program
{
    /// <summary>Names a file to which each run adds the processor seconds that it and the processes it waited for used.</summary>
    private const string ProcessorTimeVariable = "ORVELIND_PROCESSOR_TIME";

    private static int Main(string[] args)
    {
        var root = new RootCommand("Development tools of Orvelind.");
        foreach (var command in Discovery.CreateAll<IDevCommand>())
            root.Subcommands.Add(command.Describe());
        // At the process's end, so that a drive's kill, which ends it at once, still counts.
        if (Environment.GetEnvironmentVariable(ProcessorTimeVariable) is { Length: > 0 } file)
            AppDomain.CurrentDomain.ProcessExit += (_, _) =>
                File.AppendAllText(file, $"{ProcessorSeconds().ToString("F1", CultureInfo.InvariantCulture)}\n");
        return root.Parse(args).Invoke();
    }

    /// <summary>
    /// User and system time of this process and of the children it has waited for (a drive's later lives), as Linux
    /// counts them in clock ticks of a hundredth of a second; elsewhere this process's own.
    /// </summary>
    private static double ProcessorSeconds()
    {
        try
        {
            var stat = File.ReadAllText("/proc/self/stat");
            // The fields after the program's name, which is in parentheses, from the process's state on.
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            return Enumerable.Range(11, 4).Sum(field => long.Parse(fields[field], CultureInfo.InvariantCulture))
                / 100.0;
        }
        catch (IOException)
        {
            return System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime.TotalSeconds;
        }
    }
}
