using ECS;

namespace Match3.Logic;

/// <summary>Shields a piece from the damage of hits while it is switched on.</summary>
public sealed class DamageBlocker : Component<DamageBlocker>
{
    [JsonSerializable("isBlockingDamage")]
    public bool IsBlockingDamage { get; set; }

    public override void Clone(DamageBlocker source) => IsBlockingDamage = source.IsBlockingDamage;
}
