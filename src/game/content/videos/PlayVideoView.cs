/*
 * Shows the full-screen video view and passes its taps on as events. PlayVideoViewFactory gets a
 * fresh copy of the template from AssetModel, shows it through the view manager and returns it as
 * IPlayVideoView. The caller must then call Initialize, may hide the spinner once the video is
 * ready, and closes the view itself.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.SubtitledVideos;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.VideoForRureze;

/// <summary>The full-screen view of a story video: the film, its subtitles, a spinner and a skip button.</summary>
public interface IPlayVideoView
{
    event Action SkipClicked;

    event Action ScreenClicked;

    VideoPlayer VideoPlayer { get; }

    UILabel SubtitlesLabel { get; }

    bool SkipButtonEnabled { get; set; }

    void Close();

    void Initialize();

    void HideLoadingSpinner();
}

/// <inheritdoc cref="IPlayVideoView"/>
[Authored]
public sealed class PlayVideoView : UIView, IPlayVideoView
{
    /// <summary>
    /// Starts as null without a warning; this and the other parts below must be assigned in the
    /// authored template before Initialize or the properties use them.
    /// </summary>
    public SceneObject spinner = null!;

    public SceneObject skipButton = null!;

    public VideoPlayer player = null!;

    public UILabel subtitlesLabel = null!;

    /// <summary>Draws the film just below the view's own camera.</summary>
    public Camera? videoCamera;

    /// <summary>
    /// The empty handler keeps the event from being null, so a tap with no subscriber does nothing
    /// instead of throwing.
    /// </summary>
    public event Action SkipClicked = delegate { };

    public event Action ScreenClicked = delegate { };

    public VideoPlayer VideoPlayer => player;

    public UILabel SubtitlesLabel => subtitlesLabel;

    public bool SkipButtonEnabled
    {
        // The scene object's own active flag is the only state, so the property cannot disagree
        // with what was last set on the button.
        get => skipButton.ActiveSelf;
        set => skipButton.SetActive(value);
    }

    public void Initialize()
    {
        skipButton.SetActive(false);
        // With the view's camera at depth 10 the film gets 9.5, which keeps the subtitles and
        // buttons above it. If either camera is missing, the depth stays as authored.
        if (videoCamera != null && ViewCamera is { } camera)
            videoCamera.Depth = camera.Depth - 0.5f;
        spinner.SetActive(true);
    }

    public void HideLoadingSpinner() => spinner.SetActive(false);

    /// <summary>
    /// Gives the interface its Close without arguments by calling the base view's overload with 0.
    /// </summary>
    public void Close() => Close(0);

    public void OnScreenClicked(UIEvent _) => ScreenClicked();

    public void OnSkipClicked(UIEvent _) => SkipClicked();
}

/// <summary>Loads the views of the video module.</summary>
public interface IAssetModel
{
    PlayVideoView CreatePlayVideoView();
}

/// <inheritdoc cref="IAssetModel"/>
public sealed class AssetModel : IAssetModel
{
    public const string PlayVideoViewPath = "VideoForRureze/PlayVideoView";

    /// <summary>
    /// Copies the loaded template, so each video gets its own view and its changes do not carry
    /// over to the next.
    /// </summary>
    public PlayVideoView CreatePlayVideoView() => Template.Copy(Resources.Require<PlayVideoView>(PlayVideoViewPath));
}

/// <summary>Opens the video view.</summary>
public interface IPlayVideoViewFactory
{
    IPlayVideoView CreatePlayVideoView();
}

/// <inheritdoc cref="IPlayVideoViewFactory"/>
public sealed class PlayVideoViewFactory(IAssetModel assetModel, IUIViewManager viewManager) : IPlayVideoViewFactory
{
    public IPlayVideoView CreatePlayVideoView()
    {
        var view = assetModel.CreatePlayVideoView();
        // Shown before it is returned, so the view is already with the view manager when the
        // caller runs Initialize.
        viewManager.ShowViewInstance(view);
        return view;
    }
}
