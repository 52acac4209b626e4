using ECS;

namespace Match3.Logic;

/// <summary>The hit points of a piece, which is removed when it has none left.</summary>
public sealed class Health : Component<Health>
{
    public event Action<Health>? HealthChanged;

    /// <summary>Follows <see cref="HealthChanged"/>; the flag says that a merge did the damage.</summary>
    public event Action<Health, bool>? Damaged;

    [JsonSerializable("Hitpoints")]
    public int Hitpoints
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            HealthChanged?.Invoke(this);
        }
    } = 1;

    public void DoDamage(int amountOfDamage, bool damageByMerge)
    {
        if (Hitpoints < 1)
            return;
        Hitpoints = Math.Max(0, Hitpoints - amountOfDamage);
        Damaged?.Invoke(this, damageByMerge);
    }

    public override void Clone(Health source) => Hitpoints = source.Hitpoints;
}
