/*
 * Searches the source text for resource loads and reports paths that match no resource outside the
 * bundles. Check gathers the built paths and the `optionalResources` exemptions, then PathIn turns
 * each matched call into a path. A call whose path cannot be worked out from the text is passed
 * over without a report.
 */
using System.Text.RegularExpressions;
using Orvelind.Tools.Content;

namespace Orvelind.Tools.Lint;

/// <summary>A path that code loads, written out or as a constant of the same file, is among the resources.</summary>
public sealed partial class CodePathsPass : ILintPass
{
    public bool NeedsWholeGame => false;

    public void Check(ContentBuild build)
    {
        var built = build
            .Resources.Where(resource => resource.Bundle == null)
            .Select(resource => resource.Path)
            .ToHashSet(ResourcePath.Comparer);
        var optional = Exemptions.Of(build, "optionalResources");
        // In strict mode an exemption is itself reported once its resource exists, which keeps the
        // list short.
        if (build.Options.Strict)
            foreach (var (path, at) in optional.Where(listed => built.Contains(listed.Key)))
                build.Report(at, $"'{path}' exists; take it off the list");
        foreach (var code in SourceCode.Of(build))
        foreach (Match call in LoadCall().Matches(code.Text))
            if (PathIn(call, code) is { } path && !built.Contains(path) && !optional.ContainsKey(path))
                build.Report(code.At(call).Unknown("resource", path, built));
    }

    private static string? PathIn(Match call, SourceCode code)
    {
        // For `Load<Sprite>(IconPath)` the same file is searched for `const string IconPath =
        // "ui/icon";`, which gives `ui/icon`. A variable or a constant from another file gives
        // null.
        var path = call.Groups["path"].Success
            ? call.Groups["path"]
            : Regex.Match(code.Text, $"const string {call.Groups["constant"]} =\\s*\"([^\"]+)\";").Groups[1];
        return path.Success ? path.Value : null;
    }

    /// <summary>
    /// The argument must be one literal or one bare name, so a joined path such as `"ui/" + name`
    /// does not match.
    /// </summary>
    [GeneratedRegex("""\bResources\s*\.(?:Load|Require)<[\w.]+>\(\s*(?:"(?<path>[^"]+)"|(?<constant>\w+))\s*\)""")]
    private static partial Regex LoadCall();
}
