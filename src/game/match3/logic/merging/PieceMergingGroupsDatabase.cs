using ECS;

namespace Match3.Logic;

/// <summary>Says, for each collection of levels, which power pieces can be made by merging.</summary>
public sealed class PieceMergingGroupsDatabase : Asset
{
    [Authored]
    public PieceMergingGroup Default { get; set; } = new();

    [Authored]
    public List<PieceMergingGroup> PieceMergingGroups { get; set; } = [];
}

/// <summary>The power pieces allowed in the collection of levels with this name.</summary>
[Authored]
public sealed class PieceMergingGroup
{
    public string Id = "";

    [PieceType]
    public List<string> AllowedPieceIds = [];

    public bool IsMatching(string? pieceId) => pieceId is not null && AllowedPieceIds.Contains(pieceId);
}
