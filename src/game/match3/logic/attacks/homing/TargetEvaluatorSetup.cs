using ECS;

namespace Match3.Logic;

/// <summary>A way of aiming: the rules that score the cells, and how their scores are blurred.</summary>
[Authored]
public sealed class TargetEvaluatorSetup : Asset
{
    public List<TargetEvaluator> Evaluators = [];

    /// <summary>Kinds that never count as blockers.</summary>
    [PieceType]
    public List<string> BlockerExceptions = [];

    public bool UseWeightedNeighbors = true;

    /// <summary>The share of its four neighbours' scores that a cell gets.</summary>
    public float NeighborContribution = 0.25f;

    /// <summary>Half the width of the noise that every cell gets in every pick.</summary>
    public int RandomValue = 25;

    /// <summary>A piece over several cells is picked at most once in a turn.</summary>
    public bool MegaPiecesGetsHitOnce;

    public bool IsConsideredAsBlocker(Entity e) =>
        !e.HasComponent<Clickable>()
        && e.HasComponent<Health>()
        && e.GetComponent<DamageBlocker>() is not { IsBlockingDamage: true }
        && (e.GetComponent<Identifiable>() is not { } kind || !BlockerExceptions.Contains(kind.Id));

    public int GetRandomValueForCell(IRandom random) => random.Range(-RandomValue, RandomValue);
}
