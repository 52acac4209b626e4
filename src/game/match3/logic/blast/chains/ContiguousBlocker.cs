using ECS;

namespace Match3.Logic;

/// <summary>One post of a chain, which leaves the board when all of its posts are broken.</summary>
public sealed class ContiguousBlocker : Component<ContiguousBlocker>
{
    public const int MaxGroupId = 20;

    private bool broken;
    private int groupId;

    /// <summary>Raised by every assignment, changed or not.</summary>
    public event Action? OnLinkChanged;

    /// <summary>With the origin of the attack; a broken post reports further hits too.</summary>
    public event Action<Point>? OnHit;

    public event Action? OnRemovedAsChain;

    public event Action<ContiguousBlocker>? OnGroupIdChanged;

    /// <summary>Raised for assignments only; a hit raises <see cref="OnHit"/> instead.</summary>
    public event Action<ContiguousBlocker>? OnBrokenStateChanged;

    /// <summary>The next post of the chain.</summary>
    public ContiguousBlocker? Link
    {
        get;
        set
        {
            field = value;
            OnLinkChanged?.Invoke();
        }
    }

    [JsonSerializable("broken")]
    public bool Broken
    {
        get => broken;
        set
        {
            if (broken == value)
                return;
            broken = value;
            OnBrokenStateChanged?.Invoke(this);
        }
    }

    [JsonSerializable("gid")]
    public int GroupId
    {
        get => groupId;
        set
        {
            var clamped = Math.Clamp(value, 0, MaxGroupId);
            if (groupId == clamped)
                return;
            groupId = clamped;
            OnGroupIdChanged?.Invoke(this);
        }
    }

    public int BrokenBlockersInGroup { get; private set; }

    public int GroupSize { get; private set; }

    public void DoHit(Point fromPoint)
    {
        broken = true;
        OnHit?.Invoke(fromPoint);
    }

    public void UpdateBrokenBlockersInGroup(int count) => BrokenBlockersInGroup = count;

    public void UpdateGroupSize(int count) => GroupSize = count;

    public void RemovedAsChain() => OnRemovedAsChain?.Invoke();

    public override void Clone(ContiguousBlocker source)
    {
        groupId = source.groupId;
        Broken = source.Broken;
    }
}
