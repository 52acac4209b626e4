/*
 * Turns a tournament level's objective string into a goal that counts pieces on one play level.
 * CreateGoal has the string read apart, GoalEntitiesFor turns the result into a list of piece
 * kinds with points, and each of these is added to one new goal. Both categories end in the same
 * goal class; only the list of entities differs.
 */
using CorvaneModules.PuzzleCore.LevelPlaying;
using Moravel.Aftermath;

namespace CorvaneModules.Tournaments;

/// <inheritdoc cref="ITournamentLevelGoalFactory"/>
public sealed class TournamentLevelGoalFactory(CoinsAftermathFactory aftermathImplementationFactory)
    : ITournamentLevelGoalFactory
{
    /// <summary>The power pieces and what each pays, in the order they are matched.</summary>
    private static readonly (string Id, int Points)[] PowerPieces =
    [
        ("Rocket", 1),
        ("Bomb", 2),
        ("Magic", 3),
        ("HelperMissile", 1),
        ("Cross", 2),
    ];

    public ITournamentLevelGoal CreateGoal(string objectiveString, IPlayLevel playLevel)
    {
        // An unknown colour throws a FormatException here, before a goal exists for the play
        // level; only TryParse turns that into null.
        var entities = GoalEntitiesFor(new TournamentGoalData(objectiveString));
        var goal = new TournamentCollectPieceGoal(playLevel, aftermathImplementationFactory);
        foreach (var entity in entities)
            goal.AddGoalEntity(entity.EntityId, entity.Points, entity.RequireColorMatch, entity.EntityColorToMatch);
        return goal;
    }

    /// <summary>What a goal of this kind counts, in the order its entities are matched.</summary>
    public static List<TournamentGoalEntity> GoalEntitiesFor(TournamentGoalData data) =>
        data.GoalCategory switch
        {
            TournamentLevelGoalCategory.Collect => [new(data.EntityID, 1, data.RequireColorMatch, data.ColorType)],
            TournamentLevelGoalCategory.PowerPieces =>
            [
                .. PowerPieces.Select(piece => new TournamentGoalEntity(piece.Id, piece.Points, false, default)),
            ],
            _ => throw new ArgumentException("Unknown goal category: " + data.GoalCategory),
        };
}
