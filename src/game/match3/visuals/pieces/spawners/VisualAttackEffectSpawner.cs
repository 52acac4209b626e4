using Match3.Logic;

namespace Match3.Visuals;

/// <summary>Spawns a power's effects where it stands, in its direction if it has one.</summary>
public sealed class VisualAttackEffectSpawner : AttackEffectSpawner
{
    protected override void Queue(string effectName, Attacker source, float time)
    {
        var scale = new Vector3(source.Entity.BoardScale().X);
        object?[] parameters = source.Entity.GetComponent<Rotatable>() is { } rotatable ? [rotatable.Direction] : [];
        RunAhead(() => this.SpawnAttack(effectName, Transform.Position, scale, parameters), time);
    }
}
