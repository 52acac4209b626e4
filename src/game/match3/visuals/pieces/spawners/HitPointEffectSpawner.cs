using CorvaneModules.EffectPoolModule;
using Match3.Logic;
using ColorType = Match3.Logic.Colorable.ColorType;

namespace Match3.Visuals;

/// <summary>An effect that is due at a certain number of hit points.</summary>
[Authored]
public sealed class HitPointEffect
{
    public int NumHitpoints;

    [Required, EffectPoolProperty]
    public string EffectName = "";

    /// <summary>Where to spawn, if not at the piece.</summary>
    public Transform? location;

    /// <summary>Hands the piece's colour to the effect.</summary>
    public bool SendColor;

    /// <summary>For <see cref="VisualDamageSpawner"/>: not when the piece is merged into a power.</summary>
    public bool dontSpawnOnMerge;
}

/// <summary>The base of the visuals that pick their effects by the piece's hit points.</summary>
[Authored]
public abstract class HitPointEffectSpawner<T> : VisualComponent<T>
    where T : class, ECS.IComponent
{
    private HitPointEffect[] effects = [];

    /// <summary>Queues the effects for the piece as it is now.</summary>
    protected void QueueEffects(Health health, bool fromMerge = false)
    {
        var hitPoints = health.Hitpoints;
        var color = health.Entity.GetComponent<Colorable>()?.Color ?? ColorType.Red;
        var isUpright = health.Entity.GetComponent<Rotatable>()?.IsVertical() ?? false;
        Run(() =>
        {
            foreach (var entry in effects)
            {
                if (entry.NumHitpoints != hitPoints || (fromMerge && entry.dontSpawnOnMerge))
                    continue;
                var effect = this.SpawnAtSize(
                    entry.EffectName,
                    (entry.location ?? Transform).Position,
                    entry.SendColor ? [color] : []
                );
                effect?.Transform.LocalRotation = Rotations.AroundZ(isUpright ? 90 : 0);
            }
        });
    }
}
