/*
 * Reports, in strict builds only, each piece kind whose id equals no template name in the looks
 * folder or the parts folder. Kinds listed as exempt and kinds with a Cell component are passed
 * over.
 */
using ECS;
using Match3.Logic;
using Orvelind.Tools.Content;
using Orvelind.Tools.Lint;

namespace Orvelind.Tools.Looks;

/// <summary>In a strict build, every piece kind has a look, or is listed as invisible.</summary>
public sealed class MissingLooksPass : ILintPass
{
    public void Check(ContentBuild build)
    {
        if (!build.Options.Strict)
            return;
        // Both folders go into one set of names, so a board part satisfies the check just as a
        // look does.
        var drawn = PieceLooks
            .TemplatesIn(build, PieceLooks.LooksFolder)
            .Concat(PieceLooks.TemplatesIn(build, PieceLooks.PartsFolder))
            .Select(look => look.Template.Name)
            .ToHashSet();
        var invisible = Exemptions.Of(build, "invisiblePieces");
        foreach (var (id, template) in build.All<EntityTemplateDatabase>().SelectMany(kinds => kinds.IterateEntities()))
            if (!drawn.Contains(id) && !invisible.ContainsKey(id) && !template.HasComponent<Cell>())
                build.Report(
                    build.Resources.First(resource => resource.Root == template.SceneObject).At,
                    $"'{id}' has no look; add the template {PieceLooks.LooksFolder}{id}"
                );
    }
}
