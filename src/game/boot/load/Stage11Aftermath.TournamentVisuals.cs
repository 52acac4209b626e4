using CorvaneModules.GameCore.AftermathForRureze;
using CorvaneModules.Tournaments;

namespace Moravel.Booting;

internal sealed partial class Stage11Aftermath
{
    /// <summary>The board's tournament progress badges, driven by whichever league is in progress.</summary>
    /// <remarks>The leagues hand in their activations, checkers and goal controllers as they are built; until then
    /// none drives the badges and every board shows none.</remarks>
    private static void LoadTournamentVisuals(IAftermathRunner aftermathRunner) =>
        _ = new TournamentVisualSystemInitializer(null, null, null, null, null, null, null, null, aftermathRunner);
}
