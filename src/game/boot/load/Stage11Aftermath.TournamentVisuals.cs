using CorvaneModules.CollectionLeague;
using CorvaneModules.EndgameTournament;
using CorvaneModules.GameCore.AftermathForRureze;
using CorvaneModules.OneLifeLeague;
using CorvaneModules.Tournaments;

namespace Moravel.Booting;

internal sealed partial class Stage11Aftermath
{
    /// <summary>The board's tournament progress badges, driven by whichever league is in progress.</summary>
    /// <remarks>The initializer takes the collection league, the endgame tournament and the one-life league by name,
    /// each found among the rows by its system; a league that is not built hands in none and drives no badges, and so
    /// does any other league, whose row the initializer has no place for.</remarks>
    private static void LoadTournamentVisuals(IAftermathRunner aftermathRunner, Leagues leagues)
    {
        var collection = TournamentKindRow.Of<ICollectionLeagueSystem>(leagues.Kinds);
        var endgame = TournamentKindRow.Of<IEndgameTournamentSystem>(leagues.Kinds);
        var oneLife = TournamentKindRow.Of<IOneLifeLeagueSystem>(leagues.Kinds);
        _ = new TournamentVisualSystemInitializer(
            collection?.TournamentActivation,
            collection?.ContextChecker,
            endgame?.TournamentActivation,
            oneLife?.TournamentActivation,
            oneLife?.ContextChecker,
            collection?.GoalController,
            endgame?.GoalController,
            oneLife?.GoalController,
            aftermathRunner
        );
    }
}
