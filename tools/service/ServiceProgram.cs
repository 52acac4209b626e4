using System.Diagnostics;
using Orvelind.Tools.Content;

namespace Orvelind.Tools.Service;

/// <summary>
/// The service's own program (<c>tools/service-host</c>): this tool's <c>service</c> command in a program whose runtime
/// configuration carries the service's runtime settings. Every service process that the tools start runs it, as
/// <c>./dev service run</c> does, so that what they measure is what an operator runs.
/// </summary>
internal static class ServiceProgram
{
    private const string Name = "Orvelind.ServiceHost";

    /// <summary>A start of the program of this tool's own build (Release or Debug), with the service command's arguments.</summary>
    public static ProcessStartInfo Start(IEnumerable<string> arguments)
    {
        var configuration = new DirectoryInfo(AppContext.BaseDirectory).Name;
        var program = Path.Combine(
            ContentOptions.Repository.Root,
            "artifacts",
            "bin",
            Name,
            configuration,
            Name + ".dll"
        );
        if (!File.Exists(program))
            throw new InvalidOperationException(
                $"The service's program is not built: dotnet build tools/service-host -c {(configuration == "release" ? "Release" : "Debug")}"
            );
        var start = new ProcessStartInfo("dotnet");
        foreach (var argument in (string[])[program, "service", .. arguments])
            start.ArgumentList.Add(argument);
        return start;
    }
}
