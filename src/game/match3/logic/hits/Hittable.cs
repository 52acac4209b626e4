using ECS;

namespace Match3.Logic;

/// <summary>Lets a piece be hit, and announces each hit to the systems that react to it.</summary>
public sealed class Hittable : Component<Hittable>
{
    public event Action<HitInfo>? Hitted;

    public enum HitType
    {
        Cluster,
        Neighbor,
        Power,
        Piece,
    }

    /// <summary>The hit types that the piece accepts; an empty list accepts all.</summary>
    [JsonSerializable("HitTypes")]
    public List<HitTypeInfo> HitTypes { get; set; } = [];

    public bool CanBeHitByHitType(HitType hitType) => HitTypes.Count == 0 || Find(hitType) is not null;

    public bool HasMutipleHits(HitType hitType) => Find(hitType)?.MultipleHits ?? false;

    /// <summary>A hit from an attack, which the pieces next to the target cell also hear of.</summary>
    public void InvokeHit(
        Entity? attacker,
        HitType hitType,
        float time,
        Cell targetCell,
        Point attackOrigin,
        bool damageMaxHitPoints
    )
    {
        Hitted?.Invoke(new HitInfo(this, hitType, time, attacker, attackOrigin, damageMaxHitPoints));
        foreach (var neighbor in targetCell.Neighbors)
        foreach (var element in neighbor.Require<Cell>().Elements)
            element.Entity.GetComponent<NeighborHittable>()?.InvokeNeighbourHit(this);
    }

    /// <summary>A direct hit, as from a booster; the neighbours are not told.</summary>
    public void InvokeHit(Entity? attacker, HitType hitType, float time) =>
        Hitted?.Invoke(new HitInfo(this, hitType, time, attacker, null, false));

    public override void Clone(Hittable source) => HitTypes = source.HitTypes.ConvertAll(info => info with { });

    private HitTypeInfo? Find(HitType hitType)
    {
        foreach (var info in HitTypes)
            if (info.Type == hitType)
                return info;
        return null;
    }

    /// <summary>An accepted hit type, and whether it may land more than once in one resolution.</summary>
    public sealed record HitTypeInfo
    {
        [JsonSerializable("Type")]
        public HitType Type { get; set; }

        [JsonSerializable("MultipleHits")]
        public bool MultipleHits { get; set; }
    }

    /// <summary>One hit; <paramref name="Time"/> is in seconds from the start of its resolution.</summary>
    public readonly record struct HitInfo(
        Hittable Hittable,
        HitType HitType,
        float Time,
        Entity? Attacker,
        Point? AttackOrigin,
        bool DamageMaxHitPoints
    );
}
