using Orvelind.Service;

namespace Orvelind.Tools.Bench;

/// <summary>A rate of requests to the service in this process, on storage in a temporary folder of its own.</summary>
internal static class ServiceRate
{
    /// <summary>Starts the service, gives the figure that the run measures on it, and removes its folder.</summary>
    public static double Measure(string folderPrefix, Func<GameService, Task<double>> run)
    {
        var folder = Directory.CreateTempSubdirectory(folderPrefix);
        try
        {
            return Run(folder.FullName, run).GetAwaiter().GetResult();
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static async Task<double> Run(string folder, Func<GameService, Task<double>> run)
    {
        await using var service = await GameService.Start(new(folder));
        return await run(service);
    }
}
