/*
 * Loads the C# files under the root's src folder as text, and turns a regex match in one of them
 * into a file and line to report at.
 */
using System.Text.RegularExpressions;
using Orvelind.Tools.Content;

namespace Orvelind.Tools.Lint;

/// <summary>One C# file of the game, for passes that compare the code with the content.</summary>
public sealed record SourceCode(string File, string Text)
{
    public static List<SourceCode> Of(ContentBuild build)
    {
        var root = build.Options.Root;
        var folder = Path.Combine(root, "src");
        // A missing src folder gives an empty list. Paths are relative to the root with forward
        // slashes, so a caller can compare their beginnings on any platform.
        return
        [
            .. (Directory.Exists(folder) ? Directory.GetFiles(folder, "*.cs", SearchOption.AllDirectories) : []).Select(
                path => new SourceCode(
                    Path.GetRelativePath(root, path).Replace('\\', '/'),
                    System.IO.File.ReadAllText(path)
                )
            ),
        ];
    }

    public Location At(Capture match) => new(File, Text.AsSpan(0, match.Index).Count('\n') + 1);
}
