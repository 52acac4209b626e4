using Code.GameUI;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.PuzzleCore.LevelPlaying;
using ECS;
using Match3.Logic;
using Moravel.Aftermath;

namespace CorvaneModules.Tournaments;

/// <summary>
/// Counts the pieces collected in one attempt that match a goal entity, and those that the won board's coin aftermath
/// replaces, which the player also earned.
/// </summary>
public sealed class TournamentCollectPieceGoal : ITournamentLevelGoal
{
    private readonly List<TournamentGoalEntity> goalEntities = [];
    private readonly CoinsAftermathFactory aftermathImplementationFactory;
    private int score;

    /// <exception cref="ArgumentException">The play level is not one that shows a board.</exception>
    public TournamentCollectPieceGoal(IPlayLevel playLevel, CoinsAftermathFactory aftermathImplementationFactory)
    {
        if (playLevel is not IPlayLevelImplementation { Board: GameBoard board })
            throw new ArgumentException(
                "A tournament level goal needs the game's play level and its board.",
                nameof(playLevel)
            );
        this.aftermathImplementationFactory = aftermathImplementationFactory;
        board.Simulation.CollectSlotCollectSystem.EntityCollected += Count;
        aftermathImplementationFactory.ImplementationCreated += OnAftermathCreated;
    }

    public int GetProgress() => score;

    public void AddGoalEntity(
        string? entityId,
        int points,
        bool requireColorMatch,
        Colorable.ColorType entityColorToMatch
    ) => goalEntities.Add(new(entityId, points, requireColorMatch, entityColorToMatch));

    /// <summary>The board's own events end with the board.</summary>
    public void Dispose() => aftermathImplementationFactory.ImplementationCreated -= OnAftermathCreated;

    /// <summary>The points of the first goal entity, in the order given, that the piece matches; 0 for none.</summary>
    public static int PointsFor(IEnumerable<TournamentGoalEntity> goalEntities, Entity entity)
    {
        var id = entity.GetComponent<Identifiable>()?.Id;
        var color = entity.GetComponent<Colorable>();
        foreach (var goal in goalEntities)
            if (
                goal.EntityId == id
                && (!goal.RequireColorMatch || (color is not null && color.Color == goal.EntityColorToMatch))
            )
                return goal.Points;
        return 0;
    }

    private void OnAftermathCreated(CoinsAftermath aftermath) => aftermath.EntityReplaced += Count;

    private void Count(Entity entity) => score += PointsFor(goalEntities, entity);
}

/// <summary>A piece kind that a goal counts, and what one of them is worth.</summary>
public sealed record TournamentGoalEntity(
    string? EntityId,
    int Points,
    bool RequireColorMatch,
    Colorable.ColorType EntityColorToMatch
);
