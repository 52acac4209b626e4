using System.Diagnostics;
using Orvelind.Tools.Service;

namespace Orvelind.Tools.Bench;

/// <summary>
/// The game service run by this tool in a process of its own, as a player's game would find it elsewhere, so that its
/// work does not count in the game's figures.
/// </summary>
internal sealed class SeparateService : IDisposable
{
    private const string AddressPrefix = "./play --service '";

    private readonly Process process;

    /// <param name="dataFolder">The service's folder.</param>
    public SeparateService(string dataFolder)
    {
        var start = ServiceProgram.Start(["--data", dataFolder, "run", "--listen", "127.0.0.1:0"]);
        start.RedirectStandardOutput = true;
        start.RedirectStandardInput = true;
        process = Process.Start(start)!;
        try
        {
            var line = process.StandardOutput.ReadLine();
            Address =
                line is [.. var text, '\''] && text.StartsWith(AddressPrefix, StringComparison.Ordinal)
                    ? text[AddressPrefix.Length..]
                    : throw new InvalidOperationException($"The service did not start: {line ?? "it ended"}.");
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>What to give the game as its service.</summary>
    public string Address { get; }

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
