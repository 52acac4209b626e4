using ECS;

namespace Match3.Logic;

/// <summary>A blocker that regains a hit point after every move that leaves it unharmed.</summary>
public sealed class Healable : Component<Healable>
{
    [JsonSerializable("MaxHealth")]
    public int MaxHealth { get; set; }

    public override void Clone(Healable source) => MaxHealth = source.MaxHealth;
}
