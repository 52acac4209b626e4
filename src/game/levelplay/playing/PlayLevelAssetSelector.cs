using CorvaneModules.GameCore.PlayLevel.Assets;
using CorvaneModules.PlayLevel;

namespace CorvaneModules.GameCore.PlayLevel;

/// <summary>The source of one flow's dialogs.</summary>
public interface IPlayLevelAssetSelector
{
    LevelObjectiveView? CreateLevelObjectiveView();
    OutOfMovesView CreateOutOfMovesView();
    AbandonLevelView CreateAbandonLevelView();
}

/// <summary>Prefers the dialogs that a flow's context brings to the game's own.</summary>
public sealed class PlayLevelAssetSelector(IAssetModel mainAssetModel, IPlayFlowContextWithAssets? contextWithAssets)
    : IPlayLevelAssetSelector
{
    public LevelObjectiveView? CreateLevelObjectiveView() =>
        contextWithAssets?.HasCustomLevelObjectiveView() == true
            ? contextWithAssets.CreateLevelObjectiveView()
            : mainAssetModel.CreateLevelObjectiveView();

    public OutOfMovesView CreateOutOfMovesView() =>
        (contextWithAssets?.HasCustomOutOfMovesView() == true ? contextWithAssets.CreateOutOfMovesView() : null)
        ?? mainAssetModel.CreateOutOfMovesView();

    public AbandonLevelView CreateAbandonLevelView() =>
        (contextWithAssets?.HasCustomAbandonLevelView() == true ? contextWithAssets.CreateAbandonLevelView() : null)
        ?? mainAssetModel.CreateAbandonLevelView();
}
