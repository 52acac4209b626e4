using ECS;

namespace Match3.Logic;

/// <summary>One cell of a lock, which hides the pieces under it until its keys are gathered.</summary>
public sealed class LockAndKey : Component<LockAndKey>
{
    /// <summary>All pieces with one id form one lock.</summary>
    [JsonSerializable("gid")]
    public int GroupId { get; set; }

    /// <summary>The placeholder that is put under the lock for each covered piece; only the id is used.</summary>
    [JsonSerializable("pts")]
    public EntityType ReplacementPiece { get; set; }

    public override void Clone(LockAndKey source)
    {
        GroupId = source.GroupId;
        ReplacementPiece = source.ReplacementPiece;
    }
}
