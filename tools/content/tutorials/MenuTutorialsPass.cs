/*
 * Checks menu tutorials against what they refer to by name: condition classes, found by
 * reflection, and views, found in the built content. Both sets of names are gathered once, before
 * the loop over the databases. Each problem is reported at the origin of its database and the
 * checks go on, so one tutorial can yield several reports.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.MenuTutorial;
using Orvelind.Tools.Lint;

namespace Orvelind.Tools.Content.Tutorials;

/// <summary>
/// A menu tutorial whose condition names no condition class fails when it would start, and one whose view no template
/// has never starts at all; each is named here. A tutorial that is to be saved needs an id of its own.
/// </summary>
public sealed class MenuTutorialsPass : ILintPass
{
    public void Check(ContentBuild build)
    {
        // Only concrete classes from the interface's own assembly count, by full name and with
        // case respected, so a condition must be written with its namespace.
        var conditions = typeof(IMenuTutorialCondition)
            .Assembly.GetTypes()
            .Where(type =>
                type is { IsAbstract: false, IsInterface: false } && type.IsAssignableTo(typeof(IMenuTutorialCondition))
            )
            .Select(type => type.FullName ?? type.Name)
            .ToHashSet(StringComparer.Ordinal);
        var viewNames = build.All<UIView>().Select(view => view.Name).ToList();

        foreach (var database in build.All<MenuTutorialDatabase>())
        {
            var at = build.OriginOf(database);
            // Ids are compared within one database. The first use of an id passes, and each
            // further use is reported.
            HashSet<string> ids = [];
            foreach (var tutorial in database.tutorials)
            {
                var name = tutorial.UniqueId.Length > 0 ? tutorial.UniqueId : "a tutorial";
                if (tutorial.steps.Count == 0)
                    build.Report(at, $"menu tutorial '{name}' has no steps");
                if (tutorial.HasCondition && !conditions.Contains(tutorial.Condition))
                    build.Report(
                        at,
                        $"menu tutorial '{name}' names the condition '{tutorial.Condition}', which no class is"
                    );
                if (tutorial.SaveTutorialBehaviour != SaveTutorialBehaviour.Never && tutorial.UniqueId.Length == 0)
                    build.Report(at, "a menu tutorial that is saved as done needs a uniqueId");
                if (tutorial.UniqueId.Length > 0 && !ids.Add(tutorial.UniqueId))
                    build.Report(at, $"menu tutorial id '{tutorial.UniqueId}' is used twice");
                // Part of a view's name is enough: "Shop" is met by a view "ShopPanel". The empty
                // name is tested first, because every string contains it and it would otherwise
                // pass.
                foreach (var step in tutorial.steps)
                    if (
                        string.IsNullOrEmpty(step.ViewName)
                        || !viewNames.Exists(view => view.Contains(step.ViewName, StringComparison.Ordinal))
                    )
                        build.Report(
                            at,
                            $"menu tutorial '{name}' waits for the view '{step.ViewName}', which no template is"
                        );
            }
        }
    }
}
