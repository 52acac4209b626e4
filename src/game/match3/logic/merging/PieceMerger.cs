using ECS;

namespace Match3.Logic;

/// <summary>Lists the power pieces that a tapped group of this piece can turn into.</summary>
public sealed class PieceMerger : Component<PieceMerger>
{
    /// <summary>Raised on the tapped piece, for each member of its group.</summary>
    public event Action<PieceMerger, Entity>? EntityMerged;

    /// <summary>The first that fits wins, so the largest goes first; the list is shared with the template.</summary>
    [JsonSerializable("Types")]
    public List<PieceType> TypesToSpawn { get; set; } = [];

    /// <summary>Set once the piece is on a board; tells which of the types that level allows.</summary>
    public IPieceMergerDecider? PieceMergerDecider { get; set; }

    public int MinAmount => MergeRule.SmallestAmountIn(TypesToSpawn);

    public int GetIndexSpawn(int amount, string? matchId) => MergeRule.IndexIn(TypesToSpawn, amount, matchId);

    public void InvokeEntityMerged(Entity e) => EntityMerged?.Invoke(this, e);

    public override void Clone(PieceMerger source) => TypesToSpawn = source.TypesToSpawn;

    /// <summary>A power piece, and the smallest group that makes it.</summary>
    public sealed class PieceType : MergeRule;
}

/// <summary>Lets a piece remember the size of the group that it was made from.</summary>
public sealed class PieceMergeInfo : Component<PieceMergeInfo>
{
    public int CreatedFromClusterOfSize { get; set; }
}
