using Orvelind.Tools.Content;

namespace Orvelind.Tools.Lint;

/// <summary>
/// Within one bundle no two files share a bare name: the game looks its templates up by file name alone, without the
/// folders, so the second of two would never be found.
/// </summary>
public sealed class BundleAssetNamesPass : ILintPass
{
    public bool NeedsWholeGame => false;

    public void Check(ContentBuild build)
    {
        var clashes = build
            .Resources.Where(resource => resource.Bundle is { Length: > 0 })
            .DistinctBy(resource => (resource.Bundle, resource.Path))
            .GroupBy(resource => (resource.Bundle, Name: BareName(resource.Path)))
            .Where(group => group.Count() > 1);
        foreach (var clash in clashes)
        foreach (var resource in clash)
            build.Report(
                resource.At,
                $"'{resource.Path}' shares its name '{clash.Key.Name}' with "
                    + string.Join(", ", clash.Where(other => other != resource).Select(other => $"'{other.Path}'"))
                    + $" in the bundle {clash.Key.Bundle}, which finds its files by name alone"
            );
    }

    private static string BareName(string path) => Path.GetFileNameWithoutExtension(path.Replace('\\', '/'));
}
