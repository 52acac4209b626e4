using ECS;

namespace Match3.Logic;

/// <summary>Makes a piece part of a group, and says which group sizes attack when it is tapped.</summary>
public sealed class Matchable : Component<Matchable>
{
    /// <summary>Raised at every regrouping, changed or not.</summary>
    public event Action? MatchGroupChanged;

    /// <summary>Raised at every regrouping, changed or not.</summary>
    public event Action? GroupSizeChanged;

    [JsonSerializable("min")]
    public int MinToTriggerAttack { get; set; } = 2;

    /// <summary>0 for no limit.</summary>
    [JsonSerializable("max")]
    public int MaxToTriggerAttack { get; set; }

    /// <summary>0 for none; colour groups count from 1 and power groups from 10001.</summary>
    public int MatchGroup
    {
        get;
        set
        {
            field = value;
            MatchGroupChanged?.Invoke();
        }
    }

    public int GroupSize
    {
        get;
        set
        {
            field = value;
            GroupSizeChanged?.Invoke();
        }
    }

    /// <summary>A piece that is merging into a power piece takes no damage from hits.</summary>
    public bool IsMerging { get; set; }

    public override void Clone(Matchable source)
    {
        MinToTriggerAttack = source.MinToTriggerAttack;
        MaxToTriggerAttack = source.MaxToTriggerAttack;
    }
}
