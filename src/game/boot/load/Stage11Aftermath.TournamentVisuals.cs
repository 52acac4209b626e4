using CorvaneModules.GameCore.AftermathForRureze;
using CorvaneModules.Tournaments;

namespace Moravel.Booting;

internal sealed partial class Stage11Aftermath
{
    /// <summary>The board's tournament progress badges, driven by whichever league is in progress.</summary>
    /// <remarks>The initializer takes the collection league, the endgame tournament and the one-life league, each
    /// found among the rows by its feature type; a league that is not built hands in none and drives no badges, and so
    /// does any other league, which has no place in it.</remarks>
    private static void LoadTournamentVisuals(IAftermathRunner aftermathRunner, Leagues leagues) =>
        _ = TournamentVisualSystemInitializer.Of(leagues.Kinds, aftermathRunner);
}
