using CorvaneModules.EffectPoolModule;
using Match3.Logic;

namespace Match3.Visuals;

/// <summary>The base of the visuals that spawn a power's effects when it goes off.</summary>
[Authored]
public abstract class AttackEffectSpawner : VisualComponent<Attacker>
{
    [EffectPoolProperty]
    private string EffectToSpawn = "";

    [EffectPoolProperty]
    private string[] addtionalEffects = [];

    [NotAuthored]
    private Attacker attacker = null!;

    /// <summary>Queues one effect for an attack that begins in that many seconds.</summary>
    protected abstract void Queue(string effectName, Attacker source, float time);

    protected override void OnCreated(Attacker component)
    {
        attacker = component;
        attacker.Attacked += OnAttacked;
    }

    protected override void OnDestroyed() => attacker.Attacked -= OnAttacked;

    private void OnAttacked(Attacker source, float time)
    {
        if (source.PowerAttackDisabled || EditorMode)
            return;
        Queue(EffectToSpawn, source, time);
        foreach (var name in addtionalEffects)
            Queue(name, source, time);
    }
}
