using Orvelind.Tools.Content;

namespace Orvelind.Tools.Lint;

/// <summary>The YAML of a configuration section's files, for passes that hold its values to what reads them.</summary>
public static class ConfigFiles
{
    private const string Extension = ".config.yaml";

    /// <summary>Every document of every file of this name under content/, whatever its folder; none without content/.</summary>
    /// <param name="build">The content being built.</param>
    /// <param name="fileName">The section's file name, such as "StoryConfig.config.yaml".</param>
    public static IEnumerable<Node> Read(ContentBuild build, string fileName)
    {
        var source = build.Options.Source;
        if (!Directory.Exists(source))
            yield break;
        foreach (var path in Directory.EnumerateFiles(source, fileName, SearchOption.AllDirectories))
        foreach (var document in new SourceFile(source, Relative(source, path), Extension).ReadYaml())
            yield return document;
    }

    private static string Relative(string source, string path) => Path.GetRelativePath(source, path).Replace('\\', '/');
}
