/*
 * Opens the rating view straight from the runtime console. It builds its own controller rather
 * than a rating flow, so no activation or chapter range is checked and nothing goes to analytics.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.ChapterRating.ViewControllers;
using CorvaneModules.RuntimeConsole;
using Orvelind.Platform;

namespace CorvaneModules.ChapterRating;

/// <summary>Asks for a rating of a day as the feature would, without a scheduled instance, and logs the answer.</summary>
public sealed class ChapterRatingConsoleCommands : BaseCommandHandler
{
    /// <summary>
    /// Made on the first command and reused by later ones, which replace its answer through
    /// SetResult instead of adding another lifecycle handler.
    /// </summary>
    private static RateResultWidgetController? widgets;

    [CommandHandler(Name = "Rating.Ask", Description = "Shows the chapter rating view for a day of the main story.")]
    public static void Ask(int chapterNo)
    {
        widgets ??= new RateResultWidgetController();
        var controller = new ControllerFactory(
            new Assets.AssetModel(),
            UIViewManager.Instance,
            widgets
        ).CreateRateChapterController();
        FiberCtrl.Pool.Run(AskAndLog(controller, chapterNo), stepOneTime: true);
    }

    private static IEnumerator AskAndLog(IRateChapterController controller, int chapterNo)
    {
        var answer = new EnumeratorResult<RateResult?>();
        yield return controller.Rate("Main", chapterNo, answer);
        // A view closed without confirming is logged as well, with the stars tapped so far, or 0
        // if there were none.
        if (answer.value is { } rating)
            Log($"Day {rating.ChapterNo}: {rating.CurrentRating} stars, complete: {rating.IsComplete}.");
    }
}
