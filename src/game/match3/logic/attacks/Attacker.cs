using ECS;

namespace Match3.Logic;

/// <summary>Lets a piece attack: each of its target groups names a pattern of cells to hit.</summary>
public sealed class Attacker : Component<Attacker>, IJsonSerializationCallback
{
    private List<ObjectAsJson> groupsSerialized = [];
    private bool groupsWereRead;

    public delegate void AttackHitEvent(
        Attacker attacker,
        Hittable hittable,
        float time,
        AttackTargetGroup group,
        CellAttack cellAttack
    );

    /// <summary>The piece fires, this many seconds from now on the listener's clock.</summary>
    public event Action<Attacker, float>? Attacked;

    /// <summary>Raised for each hit of this attacker as it lands.</summary>
    public event AttackHitEvent? TargetAttacked;

    /// <summary>For listeners only: no rule of the board raises it.</summary>
    public Action<Attacker>? AttackFinished { get; set; }

    /// <summary>Silences the groups of hit type Power.</summary>
    public bool PowerAttackDisabled { get; set; }

    /// <summary>Seconds added to the time of every hit.</summary>
    public float Delay { get; set; }

    /// <summary>In firing order. The groups themselves are shared with the template: replace them, never change them.</summary>
    public List<AttackTargetGroup?> Groups { get; set; } = [];

    [JsonSerializable("g")]
    public List<ObjectAsJson> GroupsSerialized
    {
        get => groupsSerialized;
        set => (groupsSerialized, groupsWereRead) = (value, true);
    }

    public void Attack(float attackTime) => Attacked?.Invoke(this, attackTime);

    public void PreSerialize()
    {
        groupsSerialized = [];
        foreach (var group in Groups)
            if (group is not null && AttackTargetGroupSerializedAttribute.GetNameFromType(group.GetType()) is { } id)
                groupsSerialized.Add(new ObjectAsJson { Id = id, Json = EntitySerializer.Encode(group) });
    }

    public void PostDeserialize()
    {
        // Data that says nothing about groups leaves the template's in place.
        if (!groupsWereRead)
            return;
        Groups = [];
        foreach (var entry in groupsSerialized)
            if (AttackTargetGroupSerializedAttribute.GetTypeFromName(entry?.Id) is { } type)
                Groups.Add(EntitySerializer.Decode(type, entry?.Json) as AttackTargetGroup);
        (groupsSerialized, groupsWereRead) = ([], false);
    }

    public override void Clone(Attacker source)
    {
        Groups = [.. source.Groups];
        groupsSerialized = [.. source.groupsSerialized];
    }

    internal void InvokeTargetAttacked(Hittable hittable, CellAttack hit) =>
        TargetAttacked?.Invoke(this, hittable, hit.AttackTime, hit.FromTarget, hit);

    /// <summary>A stored target group: the id of its class, and its own JSON as text.</summary>
    public sealed class ObjectAsJson
    {
        [JsonSerializable("id")]
        public string? Id { get; set; }

        [JsonSerializable("d")]
        public string? Json { get; set; }
    }
}

/// <summary>Marks an attacker that being hit does not set off.</summary>
public sealed class DisallowAsFollowUpAttack : Component<DisallowAsFollowUpAttack>;

/// <summary>Marks a coloured piece that takes neighbour hits from every colour.</summary>
public sealed class AllowAllNeighbourHits : Component<AllowAllNeighbourHits>;
