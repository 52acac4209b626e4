using ECS;

namespace Match3.Logic;

/// <summary>One segment of a hose, which is reeled in toward its start by hits anywhere along it.</summary>
public sealed class RetractableBlocker : Component<RetractableBlocker>
{
    public const int INITIAL_PREVIOUS_VALUE = -100;
    public const int MaxGroupId = 20;

    /// <summary>A design tool has changed the segment, and the hoses are to be laid anew.</summary>
    public event Action? OnBlockerChanged;

    public event Action? OnStartPointChanged;

    public event Action<RetractableBlocker>? OnSetAsStartPoint;

    /// <summary>Raised on the start segment, with the segment that its hose gives up.</summary>
    public event Action<RetractableBlocker>? BlockerRemoved;

    /// <summary>Raised on the start segment whenever the hoses have been laid.</summary>
    public event Action<RetractableGroup>? OnGroupChanged;

    [JsonSerializable("gid")]
    public int GroupId
    {
        get;
        set => field = Math.Clamp(value, 0, MaxGroupId);
    }

    [JsonSerializable("sp")]
    public bool StartPoint
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            OnStartPointChanged?.Invoke();
            if (value)
                OnSetAsStartPoint?.Invoke(this);
        }
    }

    /// <summary>Where the hose last went on from here; that way is preferred when it is laid again.</summary>
    [JsonSerializable("plx")]
    public int PreviousLinkX { get; set; } = INITIAL_PREVIOUS_VALUE;

    [JsonSerializable("ply")]
    public int PreviousLinkY { get; set; } = INITIAL_PREVIOUS_VALUE;

    /// <summary>The neighbour toward the start.</summary>
    public RetractableBlocker? LinkFrom { get; set; }

    /// <summary>The neighbour away from the start; it stays set when that one has been reeled in.</summary>
    public RetractableBlocker? LinkTo { get; set; }

    public bool IsStartPoint() => StartPoint;

    public void BlockerWasRemovedFromGroup(RetractableBlocker removed)
    {
        if (StartPoint)
            BlockerRemoved?.Invoke(removed);
    }

    public void InvokeGroupWasChanged(RetractableGroup group) => OnGroupChanged?.Invoke(group);

    public void InvokeBlockerChanged() => OnBlockerChanged?.Invoke();

    public override void Clone(RetractableBlocker source)
    {
        GroupId = source.GroupId;
        StartPoint = source.StartPoint;
        PreviousLinkX = source.PreviousLinkX;
        PreviousLinkY = source.PreviousLinkY;
    }
}
