using CorvaneModules.PlayLevel;

namespace CorvaneModules.GameCore.PlayLevel.Assets;

/// <summary>The views that are shown during a level.</summary>
public interface IAssetModel
{
    GameView CreateGameView();

    /// <summary>The template itself, not a copy.</summary>
    LevelPauseView GetLevelPauseView();

    LevelObjectiveView CreateLevelObjectiveView();
    OutOfMovesView CreateOutOfMovesView();
    AbandonLevelView CreateAbandonLevelView();
}

/// <summary>Loads the in-level views from the game's own resources.</summary>
public sealed class AssetModel : IAssetModel
{
    public GameView CreateGameView() => Template.Copy(Resources.Require<GameView>("LevelPlaying/GameView"));

    public LevelPauseView GetLevelPauseView() => Resources.Require<LevelPauseView>("LevelPlaying/LevelPauseView");

    public LevelObjectiveView CreateLevelObjectiveView() =>
        Template.Copy(Resources.Require<LevelObjectiveView>("LevelPlaying/LevelObjectiveView"));

    public OutOfMovesView CreateOutOfMovesView() =>
        Template.Copy(Resources.Require<OutOfMovesView>("LevelPlaying/OutOfMovesView"));

    public AbandonLevelView CreateAbandonLevelView() =>
        Template.Copy(Resources.Require<AbandonLevelView>("LevelPlaying/AbandonLevelView"));
}
