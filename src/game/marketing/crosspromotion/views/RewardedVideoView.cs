using CorvaneModules.BriskUi;
using Orvelind.Engine.Graphics;
using Orvelind.Engine.Input;

namespace CorvaneModules.CrossPromotion.RewardedVideo.Views;

/// <summary>The game's dressing of the video view, told when a video starts and ends.</summary>
public interface IRewardedVideoViewExtension
{
    void OnVideoStarted();

    void OnVideoEnded();
}

/// <summary>The view a cross promotion video plays in, on a camera of its own, with the ad's end card after it.</summary>
public interface IRewardedVideoView : IUIView
{
    event Action ClickedAd;

    event Action CloseClicked;

    Camera TargetCamera { get; }

    UITextureQuad EndCard { get; }

    Vector2 FrameSizeModifier { get; }

    void SetupCameraFollower();

    int GetViewLayer();

    void ActivateTargetCamera();

    void DeactivateTargetCamera();

    void SetCameraDepth(int depth);

    void DeactivateBlackSprite();

    void EnableEndCardInput();

    void DisableEndCardInput();

    void SetEndCardTexture(Texture texture);

    void OnVideoStarted();

    void OnVideoEnded();
}

/// <summary>
/// The video is drawn by <see cref="targetCamera"/>, whose viewport follows the end card and which sees only the
/// video's layer, so that the film fills the end card's place and nothing else; with the camera off the end card shows.
/// </summary>
[Authored]
public sealed class RewardedVideoView : ExtensibleView<IRewardedVideoViewExtension>, IRewardedVideoView
{
    public Camera targetCamera = null!;

    public UITextureQuad endCard = null!;

    public UISprite blackSprite = null!;

    /// <summary>How much larger than the end card the overlay's frame is.</summary>
    public Vector2 frameSizeModifier;

    [NotAuthored]
    private bool endCardTakesTaps;

    public event Action ClickedAd = delegate { };

    public event Action CloseClicked = delegate { };

    /// <summary>The overlay above this view, which stays on the stack while hidden.</summary>
    public IUIView? Overlay { get; set; }

    public Camera TargetCamera => targetCamera;

    public UITextureQuad EndCard => endCard;

    public Vector2 FrameSizeModifier => frameSizeModifier;

    public void SetupCameraFollower() =>
        (
            endCard.SceneObject.Get<UICameraWidgetFollower>() ?? endCard.SceneObject.Add<UICameraWidgetFollower>()
        ).TargetCamera = targetCamera;

    public int GetViewLayer() => SceneObject.Layer;

    public void ActivateTargetCamera() => targetCamera.SceneObject.SetActive(true);

    public void DeactivateTargetCamera() => targetCamera.SceneObject.SetActive(false);

    /// <summary>Half a step above: after the view's own camera, whose depth is its layer, and before the next view's.</summary>
    public void SetCameraDepth(int depth) => targetCamera.Depth = depth + 0.5f;

    public void DeactivateBlackSprite() => blackSprite.SceneObject.SetActive(false);

    public void EnableEndCardInput() => SetEndCardInput(true);

    public void DisableEndCardInput() => SetEndCardInput(false);

    public void SetEndCardTexture(Texture texture) => endCard.SetTexture(texture);

    public void OnVideoStarted() => Extension?.OnVideoStarted();

    public void OnVideoEnded() => Extension?.OnVideoEnded();

    public void OnEndScreenCloseClicked(UIEvent e) => CloseClicked();

    public void OnEndScreenDownloadClicked(UIEvent e) => ClickedAd();

    /// <summary>
    /// Once the video has ended the back key closes the view, as its close button does. The hidden overlay above it
    /// would keep the button's own back key from it, and while a video plays input is off, so only the video's own
    /// stop acts then.
    /// </summary>
    protected override void OnUpdate()
    {
        if (
            endCardTakesTaps
            && !IsClosing
            && !UICamera.InputDisabled
            && Keyboard.WentDown(Key.Escape)
            && UIViewManager.Instance.GetTopLayerView() is { } top
            && (top == (IUIView)this || top == Overlay)
        )
            CloseClicked();
    }

    private void SetEndCardInput(bool on)
    {
        endCardTakesTaps = on;
        foreach (var collider in endCard.SceneObject.GetAll<BoxCollider>())
            collider.Enabled = on;
    }
}
