using CorvaneModules.RurezeActions;
using CorvaneModules.RurezeStory;
using Orvelind.Tools.Content;
using Orvelind.Tools.Lint;

namespace Orvelind.Tools.Story;

/// <summary>
/// Steps of a task script that would hold the story for ever or leave the garden covered: a follow or an endless
/// look-at that the script waits for, a wait for stillness that runs alongside, a full-screen view never taken away, a
/// reveal whose black nothing clears and a mood that the task leaves over the garden.
/// </summary>
public sealed class StoryStepsPass : ILintPass
{
    // The look that the map camera starts with; a restart rebuilds the garden without whatever mood a task left.
    private const string GardenAsItIs = "Moods/Everyday";

    public bool NeedsWholeGame => false;

    public void Check(ContentBuild build)
    {
        foreach (var task in build.All<MapTask>())
        {
            var steps = task.GetActionsOfType<MapAction>();
            foreach (var step in steps)
            {
                if (Problem(step, steps) is { } problem)
                    build.Report(build.OriginOf(step, otherwise: build.OriginOf(task)), problem);
            }
        }
    }

    private static string? Problem(MapAction step, List<MapAction> steps) =>
        step switch
        {
            MapActionFollow { DontWait: false } =>
                "a follow never ends by itself: mark it dontWait and end it with a stop-follow",
            MapActionLookAt { DontWait: false, FixedTimeMovement: false } =>
                "an endless look-at never ends by itself: mark it dontWait, or give it fixedTimeMovement",
            MapActionWaitTillNotMoving { DontWait: true } => "a wait for stillness may not run alongside",
            MapActionShowTemplate show
                when !steps.OfType<MapActionHideTemplate>().Any(hide => hide.Position.Y > show.Position.Y) =>
                "no hide-template follows, so the view would stay over the garden",
            MapActionReveal reveal
                when !steps.OfType<MapActionFade>().Any(fade => Clears(fade) && fade.Position.Y > reveal.Position.Y) =>
                "a reveal leaves the screen black: fade the garden in after it",
            MapActionPostProcessingProfile mood when LeftOver(mood, steps) =>
                $"the mood {mood.postProcessingProfileName} would outlive its task, and only until a restart: set {GardenAsItIs} again before the task ends",
            _ => null,
        };

    private static bool LeftOver(MapActionPostProcessingProfile mood, List<MapAction> steps)
    {
        // An empty name changes nothing, so it neither leaves a mood nor takes one away.
        if (mood.postProcessingProfileName is "" or GardenAsItIs)
            return false;
        return !steps
            .OfType<MapActionPostProcessingProfile>()
            .Any(later => later.postProcessingProfileName != "" && later.Position.Y > mood.Position.Y);
    }

    private static bool Clears(MapActionFade fade) => fade.fadeBehaviour is FadeType.FadeToMap or FadeType.RemoveBlack;
}
