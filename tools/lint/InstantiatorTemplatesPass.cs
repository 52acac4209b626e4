using CorvaneModules.BriskUi;
using Orvelind.Tools.Content;

namespace Orvelind.Tools.Lint;

/// <summary>An instantiator held by a member marked <see cref="InstantiatorRequiresAttribute"/> makes what its holder expects.</summary>
public sealed class InstantiatorTemplatesPass : ILintPass
{
    public bool NeedsWholeGame => false;

    public void Check(ContentBuild build)
    {
        foreach (var (found, mark) in AuthoredValues.Marked<InstantiatorRequiresAttribute>(build))
            if (
                found.Value is InstantiatorBase held
                && Overrides.TemplateOf(held, build)?.Get(mark.RequiredType) == null
            )
                build.Report(found.At, $"the template of '{held.Name}' needs a {mark.RequiredType.Name} on its root");
    }
}
