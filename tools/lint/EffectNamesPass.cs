using CorvaneModules.EffectPoolModule;
using Orvelind.Tools.Content;

namespace Orvelind.Tools.Lint;

/// <summary>Every effect that a template names exists, since the pool answers an unknown name with silence.</summary>
public sealed class EffectNamesPass : ILintPass
{
    public void Check(ContentBuild build)
    {
        var known = build
            .All<SpawnedEffect>()
            .Where(effect => effect.Transform.Parent is null)
            .Select(effect => effect.SceneObject.Name)
            .ToHashSet();
        foreach (var (found, _) in AuthoredValues.Marked<EffectPoolPropertyAttribute>(build))
        foreach (var name in found.Texts.Where(name => !known.Contains(name)))
            build.Report(found.At.Unknown("effect", name, known));
    }
}
