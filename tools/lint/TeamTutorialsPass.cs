using CorvaneModules.BriskUi;
using CorvaneModules.Teams;
using CorvaneModules.TeamTutorials;
using Orvelind.Tools.Content;

namespace Orvelind.Tools.Lint;

/// <summary>
/// The team screen's three tab tutorials, held to what their trigger does with them: each tab's template is there
/// (showing the tab throws without it), is a tutorial view, brings in a message box that says something, and has a
/// button that calls its Continue, the one way that a tutorial is done; without it the view stays over the screen.
/// </summary>
public sealed class TeamTutorialsPass : ILintPass
{
    public const string Folder = "TeamTutorialsAssets/";

    /// <summary>The bundle's folder, which its resources name as their bundle.</summary>
    private static readonly string Bundle = System.IO.Path.GetFileName(Paths.TEAM_ASSETS_PATH);

    /// <summary>The tabs that have a tutorial, by the name of their template.</summary>
    public static readonly IReadOnlyList<(string Tab, string Template)> Tabs =
    [
        ("CREATE", "CreateTutorialView"),
        ("JOIN", "JoinTutorialView"),
        ("RANKING", "RankingTutorialView"),
    ];

    public bool NeedsWholeGame => false;

    public void Check(ContentBuild build)
    {
        var found = Tabs.Select(tab => (tab.Tab, tab.Template, Root: build.Find<SceneObject>(Folder + tab.Template)))
            .ToList();
        // Only a build that makes the team bundle has team screens to show them over.
        if (build.Resources.FirstOrDefault(resource => resource.Bundle == Bundle) is not { } bundle)
            return;
        foreach (var (tab, template, root) in found)
        {
            if (root is null)
            {
                build.Report(
                    found.Find(tab => tab.Root is not null).Root is { } shown ? build.OriginOf(shown) : bundle.At,
                    $"the '{tab}' tab has no tutorial: {Folder}{template} is missing, and showing the tab throws"
                );
                continue;
            }
            Check(build, tab, root);
        }
    }

    private static void Check(ContentBuild build, string tab, SceneObject root)
    {
        var at = build.OriginOf(root);
        if (root.GetInChildren<TutorialView>(includeInactive: true) is not { } view)
        {
            build.Report(at, $"the '{tab}' tab's tutorial is no TutorialView, so the tab shows nothing and throws");
            return;
        }
        // An unset instantiator is the required members' finding; here, what it brings in.
        if (view.messageBoxInstantiator?.Template is { } box && !Says(box))
            build.Report(
                build.OriginOf(view, nameof(TutorialView.messageBoxInstantiator), at),
                $"the '{tab}' tab's tutorial brings in a message box with no text: it explains nothing"
            );
        var continues = root.GetAllInChildren<UIButton>(includeInactive: true)
            .Exists(button =>
                button.methodName == nameof(TutorialView.Continue) && button.receiver == view.SceneObject
            );
        if (!continues)
            build.Report(
                at,
                $"the '{tab}' tab's tutorial has no button that calls {nameof(TutorialView.Continue)}: it is never "
                    + "done, and its view stays over the team screen"
            );
    }

    private static bool Says(SceneObject box) =>
        box.GetAllInChildren<UILabel>(includeInactive: true).Exists(label => !string.IsNullOrWhiteSpace(label.text));
}
