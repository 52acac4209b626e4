using CorvaneModules.GameCore.Lives;

namespace CorvaneModules.LivesForTeams;

/// <summary>
/// The lives flow is built with the level play, long before the team screens whose way in the free lives take; it holds
/// this slot, which the team screens fill once built. Until then no free lives are offered.
/// </summary>
public sealed class FreeLivesFlowSlot : IFreeLivesFlow
{
    private IFreeLivesFlow? flow;

    public void Fill(IFreeLivesFlow freeLivesFlow) => flow = freeLivesFlow;

    public bool IsAvailable() => flow?.IsAvailable() ?? false;

    public bool IsRunning() => flow?.IsRunning() ?? false;

    public void Run() => flow?.Run();
}
