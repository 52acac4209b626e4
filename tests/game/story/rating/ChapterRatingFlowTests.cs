/*
 * Runs the chapter rating flow to its end against a fake activation and checks which steps it
 * takes. The rating controller and the reporter note their calls in one list, whose joined text is
 * compared with the expected one, so order counts as well. The ChapterRatingChecker is real and
 * decides from the chapter range.
 */
using CorvaneModules.ChapterRating;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Story;

public sealed class ChapterRatingFlowTests
{
    private readonly List<string> happened = [];

    /// <summary>
    /// The range is 2 to 4, so chapter 3 is rated and 9 is not. An instance that should end is only
    /// deactivated, even though it is active and covers the chapter.
    /// </summary>
    [Theory]
    [InlineData(false, true, 3, "rate 3, report rating-1")]
    [InlineData(false, true, 9, "")]
    [InlineData(false, false, 3, "")]
    [InlineData(true, true, 3, "deactivate")]
    public void AnActiveInstanceAsksForTheChaptersItCoversAndReportsTheAnswer(
        bool shouldEnd,
        bool active,
        int chapter,
        string expected
    )
    {
        var activation = Fake<IChapterRatingActivation>.Of(
            new()
            {
                ["ShouldDeactivateFeature"] = _ => shouldEnd,
                ["DeactivateFeature"] = _ => Note("deactivate"),
                ["HasActiveFeature"] = _ => active,
                ["GetMetaData"] = _ => new ChapterRatingMetaData { StartChapterNo = 2, EndChapterNo = 4 },
                ["GetFeatureId"] = _ => "rating-1",
            }
        );
        var flows = new FlowFactory(new Controllers(this), activation, new Reporter(this), new ChapterRatingChecker());

        var run = new Fiber(
            Fiber.FiberRunnableToEnumerator(flows.CreateChapterRatingFlow("Main", chapter)),
            FiberBucket.Manual
        );
        // Nothing here waits for input, so the flow can be stepped straight to its end.
        while (run.Step()) { }

        Assert.Equal(expected, string.Join(", ", happened));
    }

    /// <summary>
    /// Returns null so that the activation fake can use it as an answer.
    /// </summary>
    private object? Note(string what)
    {
        happened.Add(what);
        return null;
    }

    /// <summary>
    /// Plays both the factory and the controller it creates, so one object is enough.
    /// </summary>
    private sealed class Controllers(ChapterRatingFlowTests test) : IControllerFactory, IRateChapterController
    {
        public IRateChapterController CreateRateChapterController() => this;

        public IEnumerator Rate(string storylineId, int chapterNo, EnumeratorResult<RateResult?> result)
        {
            test.Note($"rate {chapterNo}");
            // The answer is set before the routine ends, since the flow reports it afterwards.
            result.value = new RateResult
            {
                StoryLineId = storylineId,
                ChapterNo = chapterNo,
                CurrentRating = 4,
            };
            yield break;
        }
    }

    private sealed class Reporter(ChapterRatingFlowTests test) : IChapterRatingAnalyticsReporter
    {
        public void ReportResult(string id, RateResult result) => test.Note($"report {id}");
    }
}
