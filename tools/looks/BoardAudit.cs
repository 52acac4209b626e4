using ECS;
using Match3.Logic;
using Match3.Visuals;

namespace Orvelind.Tools.Looks;

/// <summary>Compares what a board draws with what its rules hold.</summary>
public static class BoardAudit
{
    private const float Tolerance = 1;

    /// <summary>Nothing is queued, flying or falling; a landing may still be settling.</summary>
    public static bool IsAtRest(VisualLevelSimulationBase board) =>
        !board.IsRunning
        && !board.AreAnimationsRunning
        && board.GetInChildren<VisualShufflerAnimator>() is not { IsAnimating: true }
        && board.GetInChildren<BlastVisualGravitySystem>()?.IsAtLeastOneEntityFalling() != true;

    /// <summary>A line for each piece that is missing, hidden or astray, and each that is drawn but gone.</summary>
    public static List<string> Differences(VisualLevelSimulationBase board)
    {
        List<string> found = [];
        var pieces = board.LogicWorld.Entities.Where(entity => !entity.IsRemoved).ToList();
        foreach (var piece in pieces.Where(piece => piece.HasComponent<Identifiable>() && !piece.HasComponent<Cell>()))
            if (piece.GetComponent<BoardPosition>() is { Position: var cell } && Fault(piece, cell) is { } fault)
                found.Add($"{piece.Require<Identifiable>().Id} at ({cell}) {fault}");

        var linked = pieces.Select(piece => piece.GetComponent<EntityReference>()?.Reference).ToHashSet();
        foreach (
            // Goal pictures are pieces' looks too, but they live in the goal bar.
            var visual in board.VisualWorld.Entities.Where(visual =>
                !visual.IsRemoved && !linked.Contains(visual) && !visual.HasComponent<CollectGoal>()
            )
        )
            if (
                visual.GetComponent<Renderable>() is { Visible: true } stray
                && board.Database.FindTemplate(stray.TemplateId)?.HasComponent<BoardPosition>() == true
            )
                found.Add($"{stray.TemplateId} is still drawn at {visual.GetComponent<Transform2d>()?.Position}");
        return found;
    }

    private static string? Fault(Entity piece, Point cell)
    {
        var visual = piece.GetComponent<EntityReference>()?.Reference;
        if (visual?.GetComponent<Renderable>()?.SceneObject is not { ActiveInHierarchy: true } look)
            return "is not drawn";
        var drawnAt = look.Transform.LocalPosition.XY() - visual.Require<Transform2d>().Offset;
        if (Vector2.Distance(drawnAt, CameraSystem.LogicToVisual(cell)) > Tolerance)
            return $"is drawn at {drawnAt}";
        return Vector3.Distance(look.Transform.LocalScale, Vector3.One) > 0.01f
            ? $"is drawn at scale {look.Transform.LocalScale}"
            : null;
    }
}
