/*
 * Swaps the map for a streamed full-screen view and back. A show loads the template under a hold,
 * and the load callback, not the fiber, creates the view, so the view may appear after the show
 * has run to its end. A hide fades the camera front in and does the restoring in an exit handler.
 * Both work on the same template, hold and view fields, and the map stays invisible until a hide
 * follows the show.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.StreamingAssets;
using CorvaneModules.GameCore.UI;
using CorvaneModules.RurezeStory;
using Moravel.Map;

namespace CorvaneModules.RurezeActions;

/// <summary>Covers the map with a downloadable full-screen view, and takes it away again.</summary>
public sealed class FullscreenTemplateController(
    IUIController uiController,
    IBlackBarsController blackBarsController,
    IRurezeMapFullScreenTransition transition
)
{
    private const float FadeDuration = 0.5f;
    private const float VisibleFill = 0.0001f;

    private UIView? fullscreenTemplateView;
    private StreamingAsset? fullscreenTemplate;
    private StreamingAssetHold? fullscreenTemplateHold;
    private string viewAnimatorTemplate = "";

    /// <summary>Null once the view manager has destroyed it.</summary>
    public UIView? CurrentFullScreenTemplate =>
        fullscreenTemplateView != null && fullscreenTemplateView.IsAlive() ? fullscreenTemplateView : null;

    /// <summary>True from a show until its hide, also while the template is still on its way.</summary>
    public bool IsShowing => fullscreenTemplate != null;

    public IEnumerator ShowFullScreenTemplate(
        StreamingAsset template,
        bool preserveBlackBars,
        string viewAnimatorTemplate,
        ITaskRunContext context
    )
    {
        // Runs only without a live view, since an earlier show has otherwise hidden the map
        // already. The black comes first so that the map does not vanish in plain sight.
        if (CurrentFullScreenTemplate == null)
        {
            transition.InstantBlack();
            context.MapController.Map.Visible = false;
        }
        if (preserveBlackBars)
            blackBarsController.RefreshBlackBars();
        // The old hold has to go before its field is overwritten. Clearing the view matters too:
        // OnAssetChanged ignores a new template while CurrentFullScreenTemplate is not null.
        if (fullscreenTemplate != null)
        {
            Release();
            fullscreenTemplateView = null;
        }
        // Set before the load starts, because OnAssetChanged reads both fields whenever it is
        // called.
        this.viewAnimatorTemplate = viewAnimatorTemplate;
        fullscreenTemplate = template;
        // Beside whatever else follows the same template.
        fullscreenTemplateHold = StreamingAssetHold.Load(template, OnAssetChanged);
        if (uiController.FrontFill >= VisibleFill)
            yield return uiController.FadeCameraFrontFill(0f, FadeDuration);
    }

    /// <remarks>
    /// Also when the template never arrived, and also when the hide is cut off by a skip: a hide always gives the
    /// map back.
    /// </remarks>
    public IEnumerator HideFullScreenTemplate(ITaskRunContext context)
    {
        // With nothing shown or loading there is no fade, so a second hide ends at once.
        if (!IsShowing && CurrentFullScreenTemplate == null)
            yield break;
        // Registered before the fade starts; registered after it, a fiber stopped during the fade
        // would skip the restoring.
        yield return new Fiber.OnExit(() =>
        {
            if (CurrentFullScreenTemplate is { } view)
            {
                if (!view.IsClosing)
                    view.Close(0);
                view.SceneObject.SetActive(false);
            }
            Release();
            fullscreenTemplateView = null;
            context.MapController.Map.Visible = true;
            transition.RemoveBlack();
        });
        yield return uiController.FadeCameraFrontFill(1f, FadeDuration);
    }

    private void OnAssetChanged()
    {
        // Ignores a call that brings no usable asset or comes while a view is alive, so repeated
        // notices do not stack up copies.
        if (StoryTextures.Of<SceneObject>(fullscreenTemplate) is not { } asset || CurrentFullScreenTemplate != null)
            return;
        var instance = Template.Copy(asset);
        var view = instance.Get<UIView>();
        // A copy without a UIView cannot be shown. IsShowing stays true even so, and the later
        // hide still restores the map.
        if (view == null)
        {
            instance.Destroy();
            return;
        }
        // The copy becomes a child of the animator's copy. If the animator has a UIView of its
        // own, that one is shown and later closed in place of the inner view.
        if (
            !string.IsNullOrEmpty(viewAnimatorTemplate) && Resources.Load<SceneObject>(viewAnimatorTemplate) is { } wrap
        )
        {
            var animator = Template.Copy(wrap);
            instance.Transform.Position = Vector3.Zero;
            instance.Transform.SetParent(animator.Transform, keepWorld: false);
            animator.Transform.Position = Vector3.Zero;
            view = animator.Get<UIView>() ?? view;
        }
        fullscreenTemplateView = view;
        uiController.ShowViewInstance(view);
    }

    /// <summary>
    /// Clearing the template is what turns IsShowing false. The view field is left to the callers.
    /// </summary>
    private void Release()
    {
        fullscreenTemplateHold?.Release();
        fullscreenTemplateHold = null;
        fullscreenTemplate = null;
    }
}
