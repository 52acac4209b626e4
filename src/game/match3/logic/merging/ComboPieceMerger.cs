using ECS;

namespace Match3.Logic;

/// <summary>Lists the combos that a power piece makes with its partners, when it is the highest in their group.</summary>
public sealed class ComboPieceMerger : Component<ComboPieceMerger>
{
    /// <summary>Raised on the tapped piece, for each member of its group.</summary>
    public event Action<ComboPieceMerger, Entity>? EntityMerged;

    /// <summary>The first that fits any partner wins; the list is shared with the template.</summary>
    [JsonSerializable("Types")]
    public List<Combo> Combos { get; set; } = [];

    public int MinAmount => MergeRule.SmallestAmountIn(Combos);

    public int GetIndexSpawn(int amount, string? matchId) => MergeRule.IndexIn(Combos, amount, matchId);

    public void InvokeEntityMerged(Entity e) => EntityMerged?.Invoke(this, e);

    public override void Clone(ComboPieceMerger source) => Combos = source.Combos;

    /// <summary>A partner, the smallest group, and the combo piece that they make.</summary>
    public sealed class Combo : MergeRule;
}

/// <summary>Notes what a group would merge into; no rule of the board reads it.</summary>
public sealed class ClusterMergeInfo : Component<ClusterMergeInfo>
{
    public EntityType GroupMergeType { get; set; }

    public Rotatable.DirectionType DirectionType { get; set; }
}
