using CorvaneModules.PuzzleGames.GameCore;

namespace CorvaneModules.ThemedStoryEvent.Controllers;

/// <summary>Ends an event whose time is up where the player would otherwise go on into it.</summary>
public interface IEndFlowLauncher
{
    /// <summary>True when the end flow was pushed; the caller then does nothing of its own.</summary>
    bool TryEndFeature();
}

/// <inheritdoc/>
public sealed class EndFlowLauncher(
    IFlowStack flowStack,
    IThemedStoryControllerFactory controllers,
    IThemedStoryActivation activation
) : IEndFlowLauncher
{
    public bool TryEndFeature()
    {
        if (!activation.ShouldDeactivateFeature())
            return false;
        flowStack.Push(controllers.BuildFeatureEndFlow());
        return true;
    }
}
