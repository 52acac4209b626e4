using CorvaneModules.EffectPoolModule;
using ECS;
using Match3.Logic;
using ColorType = Match3.Logic.Colorable.ColorType;

namespace Match3.Visuals;

/// <summary>Greets a piece that is made during play with an effect, which follows it for a while.</summary>
[Authored]
public sealed class VisualCreationSpawner : VisualComponent<Health>
{
    [EffectPoolProperty]
    private string effectName = "";

    private float trackPositionDuration = 0;

    private bool sendColor = false;

    protected override void OnCreated(Health health)
    {
        if (!IsFirstFrame)
            Run(SpawnEffect(health.Entity));
    }

    protected override void OnDestroyed() { }

    private IEnumerator SpawnEffect(Entity piece)
    {
        var color = piece.GetComponent<Colorable>()?.Color ?? ColorType.Yellow;
        // The piece may not have been placed yet, or may still be growing from nothing; its cell and its board tell better.
        var position = piece.GetComponent<BoardPosition>() is { } cell
            ? piece.BoardCamera()?.LogicToWorld(cell.Position)
            : null;
        if (
            this.SpawnScaled(effectName, position ?? Transform.Position, piece.BoardScale(), sendColor ? [color] : [])
            is not { } effect
        )
            yield break;
        for (var left = trackPositionDuration; left > 0 && this.IsAlive() && effect.IsRunning; left -= Time.Delta)
        {
            if (SceneObject.ActiveInHierarchy)
                effect.Transform.Position = Transform.Position.WithZ(effect.Transform.Position.Z);
            yield return null;
        }
    }
}
