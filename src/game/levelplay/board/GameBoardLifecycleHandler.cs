using CorvaneModules.BonusLevels;
using CorvaneModules.ComponentLifecycle;
using Match3.Visuals;

namespace Code.GameUI;

/// <summary>Hands each new board the services that it asks for beyond its simulation.</summary>
public sealed class GameBoardLifecycleHandler(
    ITutorialFilter tutorialFilter,
    CoinsMultiplierAbTestListener coinsMultiplierAbTestListener
) : ComponentLifecycleHandler<GameBoard>
{
    protected override void InitializeComponent(GameBoard board) =>
        board.InjectDependencies(tutorialFilter, coinsMultiplierAbTestListener);
}
