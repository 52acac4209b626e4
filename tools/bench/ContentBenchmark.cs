using System.Diagnostics;
using Orvelind.Tools.Content;

namespace Orvelind.Tools.Bench;

/// <summary>Times the build of the whole content into a folder of its own.</summary>
public abstract class ContentBenchmark(string name, bool isRebuild) : IBenchmark
{
    public string Name => name;

    public double Measure()
    {
        var output = Directory.CreateTempSubdirectory("orvelind-content");
        try
        {
            var options = ContentOptions.Repository with { Output = output.FullName };
            var first = SecondsToUpdate(options);
            return isRebuild ? SecondsToUpdate(options) : first;
        }
        finally
        {
            output.Delete(recursive: true);
        }
    }

    private static double SecondsToUpdate(ContentOptions options)
    {
        var start = Stopwatch.GetTimestamp();
        if (ContentPipeline.Update(options) is [var finding, ..])
            throw new InvalidDataException(finding.ToString());
        return Stopwatch.GetElapsedTime(start).TotalSeconds;
    }
}

/// <summary>The content built from nothing.</summary>
public sealed class ContentBuildBenchmark() : ContentBenchmark("content_build_s", isRebuild: false);

/// <summary>The content built again with nothing changed.</summary>
public sealed class ContentRebuildBenchmark() : ContentBenchmark("content_rebuild_s", isRebuild: true);
