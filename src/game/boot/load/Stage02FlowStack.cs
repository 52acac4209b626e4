using CorvaneModules.PuzzleGames.GameCore;

namespace Moravel.Booting;

/// <summary>Stage 2: lets scene components find the flow stack.</summary>
internal sealed class Stage02FlowStack(Boot boot) : BootStage(boot)
{
    public void Load()
    {
        Boot.RegisterInRepository<IFlowStack>();
    }
}
