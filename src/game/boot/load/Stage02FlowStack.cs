using CorvaneModules.PuzzleGames.GameCore;

namespace Moravel.Booting;

internal sealed partial class BootLoad
{
    /// <summary>Stage 2: lets scene components find the flow stack.</summary>
    private void LoadFlowStack()
    {
        boot.RegisterInRepository<IFlowStack>();
    }
}
