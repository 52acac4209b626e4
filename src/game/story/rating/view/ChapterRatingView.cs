using CorvaneModules.BriskUi;

namespace CorvaneModules.ChapterRating;

/// <summary>Five stars, an optional text, a confirm button and a close button.</summary>
public interface IChapterRatingView : IUIView
{
    event Action CloseClicked;
    event Action ConfirmClicked;
}

/// <inheritdoc cref="IChapterRatingView"/>
public sealed class ChapterRatingView : UIView, IChapterRatingView
{
    public event Action CloseClicked = delegate { };
    public event Action ConfirmClicked = delegate { };

    public void OnCloseClicked() => CloseClicked();

    /// <summary>Only the confirm button's enabled look is tappable, so a tap always carries a rating.</summary>
    public void OnConfirmClicked() => ConfirmClicked();
}

/// <summary>Shows the rating view for one chapter and hands back the answer when it closes.</summary>
public interface IRateChapterController
{
    IEnumerator Rate(string storylineId, int chapterNo, EnumeratorResult<RateResult?> result);
}

/// <inheritdoc/>
public sealed class RateChapterController(
    Assets.IAssetModel assetModel,
    IViewPresenter viewPresenter,
    ViewControllers.IRateResultWidgetController widgetController
) : IRateChapterController
{
    public IEnumerator Rate(string storylineId, int chapterNo, EnumeratorResult<RateResult?> result)
    {
        var answer = new RateResult { ChapterNo = chapterNo, StoryLineId = storylineId };
        // Before the view exists, so that its widgets receive the answer as they are made.
        widgetController.SetResult(answer);
        var view = assetModel.CreateChapterRatingView();
        var showing = viewPresenter.ShowViewInstance(view);
        view.CloseClicked += () =>
        {
            answer.IsComplete = false;
            view.Close(0);
        };
        view.ConfirmClicked += () =>
        {
            answer.IsComplete = true;
            view.Close(0);
        };
        // A change of the full screen releases the view without a close of its own: that answer counts as a close.
        while (!view.IsClosing && showing.ClosingResult is null)
            yield return null;
        result.value = answer;
    }
}

/// <summary>Makes a rating controller for each rating.</summary>
public interface IControllerFactory
{
    IRateChapterController CreateRateChapterController();
}

/// <inheritdoc/>
public sealed class ControllerFactory(
    Assets.IAssetModel assetModel,
    IViewPresenter viewPresenter,
    ViewControllers.IRateResultWidgetController widgetController
) : IControllerFactory
{
    public IRateChapterController CreateRateChapterController() =>
        new RateChapterController(assetModel, viewPresenter, widgetController);
}
