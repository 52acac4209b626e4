/*
 * Turns a target group into a list of cells to hit. GetTargets scores the board once per setup,
 * then alternates between FindBestCell, which adds noise and unused target weights to the stored
 * scores, and Strike, which books the hit and its impacts. Those bookings live in fields shared by
 * all attackers, so each pick sees what earlier ones have claimed. ClearCalculatedValues has to be
 * called between turns, or old scores and claims carry over.
 */
using ECS;

namespace Match3.Logic;

/// <summary>
/// Picks the best cells for homing attacks. All attacks of a turn share one scoring, and a record of what has been
/// picked, so that no hit is wasted on a piece that is already done for.
/// </summary>
public sealed class EvaluatedTargetsProvider(
    IRandom random,
    IAttackSystem attackSystem,
    ITargetEvaluatorSetupProvider targetEvaluatorSetupProvider,
    TargetEvaluatorCalculation targetEvaluatorCalculation
) : TargetsProvider<EvaluatedTargetGroup>
{
    private static readonly AttackTypeData Pick = new(AttackDamageType.Normal);
    private static readonly AttackTypeData Impact = new(AttackDamageType.Impact);
    private static readonly TargetEvaluatorSetup Aimless = new();

    /// <summary>
    /// Keyed by setup alone: the scores worked out for the first attacker also serve later
    /// attackers with the same setup.
    /// </summary>
    private readonly Dictionary<TargetEvaluatorSetup, List<CellValueSet>> calculatedValues = [];
    /// <summary>
    /// Hit points not yet claimed by a pick or an impact, which may fall below the piece's real
    /// Health before any hit lands.
    /// </summary>
    private readonly Dictionary<CellElement, int> healthValues = [];
    private readonly HashSet<Cell> onlyTargetOnceCells = [];

    // The cells' target weights as the first scoring of the turn found them; a weight added later counts next turn.
    private readonly Dictionary<Cell, CellTargetWeight> cellTargetWeights = [];

    public override IEnumerable<AttackTarget> GetTargets(
        Entity attackerEntity,
        EvaluatedTargetGroup data,
        CellLookupSystem cellLookupSystem
    )
    {
        var setup = FindSetup(data.EvaluatorName);
        var picks =
            data.TargetsScaleWithClusterSize && attackerEntity.GetComponent<PieceMergeInfo>() is { } merge
                ? merge.CreatedFromClusterOfSize + 1
                : data.TargetCount;
        // A cached setup skips CalculateValues, and with it the recording of hit points and
        // weights.
        if (!calculatedValues.TryGetValue(setup, out var values))
            calculatedValues[setup] = values = CalculateValues(attackerEntity, setup, cellLookupSystem);

        List<AttackTarget> targets = [];
        // The search runs afresh for each pick because Strike changes health, weights and barred
        // cells. When no cell qualifies, that pick yields no target, so the list can be shorter
        // than the count.
        for (var i = 0; i < picks; i++)
            if (FindBestCell(values, setup) is { } cell)
                Strike(cell, data, setup, cellLookupSystem, targets);
        return targets;
    }

    /// <summary>
    /// The four collections must be emptied together: if scores outlived healthValues, nothing
    /// would record the hit points again and CanCellBeHit would refuse cells that rely on them.
    /// </summary>
    public void ClearCalculatedValues()
    {
        calculatedValues.Clear();
        healthValues.Clear();
        onlyTargetOnceCells.Clear();
        cellTargetWeights.Clear();
    }

    private int GetCellTargetWeight(Cell cell) =>
        cellTargetWeights.GetValueOrDefault(cell) is { HasUsedWeight: false } weight ? weight.WeightValue : 0;

    /// <summary>
    /// Such cells have no hit points to count down, or are to be treated so, and Strike bars them
    /// after one pick instead.
    /// </summary>
    private static bool IsHitOncePiece(Cell cell, TargetEvaluatorSetup setup) =>
        (setup.MegaPiecesGetsHitOnce && cell.HasMega)
        || cell.Elements.Exists(element =>
            element.Entity.HasComponent<Hittable>() && !element.Entity.HasComponent<Health>()
        );

    private TargetEvaluatorSetup FindSetup(string? name)
    {
        if (targetEvaluatorSetupProvider.GetSetup(name) is { } setup)
            return setup;
        EngineLog.Error($"There is no target evaluator \"{name}\"; the attack picks its cells at random.");
        // One shared instance lets all attacks with unknown names use the same entry in
        // calculatedValues.
        return Aimless;
    }

    private List<CellValueSet> CalculateValues(
        Entity attacker,
        TargetEvaluatorSetup setup,
        CellLookupSystem cellLookupSystem
    )
    {
        targetEvaluatorCalculation.BeginScoring();
        List<CellValueSet> values = [];
        foreach (var entity in cellLookupSystem.Entities)
        {
            var cell = entity.Require<Cell>();
            if (entity.GetComponent<CellTargetWeight>() is { } weight)
                cellTargetWeights.TryAdd(cell, weight);
            // An element already recorded keeps its lowered count when a second setup is scored,
            // so claims made under the first still hold.
            if (
                cell.Elements.Find(element =>
                    !healthValues.ContainsKey(element) && element.Entity.HasComponent<Health>()
                ) is
                { } unrecorded
            )
                healthValues[unrecorded] = unrecorded.Entity.Require<Health>().Hitpoints;
            values.Add(new CellValueSet(cell, targetEvaluatorCalculation.GetHitHelpfulness(setup, attacker, cell)));
        }
        // The sort is stable, and its order decides which cell receives which random draw, so
        // changing it would alter replays.
        return [.. values.OrderByDescending(value => value.AttackValue)];
    }

    private Cell? FindBestCell(List<CellValueSet> values, TargetEvaluatorSetup setup)
    {
        CellValueSet? best = null;
        foreach (var (cell, value) in values)
        {
            // Every cell draws its noise, even one that cannot be hit: replays depend on the number of draws.
            var total = GetCellTargetWeight(cell) + setup.GetRandomValueForCell(random) + value;
            // The strict comparison leaves a tie with the earlier cell, and the null test lets
            // even a negative total win when nothing else can be hit.
            if ((best is null || total > best.Value.AttackValue) && CanCellBeHit(cell, setup))
                best = new CellValueSet(cell, total);
        }
        return best?.TargetCell;
    }

    private void Strike(
        Cell pick,
        EvaluatedTargetGroup data,
        TargetEvaluatorSetup setup,
        CellLookupSystem cellLookupSystem,
        List<AttackTarget> targets
    )
    {
        // The flag sits on the component itself, and ClearCalculatedValues does not reset it.
        if (cellTargetWeights.GetValueOrDefault(pick) is { } weight)
            weight.HasUsedWeight = true;
        targets.Add(new AttackTarget(pick, CustomData: Pick));
        // Booked before the impacts are checked, so a piece with 1 hit point that also fills a
        // neighbouring cell is not claimed twice.
        UpdateHealthValues(pick, data);

        var position = pick.Entity.Require<BoardPosition>().Position;
        foreach (var offset in data.ImpactPoints)
        {
            if (
                offset == Point.Zero
                || cellLookupSystem.TryGetCellAtPosition(position + offset) is not { } cell
                || !CanCellBeHit(cell, setup)
            )
                continue;
            targets.Add(new AttackTarget(cell, CustomData: Impact));
            UpdateHealthValues(cell, data);
        }

        if (!IsHitOncePiece(pick, setup))
            return;
        onlyTargetOnceCells.Add(pick);
        // A mega piece spans several cells, so all of them are barred: picking one cell of a 2 by
        // 2 piece closes four.
        foreach (var element in pick.Elements)
            if (setup.MegaPiecesGetsHitOnce && element.IsMega)
                onlyTargetOnceCells.UnionWith(element.OccupiedCells);
    }

    private bool CanCellBeHit(Cell cell, TargetEvaluatorSetup setup) =>
        !onlyTargetOnceCells.Contains(cell) && (cell.Elements.Exists(HasHealthToSpare) || IsHitOncePiece(cell, setup));

    /// <summary>
    /// An unrecorded element reads as 0 and fails. WillEntityBeKilled adds the hits of the
    /// resolution, which healthValues does not know of.
    /// </summary>
    private bool HasHealthToSpare(CellElement element) =>
        healthValues.GetValueOrDefault(element) >= 1 && !attackSystem.WillEntityBeKilled(element.Entity);

    private void UpdateHealthValues(Cell cell, EvaluatedTargetGroup data)
    {
        // From 2 hit points, two ordinary hits leave 0 and the element no longer attracts picks;
        // with DamageMaxHitPoints one hit is enough.
        foreach (var element in cell.Elements)
            if (healthValues.TryGetValue(element, out var health))
                healthValues[element] = data.DamageMaxHitPoints ? 0 : health - 1;
    }

    private readonly record struct CellValueSet(Cell TargetCell, int AttackValue);
}
