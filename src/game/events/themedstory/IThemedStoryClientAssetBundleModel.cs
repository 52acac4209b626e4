using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.PlayLevel;

namespace ThemedStoryClient;

/// <summary>Opens the assets of the running themed story event.</summary>
public interface IThemedStoryClientAssetBundleModelFactory
{
    bool AreAssetsReady { get; }

    /// <summary>Throws unless the assets are ready.</summary>
    IThemedStoryClientAssetBundleModel Build();
}

/// <summary>The themed forms of the game's views; each call makes a copy that the caller owns.</summary>
public interface IThemedStoryClientAssetBundleModel
{
    OutOfMovesView CreateThemedOutOfMovesView();

    AbandonLevelView CreateThemedAbandonLevelView();

    SceneObject CreateThemedLevelDialogFrame();

    SceneObject CreateThemedLevelDialogFrameHard();
}
