using CorvaneModules.Foundation;

namespace CorvaneModules.PuzzleGames.GameCore;

/// <summary>The game's one flow stack and one full-screen manager.</summary>
public sealed record PuzzleCoreCommonSystem(IFlowStack FlowStack, IFullScreenManager FullScreenManager) : ISystem;

/// <summary>Builds the flow stack and the full-screen manager, which dips to black unless given another transition.</summary>
public sealed class PuzzleCoreCommonSystemBuilder(IFullScreenTransition? fullScreenTransition)
    : SystemBuilder<PuzzleCoreCommonSystem>
{
    public override PuzzleCoreCommonSystem Build() =>
        new(new FlowStack(), new FullScreenManager(fullScreenTransition ?? new DipToBlackFullScreenTransition()));
}
