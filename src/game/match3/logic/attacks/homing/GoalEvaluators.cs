using ECS;

namespace Match3.Logic;

/// <summary>Favours the pieces that count towards a goal.</summary>
[Authored]
public sealed class TargetEvaluatorGoalPieces : TargetEvaluator
{
    public int Value = 500;

    public override int CalculateForCell(Entity attackingEntity, Cell cell, TargetEvaluationContext context)
    {
        if (cell.Elements is [var only] && only.Entity.GetComponent<CellLayer>() is { Layer: 1 })
            return 0;

        var score = 0;
        foreach (var element in cell.Elements)
        {
            if (!element.Entity.HasComponent<Identifiable>() || !context.IsGoal(element.Entity))
                continue;
            score += GetPieceValueOrDefault(element.Entity, Value);

            // A container gives up one piece per hit, however many it holds.
            if (cell.FindComponentInCell<Container>() is not null)
                break;
        }
        return score;
    }
}

/// <summary>Favours what a collectable rests on.</summary>
[Authored]
public sealed class TargetEvaluationDropCollectibles : TargetEvaluator
{
    public int Value = 500;

    public override int CalculateForCell(Entity attackingEntity, Cell cell, TargetEvaluationContext context) =>
        cell.Elements is [var first, ..]
        && cell.GetGravityNeighbor(up: true)?.Require<Cell>().FindComponentInCell<Collectable>() is not null
            ? GetPieceValueOrDefault(first.Entity, Value)
            : 0;
}

/// <summary>Favours the pieces that a gatherer on the board wants.</summary>
public sealed class TargetEvaluatorGatherer : TargetEvaluator
{
    private static readonly Colorable.ColorType[] AllColors =
    [
        Colorable.ColorType.Blue,
        Colorable.ColorType.Green,
        Colorable.ColorType.Purple,
        Colorable.ColorType.Pink,
        Colorable.ColorType.Red,
        Colorable.ColorType.Yellow,
    ];

    [Authored]
    public int Weight;

    /// <summary>
    /// The kinds that gatherers want, with the colours they take. Content may list kinds ahead of time; the gatherers
    /// met on the board are added, and stay wanted after they are full, for as long as the board lives.
    /// </summary>
    [Authored]
    public Dictionary<string, HashSet<Colorable.ColorType>> IdsToGather = [];

    /// <summary>The scoring that last looked for gatherers; one look serves every cell it scores.</summary>
    [NotAuthored]
    public int FrameThatCacheWasBuilt;

    private CellLookupSystem? boardThatCacheWasBuilt;

    private Dictionary<string, HashSet<Colorable.ColorType>>? authoredIds;

    public override bool UsesOverrides => false;

    public override int CalculateForElement(Entity attackingEntity, Entity e, TargetEvaluationContext context)
    {
        if (context.Frame != FrameThatCacheWasBuilt)
        {
            BuildGatherMap(context.CellLookupSystem);
            FrameThatCacheWasBuilt = context.Frame;
        }
        return
            e.GetComponent<Identifiable>() is { } kind
            && IdsToGather.TryGetValue(kind.Id, out var colors)
            && (e.GetComponent<Colorable>() is not { } colorable || colors.Contains(colorable.Color))
            ? GetPieceValueOrDefault(e, Weight)
            : 0;
    }

    private void BuildGatherMap(CellLookupSystem board)
    {
        if (board != boardThatCacheWasBuilt)
        {
            // A new board starts from what the content lists, not from the last board's gatherers.
            authoredIds ??= IdsToGather.ToDictionary(
                entry => entry.Key,
                entry => new HashSet<Colorable.ColorType>(entry.Value)
            );
            IdsToGather = authoredIds.ToDictionary(
                entry => entry.Key,
                entry => new HashSet<Colorable.ColorType>(entry.Value)
            );
            boardThatCacheWasBuilt = board;
        }
        foreach (var entity in board.Entities)
        {
            if (
                entity.Require<Cell>().Elements is not [var only]
                || only.Entity.GetComponent<Gatherer>() is not { GoalType.Id: { } wanted } gatherer
            )
                continue;
            if (!IdsToGather.TryGetValue(wanted, out var colors))
                IdsToGather[wanted] = colors = [];
            if (!gatherer.GatherSameColorOnly)
                colors.UnionWith(AllColors);
            else if (only.Entity.GetComponent<Colorable>() is { } own)
                colors.Add(own.Color);
        }
    }
}
