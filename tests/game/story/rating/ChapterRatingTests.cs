/*
 * Tests the chapter range check and then the real rating view, opened through its controller on a
 * ViewRig. Rate starts the controller in a manual fiber and runs it for a second, so the view is
 * open when a test gets the fiber and the answer object. The tests then tap stars, type, confirm
 * or close, and run the fiber again. The answer may be read only once the fiber has ended.
 */
using CorvaneModules.ChapterRating;
using CorvaneModules.ChapterRating.ViewControllers;
using Orvelind.Engine.Input;

namespace Orvelind.Game.Tests.Story;

public sealed class ChapterRatingTests : IDisposable
{
    private readonly ViewRig rig = new();
    private readonly RateResultWidgetController widgets = new();

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(5, 7, 4, false)]
    [InlineData(5, 7, 5, true)]
    [InlineData(5, 7, 7, true)]
    [InlineData(5, 7, 8, false)]
    [InlineData(5, 0, 2, true)]
    [InlineData(0, 3, 9, true)]
    public void AnInstanceRatesTheChaptersBetweenItsEnds(int start, int end, int chapter, bool rated)
    {
        // Both ends count, so 5 to 7 covers 5 and 7 but neither 4 nor 8. A zero at either end
        // lifts the limit altogether: 5 to 0 accepts chapter 2, and 0 to 3 accepts 9.
        var metaData = new ChapterRatingMetaData { StartChapterNo = start, EndChapterNo = end };
        Assert.Equal(rated, new ChapterRatingChecker().CanChapterBeRated(metaData, chapter));
        // Without metadata no chapter can be rated.
        Assert.False(new ChapterRatingChecker().CanChapterBeRated(null, chapter));
    }

    [Fact]
    public void StarsLightUpToTheOneTappedAndClosingGivesAnIncompleteAnswer()
    {
        var (rating, answer) = Rate();
        var view = SceneLoop.FindAll<ChapterRatingView>().Single(found => found.IsAlive());
        // Sorted by rating, so index 2 is the third star whatever the order in the scene.
        var stars = view.GetAllInChildren<StarWidget>().OrderBy(star => star.rating).ToList();
        var confirm = view.GetInChildren<ConfirmButton>()!;
        var labels = view.GetInChildren<ChapterRatingLabelWidgets>()!;
        Assert.False(confirm.enabledState!.ActiveSelf);
        Assert.True(labels.tapToRateLabel!.SceneObject.ActiveSelf);

        // Three stars light and the question asks what was liked. Tapping the first star
        // afterwards puts out the other two and turns the question to what was disliked, so a
        // lower choice replaces a higher one.
        stars[2].OnClicked();
        Assert.Equal([true, true, true, false, false], stars.Select(star => star.enabledState!.ActiveSelf));
        Assert.Equal("What did you like?", labels.ratingLabel!.text);
        stars[0].OnClicked();
        Assert.Equal([true, false, false, false, false], stars.Select(star => star.enabledState!.ActiveSelf));
        Assert.Equal("What did you dislike?", labels.ratingLabel!.text);
        Assert.True(confirm.enabledState!.ActiveSelf);
        Assert.False(labels.tapToRateLabel!.SceneObject.ActiveSelf);

        // Closing keeps the last tapped star, 1, but marks the answer as incomplete.
        view.OnCloseClicked();
        Run(rating, 1);
        Assert.True(rating.IsTerminated);
        Assert.Equal(
            (1, false, "Main", 4),
            (answer.value!.CurrentRating, answer.value.IsComplete, answer.value.StoryLineId, answer.value.ChapterNo)
        );
    }

    [Fact]
    public void ConfirmingGivesACompleteAnswerWithTheTypedMessageButACancelledOneIsDropped()
    {
        var (rating, answer) = Rate();
        var view = SceneLoop.FindAll<ChapterRatingView>().Single(found => found.IsAlive());
        var message = view.GetInChildren<MessageWidget>()!;
        view.GetAllInChildren<StarWidget>().Single(star => star.rating == 4).OnClicked();

        // Opens the text entry. Typed text reaches the widget on the rig's next step, hence a step
        // after each change.
        message.OnButtonClicked();
        TextEntry.Active!.Text = "Lovely";
        rig.Step();
        Assert.Equal((true, false), (message.messagePivot!.ActiveSelf, message.noMessagePivot!.ActiveSelf));
        // Emptying the text brings back the pivot for no message, and hiding the keyboard leaves
        // it that way.
        TextEntry.Active!.Text = "";
        rig.Step();
        Assert.True(message.noMessagePivot.ActiveSelf);
        message.keyboardHandler!.Hide();
        rig.Step();
        Assert.True(message.noMessagePivot.ActiveSelf);

        view.OnConfirmClicked();
        Run(rating, 1);
        Assert.Equal((4, true), (answer.value!.CurrentRating, answer.value.IsComplete));
        // The text was emptied before confirming, so the answer carries no message.
        Assert.True(string.IsNullOrEmpty(answer.value.Message));
    }

    /// <summary>A change of the full screen closes every view: the rating then ends, answered as closed.</summary>
    [Fact]
    public void AChangeOfScreenThatClosesEveryViewEndsTheRatingAsClosed()
    {
        var (rating, answer) = Rate();
        Run(rating, 1);
        // Without input the rating goes on waiting, so the end seen below comes from closing the
        // views.
        Assert.False(rating.IsTerminated);

        CorvaneModules.BriskUi.UIViewManager.Instance.CloseAll();
        Run(rating, 1);
        Assert.True(rating.IsTerminated);
        Assert.False(answer.value!.IsComplete);
    }

    private (Fiber Rating, EnumeratorResult<RateResult?> Answer) Rate()
    {
        var answer = new EnumeratorResult<RateResult?>();
        var controller = new ControllerFactory(
            new CorvaneModules.ChapterRating.Assets.AssetModel(),
            rig.Views,
            widgets
        ).CreateRateChapterController();
        var rating = new Fiber(controller.Rate("Main", 4, answer), FiberBucket.Manual);
        Run(rating, 1);
        return (rating, answer);
    }

    /// <summary>
    /// Counts 60 frames to a second and stops early once the fiber has ended. The rig steps after
    /// the fiber, so views and text entry move on in the same frame.
    /// </summary>
    private void Run(Fiber fiber, float seconds)
    {
        for (var frame = 0; frame < seconds * 60 && !fiber.IsTerminated; frame++)
        {
            fiber.Step();
            rig.Step();
        }
    }
}
