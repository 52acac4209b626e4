/*
 * Turns one section of the exemption list into a map from each name to the place that lists it,
 * empty when the file or section is absent.
 */
using Orvelind.Tools.Content;

namespace Orvelind.Tools.Lint;

/// <summary>The names that a pass lets through, each listed with its reason in content/_lint.yaml.</summary>
public static class Exemptions
{
    private const string FileName = "_lint.yaml";

    public static Dictionary<string, Location> Of(ContentBuild build, string section)
    {
        var file = new SourceFile(build.Options.Source, FileName, ".yaml");
        var listed = File.Exists(file.FullPath)
            ? file.ReadYaml().SelectMany(lists => lists[section]?.Entries ?? []).ToList()
            : [];
        // A name without a reason is reported but stays in the map.
        foreach (var entry in listed.Where(entry => entry.Value.IsNull))
            build.Report(entry.At, $"say why '{entry.Key}' is exempt");
        // A name listed twice in the section, even in separate documents, makes this throw.
        return listed.ToDictionary(entry => entry.Key, entry => entry.At);
    }
}
