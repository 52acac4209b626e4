/*
 * Plays the image reveal step as one coroutine. It waits for running dialog to end, clears the
 * bars and the dialog, and puts the view up behind a black screen. After fading in, it polls the
 * view's status until the wipe is done, holds the result for a moment and closes the view behind
 * black again. The step ends with the map showing.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.RurezeStory;
using CorvaneModules.RurezeStory.Dialog;
using Moravel.Map;

namespace CorvaneModules.RurezeActions;

/// <inheritdoc cref="MapActionImageReveal"/>
public sealed class MapActionImageRevealLogic(
    IRurezeMapFullScreenTransition transition,
    IViewPresenter viewPresenter,
    IMapScriptDialogPresenter dialogPresenter,
    IBlackBarsController blackBarsController
) : ActionLogicBase<MapActionImageReveal>
{
    private const float PauseAfterReveal = 2f;

    public ImageRevealView ShowView()
    {
        var view = viewPresenter.ShowViewFromTemplate(Resources.Require<ImageRevealView>("ImageRevealView")).View;
        if (UIViewManager.Instance.GetViewLayerWithView(view) is { } layer)
            UIViewManager.Instance.MoveLayerToTop(layer);
        return view;
    }

    protected override IEnumerator RunLogic(MapActionImageReveal mapAction, ITaskRunContext context)
    {
        while (dialogPresenter.IsDialogRunning)
            yield return null;
        yield return blackBarsController.HideBars();
        yield return dialogPresenter.CloseDialog();
        // An earlier step may have left the screen black already, and then there is nothing to
        // fade.
        if (!transition.IsCurrentlyBlack())
            yield return transition.FadeToBlack();
        var view = ShowView();
        // A run cut off meanwhile takes the view with it and gives the map back.
        yield return new Fiber.OnTerminate(() =>
        {
            if (view.IsAlive() && !view.IsClosing)
                view.Close();
            transition.RemoveBlack();
        });
        // Comes before the fade, because the view is not given its pictures or speed until here.
        view.Initialize(mapAction.ImageBefore, mapAction.ImageAfter, mapAction.SpeedSetting);
        yield return transition.FadeToMap();
        while (view.CurrentStatus != ImageRevealViewStatus.Done)
            yield return null;
        yield return FiberHelper.Wait(PauseAfterReveal);
        yield return transition.FadeToBlack();
        view.Close();
        yield return transition.FadeToMap();
    }
}
