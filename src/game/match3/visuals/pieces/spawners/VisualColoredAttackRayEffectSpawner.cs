/*
 * Starts a coroutine per effect that waits for the attack and then spawns it. An attacker without
 * a Colorable spawns nothing; one without a ForwardRayTargetGroup passes a null direction.
 */
using Match3.Logic;

namespace Match3.Visuals;

/// <summary>Spawns the effects of a coloured attacker, telling them its colour and the way that its ray goes.</summary>
public sealed class VisualColoredAttackRayEffectSpawner : AttackEffectSpawner
{
    protected override void Queue(string effectName, Attacker source, float time)
    {
        if (source.Entity.GetComponent<Colorable>() is { } colorable)
            Run(
                SpawnEffect(
                    effectName,
                    colorable,
                    source.Groups.OfType<ForwardRayTargetGroup>().FirstOrDefault()?.Direction,
                    source.Entity.BoardScale(),
                    time
                )
            );
    }

    private IEnumerator SpawnEffect(string effectName, Colorable colorable, Point? direction, Vector3 scale, float time)
    {
        // Taken before the wait, so the effect appears where the piece stood then, even if it has
        // moved since.
        var position = Transform.Position;
        // Waits one frame less: 0.48 s for an attack in 0.5 s at 0.02 s a frame.
        yield return FiberHelper.Wait(time - Time.Delta);
        this.SpawnAttack(effectName, position, scale, colorable.Color, direction);
    }
}
