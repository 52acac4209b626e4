/*
 * Shows one story picture at a time over the hidden map. The first picture blacks the screen,
 * hides the map and opens a view; later ones reuse that view and only change its surface and
 * texture. The picture arrives through a hold, whose callback puts it in the view, with black
 * standing in until then. Hiding closes the view, lets go of the hold and brings the map back, and
 * the end of a task run does the same with a fade.
 */
using CorvaneModules.GameCore.StreamingAssets;
using CorvaneModules.GameCore.UI;
using CorvaneModules.RurezeStory;
using Moravel.Map;

namespace CorvaneModules.RurezeActions;

/// <summary>Covers the map with a drawn scene of the story, and takes it away again.</summary>
public interface IFullscreenImageController
{
    IEnumerator ShowFullScreenImage(
        StreamingAsset image,
        bool preserveBlackBars,
        ITaskRunContext context,
        string shaderName
    );

    IEnumerator HideFullScreenImage(ITaskRunContext context, bool doFading);
}

/// <inheritdoc/>
public sealed class FullscreenImageController : IFullscreenImageController
{
    private const float FadeDuration = 0.5f;
    private const float VisibleFill = 0.0001f;

    private readonly IUIController uiController;
    private readonly IAssetModel assetModel;
    private readonly IBlackBarsController blackBarsController;
    private readonly IRurezeMapFullScreenTransition transition;
    private StreamingAsset? fullscreenImage;
    private StreamingAssetHold? fullscreenImageHold;
    private StoryImageView? fullscreenImageView;

    public FullscreenImageController(
        IUIController uiController,
        IAssetModel assetModel,
        IBlackBarsController blackBarsController,
        IRurezeMapFullScreenTransition transition,
        ITaskRunEvents taskRunEvents
    )
    {
        (this.uiController, this.assetModel, this.blackBarsController, this.transition) = (
            uiController,
            assetModel,
            blackBarsController,
            transition
        );
        // A run that ends with no picture open costs nothing, since the hide returns at once
        // without a view.
        taskRunEvents.TaskRunEnded.Register(info => HideFullScreenImage(info.Context, doFading: true));
    }

    /// <summary>Null once the view manager has destroyed it.</summary>
    public StoryImageView? OpenView =>
        fullscreenImageView != null && fullscreenImageView.IsAlive() ? fullscreenImageView : null;

    public IEnumerator ShowFullScreenImage(
        StreamingAsset image,
        bool preserveBlackBars,
        ITaskRunContext context,
        string shaderName
    )
    {
        if (OpenView is not { } view)
        {
            transition.InstantBlack();
            context.MapController.Map.Visible = false;
            view = fullscreenImageView = assetModel.CreateStoryImageView();
            uiController.ShowViewInstance(view);
        }
        // SetShader switches all surfaces off, and the SetTexture below switches the chosen one on
        // again, so the shader has to come first.
        view.SetShader(shaderName);
        // The picture's view opens after the bars and would cover them; the refresh reopens them
        // on top, and does nothing when the bars are out.
        if (preserveBlackBars)
            blackBarsController.RefreshBlackBars();
        // Beside whatever else shows the same picture, and loaded before the earlier one lets go, so that the same
        // picture again is not dropped and fetched anew.
        var earlier = fullscreenImageHold;
        fullscreenImageHold = null;
        view.SetTexture(StoryTextures.Black);
        // Set before the load starts, because OnAssetChanged reads this field to find the picture.
        fullscreenImage = image;
        fullscreenImageHold = StreamingAssetHold.Load(image, OnAssetChanged);
        earlier?.Release();
        // Fades only when something still darkens the screen; a picture that replaces another in
        // the clear shows without a wait.
        if (uiController.FrontFill >= VisibleFill)
            yield return uiController.FadeCameraFrontFill(0f, FadeDuration);
    }

    public IEnumerator HideFullScreenImage(ITaskRunContext context, bool doFading)
    {
        if (OpenView is not { } view)
            yield break;
        // Cleanup for the fiber's exit, also when the hide is broken off during its fade. It
        // repeats steps of the normal path below, so it checks that the view is not closing
        // already. The picture's hold is released only here.
        yield return new Fiber.OnExit(() =>
        {
            ReleaseImage();
            if (OpenView is { IsClosing: false } open)
                open.Close(0);
            // A closing view is not yet destroyed, and must not be taken up again by the next picture.
            fullscreenImageView = null;
            context.MapController.Map.Visible = true;
            if (doFading)
                transition.RemoveBlack();
        });
        // The screen is filled before the view closes, so the change back to the map happens
        // behind black.
        if (doFading)
            yield return uiController.FadeCameraFrontFill(1f, FadeDuration);
        if (!view.IsClosing)
            view.Close(0);
        context.MapController.Map.Visible = true;
        while (view.IsAlive() && !view.IsClosing)
            yield return null;
        fullscreenImageView = null;
        if (doFading)
            transition.RemoveBlack();
    }

    private void OnAssetChanged()
    {
        if (OpenView is { } view)
            view.SetTexture(StoryTextures.Of(fullscreenImage) ?? StoryTextures.Black);
    }

    private void ReleaseImage()
    {
        fullscreenImageHold?.Release();
        fullscreenImageHold = null;
        fullscreenImage = null;
    }
}
