/*
 * Runs one request for a chapter rating as a coroutine. Run first settles the feature's
 * activation, then checks the chapter and the active instance, and only then shows the view and
 * waits for it to close. The factory keeps the shared services and adds the storyline and chapter,
 * so each request gets a flow of its own.
 */
using CorvaneModules.PuzzleGames.GameCore;

namespace CorvaneModules.ChapterRating;

/// <summary>Asks for a rating of one chapter when an instance allows it, and reports the answer.</summary>
public sealed class ChapterRatingFlow(
    IControllerFactory controllerFactory,
    IChapterRatingActivation activation,
    IChapterRatingAnalyticsReporter analyticsReporter,
    IChapterRatingChecker chapterRatingChecker,
    string storylineId,
    int chapterNo
) : IFlow
{
    public IEnumerator Run()
    {
        // Comes first and ends the run, so an instance that is due to end neither asks once more
        // nor reaches the activation step below.
        if (activation.ShouldDeactivateFeature())
        {
            activation.DeactivateFeature();
            yield break;
        }
        if (activation.ShouldActivateFeature())
            activation.ActivateFeature();
        // Read after the activation step, so that the metadata can be that of an instance
        // activated just above.
        if (!chapterRatingChecker.CanChapterBeRated(activation.GetMetaData(), chapterNo))
            yield break;
        if (!activation.HasActiveFeature())
            yield break;
        // Taken before the view opens: the wait below spans frames, and the answer belongs to the
        // instance that asked, even if the activation changes meanwhile.
        var instanceId = activation.GetFeatureId();

        var result = new EnumeratorResult<RateResult?>();
        yield return controllerFactory.CreateRateChapterController().Rate(storylineId, chapterNo, result);
        // Closing without confirming also hands back an answer, with IsComplete false, so it is
        // reported too; only a null result is skipped.
        if (result.value is { } answer)
            analyticsReporter.ReportResult(instanceId, answer);
    }

    public void OnExit() { }
}

/// <summary>Makes rating flows.</summary>
public interface IFlowFactory
{
    ChapterRatingFlow CreateChapterRatingFlow(string storylineId, int chapterNo);
}

/// <inheritdoc/>
public sealed class FlowFactory(
    IControllerFactory controllerFactory,
    IChapterRatingActivation activation,
    IChapterRatingAnalyticsReporter analyticsReporter,
    IChapterRatingChecker chapterRatingChecker
) : IFlowFactory
{
    public ChapterRatingFlow CreateChapterRatingFlow(string storylineId, int chapterNo) =>
        new(controllerFactory, activation, analyticsReporter, chapterRatingChecker, storylineId, chapterNo);
}
