using ECS;

namespace Match3.Logic;

/// <summary>One cell of a lock, which hides the pieces under it until its keys are gathered.</summary>
public sealed class LockAndKey : Component<LockAndKey>
{
    /// <summary>The piece has been linked into a lock, whose corners and size are known.</summary>
    public event Action<LockAndKeyGroup>? GroupUpdated;

    /// <summary>Follows <see cref="GroupUpdated"/> on the lowest, leftmost piece of the lock.</summary>
    public event Action<LockAndKey>? IsStartPosition;

    /// <summary>A design tool has changed what opens the lock.</summary>
    public event Action? LockAndKeyUpdated;

    public event Action? IsBeingRemoved;

    /// <summary>All pieces with one id form one lock.</summary>
    [JsonSerializable("gid")]
    public int GroupId { get; set; }

    /// <summary>The placeholder that is put under the lock for each covered piece; only the id is used.</summary>
    [JsonSerializable("pts")]
    public EntityType ReplacementPiece { get; set; }

    public LockAndKeyGroup? LockAndKeyGroup { get; private set; }

    public void InvokeGroupUpdated(LockAndKeyGroup group)
    {
        LockAndKeyGroup = group;
        GroupUpdated?.Invoke(group);
        if (group.StartPosition == this)
            IsStartPosition?.Invoke(this);
    }

    public void InvokeLockAndKeyUpdated() => LockAndKeyUpdated?.Invoke();

    public void InvokeIsBeingRemoved() => IsBeingRemoved?.Invoke();

    public override void Clone(LockAndKey source)
    {
        GroupId = source.GroupId;
        ReplacementPiece = source.ReplacementPiece;
    }
}

/// <summary>Marks a piece that an opened lock has given back, and that therefore appears without a spawn effect.</summary>
public sealed class SpawnedFromLockAndKey : Component<SpawnedFromLockAndKey>;
