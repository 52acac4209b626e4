using Corvane.GameCore.ButtonArea;
using CorvaneModules.BriskUi;
using CorvaneModules.MenuTutorial;
using Orvelind.Tools.Content;
using Orvelind.Tools.Lint;

namespace Orvelind.Tools.Tutorials;

/// <summary>
/// A menu tutorial whose condition names no condition class fails when it would start, and one whose view no template
/// has never starts at all, and one that points at an object that its view lacks points at the screen's middle; each is
/// named here. A tutorial that is to be saved needs an id of its own.
/// </summary>
public sealed class MenuTutorialsPass : ILintPass
{
    public bool NeedsWholeGame => false;

    public void Check(ContentBuild build)
    {
        var conditions = typeof(IMenuTutorialCondition)
            .Assembly.GetTypes()
            .Where(type =>
                type is { IsAbstract: false, IsInterface: false } && type.IsAssignableTo(typeof(IMenuTutorialCondition))
            )
            .Select(type => type.FullName ?? type.Name)
            .ToHashSet(StringComparer.Ordinal);
        var templates = build.All<UIView>().ToList();

        foreach (var database in build.All<MenuTutorialDatabase>())
        {
            var at = build.OriginOf(database);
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
                foreach (var step in tutorial.steps)
                {
                    var views = string.IsNullOrEmpty(step.ViewName)
                        ? []
                        : templates.FindAll(view => view.Name.Contains(step.ViewName, StringComparison.Ordinal));
                    if (views.Count == 0)
                        build.Report(
                            at,
                            $"menu tutorial '{name}' waits for the view '{step.ViewName}', which no template is"
                        );
                    else if (
                        step.PositioningMode == TutorialPositioningMode.RelativeToObject
                        && PathBeforeCopies(step.PositionRelativeToThisObject) is { Length: > 0 } path
                        && !views.Exists(view => Has(view.SceneObject, path))
                    )
                        build.Report(
                            at,
                            $"menu tutorial '{name}' points at '{path}', which the view '{step.ViewName}' does not hold"
                        );
                }
            }
        }
    }

    // Copies made at run time, such as the rows of a list, are not in the template.
    private static string PathBeforeCopies(string path) =>
        string.Join('/', path.Split('/').TakeWhile(name => !name.Contains("(Clone)", StringComparison.Ordinal)));

    // By names from the view's object down, as the running tutorial looks for it. A button area's buttons are put in at
    // run time, by the features that register them, so the path is checked only down to the area.
    private static bool Has(SceneObject view, string path)
    {
        var found = view.Transform;
        foreach (var name in path.Split('/'))
        {
            if (found.SceneObject.Get<ButtonArea>() is not null)
                return true;
            Transform? child = null;
            for (var i = 0; i < found.ChildCount && child is null; i++)
                if (found.GetChild(i).Name == name)
                    child = found.GetChild(i);
            if (child is null)
                return false;
            found = child;
        }
        return true;
    }
}
