using CorvaneModules.DynamicContentAreas;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.PlayLevel;

namespace ThemedStoryClient;

/// <summary>Opens the assets of the running themed story event.</summary>
public interface IThemedStoryClientAssetBundleModelFactory
{
    /// <summary>
    /// The running storyline's feature bundle is here and opens: a cached copy is opened within the call, and one
    /// that does not open is dropped (to be fetched again) and is not ready.
    /// </summary>
    bool AreAssetsReady { get; }

    /// <summary>Throws unless the assets are ready.</summary>
    IThemedStoryClientAssetBundleModel Build();
}

/// <summary>
/// The themed looks of level play, from the running storyline's feature bundle. A getter hands out the bundle's own
/// template, shared by every caller; a creator makes a copy that the caller owns.
/// </summary>
public interface IThemedStoryClientAssetBundleModel
{
    AreaContentTemplate GetThemedLevelBackground();

    SceneObject GetThemedNewTaskFrame();

    SceneObject GetThemedTasksButtonVisuals();

    AreaContentTemplate GetThemedStoryRetryCharacter();

    AreaContentTemplate GetThemedGameBoardLogo();

    AreaContentTemplate GetThemedLevelViewsCharacter();

    AreaContentTemplate GetThemedStarForLevelCompletedView();

    AreaContentTemplate GetThemedInGameToken();

    OutOfMovesView CreateThemedOutOfMovesView();

    SceneObject CreateThemedLevelDialogFrame();

    AbandonLevelView CreateThemedAbandonLevelView();

    SceneObject CreateThemedLevelDialogFrameHard();

    Moravel.ThemedTokensLimiter.Views.ThemedTokensLimiterView CreateThemedTokensLimiterView();
}
