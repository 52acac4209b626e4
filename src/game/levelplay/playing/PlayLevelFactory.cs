/*
 * Constructs a new PlayLevelImplementation on each call from the services held here, and raises
 * NewGameStarted with it before the caller receives it. Features can therefore subscribe to its
 * events and hooks before the caller initializes it.
 */
using CorvaneModules.GameCore.Lives;
using CorvaneModules.GameCore.UI;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.PuzzleGames.GameCore;
using IAssetModel = CorvaneModules.GameCore.PlayLevel.Assets.IAssetModel;

namespace CorvaneModules.GameCore.PlayLevel;

/// <summary>Where features meet each level that is about to be played.</summary>
public interface IPlayLevelFactory : IPlayLevelImplementationFactory
{
    event Action<IPlayLevelImplementation> NewGameStarted;
}

/// <summary>Makes a play-level implementation for each flow, and announces it.</summary>
public sealed class PlayLevelFactory(
    IUIController uiController,
    IAssetModel assetModel,
    IPlayLevelViewControllerFactory viewControllerFactory,
    ILivesFlowFactory livesFlowFactory,
    IFlowStack flowStack,
    IPlayLevelProvider provider
) : IPlayLevelFactory
{
    public event Action<IPlayLevelImplementation>? NewGameStarted;

    public IPlayLevel CreatePlayLevelImplementor()
    {
        var game = new PlayLevelImplementation(
            uiController,
            assetModel,
            viewControllerFactory,
            livesFlowFactory,
            flowStack,
            provider
        );
        // Level, Board and GameView are still null at this point, so a handler may attach to the
        // game but must not read them yet.
        NewGameStarted?.Invoke(game);
        return game;
    }
}
