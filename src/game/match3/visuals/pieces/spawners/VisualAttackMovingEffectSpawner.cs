/*
 * Spawns each effect from a coroutine that RunAhead schedules for the attack, then moves it along
 * with the piece frame by frame. Direction, scale, camera and the followed transform are fetched
 * when the attack is announced, but the starting position is read only when the coroutine runs.
 */
using Match3.Logic;

namespace Match3.Visuals;

/// <summary>Spawns a power's effects and keeps them on the piece while it moves.</summary>
[Authored]
public sealed class VisualAttackMovingEffectSpawner : AttackEffectSpawner
{
    private const float Diagonal = 45;

    /// <summary>Zero to follow until the effect ends.</summary>
    private float maxTimeToFollowEffect = 0;

    private Rotatable.DirectionType wantedDirection = Rotatable.DirectionType.Left;

    private bool forceWantedDirection = false;

    private bool diagonal = false;

    protected override void Queue(string effectName, Attacker source, float time)
    {
        // The piece's own direction wins unless it is overridden or the piece has none; then
        // wantedDirection is used.
        var own = forceWantedDirection ? null : source.Entity.GetComponent<Rotatable>();
        RunAhead(
            SpawnEffect(
                effectName,
                own?.Direction ?? wantedDirection,
                source.Entity.BoardScale(),
                source.Entity.BoardCamera(),
                visualEntity.GetComponent<Transform2d>()
            ),
            time
        );
    }

    private IEnumerator SpawnEffect(
        string effectName,
        Rotatable.DirectionType direction,
        Vector3 scale,
        CameraSystem? camera,
        Transform2d? followed
    )
    {
        if (this.SpawnAttack(effectName, Transform.Position, scale, direction) is not { } effect)
            yield break;
        if (diagonal)
            effect.Transform.LocalRotation *= Rotations.AroundZ(Diagonal);
        // Without a board camera or a transform to follow, the effect stays where it was spawned.
        if (camera is null || followed is null)
            yield break;

        // A limit of 0.5 follows for about half a second; 0 or less becomes infinity, leaving only
        // IsRunning to end the loop.
        var limit = maxTimeToFollowEffect > 0 ? maxTimeToFollowEffect : float.PositiveInfinity;
        for (var timer = 0f; timer <= limit && effect.IsRunning; timer += Time.Delta)
        {
            // Keeps the effect's own Z, which SpawnAttack has shifted to draw it in front.
            effect.Transform.LocalPosition = camera
                .RootToWorld(followed.Position)
                .WithZ(effect.Transform.LocalPosition.Z);
            yield return null;
        }
    }
}
