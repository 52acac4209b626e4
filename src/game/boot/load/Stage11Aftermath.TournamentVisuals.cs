using CorvaneModules.GameCore.AftermathForRureze;
using CorvaneModules.Tournaments;

namespace Moravel.Booting;

internal sealed partial class Stage11Aftermath
{
    /// <summary>The board's tournament progress badges, driven by whichever league is in progress.</summary>
    /// <remarks>A league that is not built yet hands in none, and drives no badges.</remarks>
    private static void LoadTournamentVisuals(IAftermathRunner aftermathRunner, Leagues leagues) =>
        _ = new TournamentVisualSystemInitializer(
            leagues.Collection.Activation,
            leagues.CollectionContextChecker,
            null,
            leagues.OneLife.Activation,
            leagues.OneLifeContextChecker,
            leagues.Collection.GoalController,
            null,
            leagues.OneLife.GoalController,
            aftermathRunner
        );
}
