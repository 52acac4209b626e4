/*
 * Ties the button view to the time the map holds the screen. ScreenAcquired creates the view and
 * listens for the back key, ScreenLost undoes both, and the view field tells the two states apart.
 * In between, HideUI and ShowUI switch the same view off and on around its animations.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.UI;
using CorvaneModules.GameCore.ViewStackAnimation;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.UserSettings;

namespace Moravel.Map;

/// <summary>The map's buttons while the map has the screen, and the back key on the map, which asks before quitting.</summary>
public sealed class MainMapUI(
    IUIController uiController,
    IAssetModel assets,
    IUserSettings userSettings,
    IFlowStack flowStack,
    IViewBackButtonListener viewBackButtonListener
) : IMapUI
{
    private MainMapButtonsView? buttonsView;

    public IMapButtonsView? ButtonsView => buttonsView;

    public void ScreenAcquired()
    {
        // A standing view means the back key is subscribed too, so a repeated call must add
        // neither again.
        if (buttonsView != null)
            return;
        buttonsView = assets.CreateMainMapButtonsView();
        uiController.ShowViewInstance(buttonsView);
        viewBackButtonListener.OnBackButtonDown += OnBackButtonDown;
    }

    public void ScreenLost()
    {
        if (buttonsView == null)
            return;
        viewBackButtonListener.OnBackButtonDown -= OnBackButtonDown;
        buttonsView.Close(0);
        buttonsView = null;
    }

    public IEnumerator HideUI()
    {
        if (buttonsView is not { SceneObject.ActiveSelf: true } view)
            yield break;
        yield return FiberHelper.RunParallel(Animators(view.SceneObject).Select(animator => animator.AnimateOut()));
        // Comes after the animators have finished, or the way out would be cut off unseen.
        view.SceneObject.SetActive(false);
    }

    public IEnumerator ShowUI()
    {
        // Ends at once without a view, or when it is already active, so the way in is not played
        // over visible buttons.
        if (buttonsView?.GetButtonAreaRoot() is not { ActiveSelf: false } root)
            yield break;
        // Comes first here, the reverse of HideUI, as the animation would otherwise play on a
        // hidden object.
        root.SetActive(true);
        yield return FiberHelper.RunParallel(Animators(root).Select(animator => animator.AnimateIn()));
    }

    /// <summary>Another view on top handles the key itself.</summary>
    public void OnBackButtonDown()
    {
        if (viewBackButtonListener.IsViewOnTop(buttonsView))
            flowStack.Push(new QuitGameFromMapController(userSettings, uiController, assets));
    }

    private static List<IViewAnimateAtStackChange> Animators(SceneObject root) =>
        root.GetAllInChildren<IViewAnimateAtStackChange>(includeInactive: true).StripAnimators();
}
