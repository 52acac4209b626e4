/*
 * Works out whether a goal can be met, by adding up what pieces yield and by looking for a source
 * that does not run out. CountAmong and IsEndless rest on the same two tests: Counts, whether a
 * piece is the goal itself, and Dispenses, whether its spawner makes the goal. A caller needs
 * IsEndless when the count falls short.
 */
using Match3.Logic;

namespace Orvelind.Tools.Levels;

/// <summary>Counts what a level has to offer towards a goal.</summary>
public sealed class GoalSupply(PieceSpec goal)
{
    public int CountAmong(IEnumerable<PieceSpec> pieces) => pieces.Sum(Yield);

    /// <summary>Whether more keep coming, from the refill or from a dispenser.</summary>
    public bool IsEndless(IEnumerable<PieceSpec> onBoard, IEnumerable<PieceSpec> spawned) =>
        spawned.Any(piece => Counts(piece) || Dispenses(piece))
        || onBoard.Any(piece => Dispenses(piece) && !piece.Template.HasComponent<Health>());

    private static Colorable.ColorType ColorOf(PieceSpec piece) =>
        piece.Type.GetEntity().GetComponent<Colorable>()?.Color ?? Colorable.ColorType.Random;

    private int Yield(PieceSpec piece)
    {
        if (Counts(piece))
            // A hose counts once, by its reel.
            return piece.Type.GetEntity().GetComponent<RetractableBlocker>() is { StartPoint: false } ? 0 : 1;
        // A dispenser with 3 hitpoints and 2 points is worth 3 * 2 = 6; with no points it is still
        // worth 1 per hitpoint.
        return Dispenses(piece) && piece.Template.GetLogicComponent<Health>() is { } health
            ? health.Hitpoints * Math.Max(1, piece.Template.GetLogicComponent<HittableSpawner>()?.Points.Count ?? 0)
            : 0;
    }

    /// <summary>
    /// A composite goal decides by its own Match; otherwise the ids must agree, and a Random goal
    /// takes any colour.
    /// </summary>
    private bool Counts(PieceSpec piece) =>
        goal.Template.GetLogicComponent<CompositeGoal>()?.Match(piece.Id)
        ?? (piece.Id == goal.Id && (ColorOf(goal) == Colorable.ColorType.Random || ColorOf(goal) == ColorOf(piece)));

    private bool Dispenses(PieceSpec piece) =>
        piece.Template.GetLogicComponent<HittableSpawner>()?.PieceToSpawn.Id == goal.Id;
}
