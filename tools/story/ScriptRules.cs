/*
 * Reports compiled steps that would not play properly. Check goes through a task's finished
 * actions for faulty dialog lines, then for steps that would hold the script, and last asks
 * whether there are any steps at all. It reports and carries on, so one run can list several
 * problems, with those of a step traced to their source by build.OriginOf.
 */
using CorvaneModules.RurezeStory;
using Orvelind.Tools.Content;

namespace Orvelind.Tools.Story;

/// <summary>What a task's steps must hold for the runner, the skip and the restorer to agree.</summary>
public static class ScriptRules
{
    public static void Check(TaskScript script, List<MapAction> actions, ContentBuild build)
    {
        foreach (var dialog in actions.OfType<MapActionDialog>())
        {
            var at = build.OriginOf(dialog);
            // The slot count is tested first because the next test indexes Characters with 0 or 1.
            if (dialog.Characters.Length != 2)
                build.Report(at, "a dialog needs two slots, left and right");
            else if (dialog.SpeakerIndex is < 0 or > 1 || dialog.Characters[dialog.SpeakerIndex].guid == "")
                build.Report(at, "the speaker of a dialog line must stand in one of its slots");
            if (string.IsNullOrWhiteSpace(dialog.Text))
                build.Report(at, "a dialog line says nothing");
        }
        // A step that never ends by itself would hold the script, so it must run alongside the rest.
        foreach (var action in actions.Where(action => NeverEnds(action) && !action.DontWait))
            build.Report(
                build.OriginOf(action),
                $"{action.GetType().Name} never ends by itself: give it dontWait: true"
            );
        if (!script.IsIntro && !script.ClosesStory && actions.Count == 0)
            build.Report(script.At, $"'{script.Name}' changes nothing that can be seen");
    }

    private static bool NeverEnds(MapAction action) =>
        action.GetType().Name is "MapActionFollow" || action.GetType().Name == "MapActionLookAt" && IsEndless(action);

    /// <summary>
    /// Reads a private field by its name; if the field is missing or not a float, the step counts
    /// as ending. A movementTime of 0 is endless, 0.5 is not.
    /// </summary>
    private static bool IsEndless(MapAction action) =>
        action
            .GetType()
            .GetField(
                "movementTime",
                System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance
            )
            ?.GetValue(action)
            is float time
        && time <= 0;
}
