using Orvelind.Tools.Content;

namespace Orvelind.Tools.Lint;

/// <summary>A member marked <see cref="PathOfAttribute"/> names a resource of that type.</summary>
public sealed class AuthoredPathsPass : ILintPass
{
    public bool NeedsWholeGame => false;

    public void Check(ContentBuild build)
    {
        foreach (var (found, mark) in AuthoredValues.Marked<PathOfAttribute>(build))
        foreach (var path in found.Texts.Where(path => build.Find(path, mark.Type) == null))
            build.Report(found.At.Unknown(mark.Type.Name, path, build.PathsOf(mark.Type)));
    }
}
