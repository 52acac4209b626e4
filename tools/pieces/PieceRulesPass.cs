/*
 * Reports pieces that refer to something the build does not hold. Check takes the kinds from
 * PieceCatalogue, then tests each one's named kinds, its homing attacks' evaluators and its combos
 * with every kind, itself included. Problems are reported at the kind's origin and the pass goes
 * on, so one run shows them all.
 */
using ECS;
using Match3.Logic;
using Orvelind.Tools.Content;
using Orvelind.Tools.Lint;

namespace Orvelind.Tools.Pieces;

/// <summary>The kinds and evaluators that pieces name exist, and any two power pieces make a combo.</summary>
public sealed class PieceRulesPass : ILintPass
{
    public void Check(ContentBuild build)
    {
        var kinds = PieceCatalogue.KindsOf(build);
        var evaluators = build.All<TargetEvaluatorSetup>().Select(setup => setup.Name).ToList();
        foreach (var (id, kind) in kinds)
        {
            var at = build.OriginOf(kind);
            // OfType drops the nulls that KindsNamedBy yields for components a kind does not have.
            foreach (var named in KindsNamedBy(kind).OfType<string>().Where(named => !kinds.ContainsKey(named)))
                build.Report(at.Unknown("piece kind", named, kinds.Keys));

            foreach (var homing in kind.GetLogicComponent<Attacker>()?.Groups.OfType<EvaluatedTargetGroup>() ?? [])
                if (!evaluators.Contains(homing.EvaluatorName ?? ""))
                    build.Report(at.Unknown("target evaluator", homing.EvaluatorName ?? "", evaluators));

            // Without a rule, tapping the pair costs a move and disarms both.
            var priority = kind.GetLogicComponent<Power>()?.Priority;
            // The piece of higher priority must hold the rule: with priorities 3 and 1 only the
            // first is checked, while equals are each checked against the other. A comparison with
            // null is false, so pairs where either lacks Power are passed over. A missing merger
            // counts as having no rule.
            foreach (var (partner, other) in kinds)
                if (
                    other.GetLogicComponent<Power>()?.Priority <= priority
                    && kind.GetLogicComponent<ComboPieceMerger>()?.GetIndexSpawn(2, partner) is null or < 0
                )
                    build.Report(at, $"{id} has no combo with {partner}");
        }
    }

    private static IEnumerable<string?> KindsNamedBy(EntityTemplate kind) =>
        [
            kind.GetLogicComponent<HittableSpawner>()?.PieceToSpawn.Id,
            kind.GetLogicComponent<AttackHitPieceCreator>()?.TypeToCreate.Id,
            kind.GetLogicComponent<Container>()?.ContainedType.Id,
            kind.GetLogicComponent<Gatherer>()?.GoalType.Id,
            kind.GetLogicComponent<Spreadable>()?.TargetType.Id,
            kind.GetLogicComponent<ColorChanger>()?.PieceToTarget.Id,
            kind.GetLogicComponent<LockAndKey>()?.ReplacementPiece.Id,
            .. kind.GetLogicComponent<CompositeGoal>()?.WantedTypes.Select(type => type.Id) ?? [],
            .. kind.GetLogicComponent<PieceMerger>()?.TypesToSpawn.Select(rule => rule.PieceToSpawn.Id) ?? [],
            .. kind.GetLogicComponent<ComboPieceMerger>()?.Combos.Select(rule => rule.PieceToSpawn.Id) ?? [],
        ];
}
