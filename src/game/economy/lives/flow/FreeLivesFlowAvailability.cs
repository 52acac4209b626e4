using CorvaneModules.MainLevels;
using CorvaneModules.PuzzleGames.GameCore;
using Moravel.Providers;

namespace CorvaneModules.GameCore.Lives;

public interface IFreeLivesFlowAvailability
{
    bool CouldBeShown();
}

/// <summary>Keeps the way to the teams screen shut while a level is under way.</summary>
public sealed class FreeLivesFlowAvailability(IFlowStack flowStack, ICloudRequestBlocker requestBlocker)
    : IFreeLivesFlowAvailability
{
    public bool CouldBeShown() => flowStack.Find<MainLevelFlow>() == null && !requestBlocker.ShouldRequestsBeBlocked();
}
