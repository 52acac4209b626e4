/*
 * Spawns the effects of a ColorChanger in answer to its events: a ray effect for an entity it
 * colours and a break effect when it is removed. The event handlers read positions and scales at
 * once, then leave the spawning to Run, so the queued part works from captured values. breakEffect
 * and foundNoTargets link the two paths: the break effect is told to finish when a ray is spawned
 * or when the hit reports no targets. The public events carry the target's cell and follow a ray
 * from start to end.
 */
using CorvaneModules.EffectPoolModule;
using Match3.Logic;

namespace Match3.Visuals;

/// <summary>Shows a colour changer breaking, and a ray to each piece that it recolours.</summary>
public sealed class VisualColorChangerEffect : VisualComponent<ColorChanger>
{
    [Authored, EffectPoolProperty]
    private string effectName = "";

    [Authored, EffectPoolProperty]
    private string removedEffectName = "";

    [Authored]
    private Transform effectSpawnPosition = null!;

    private ColorChanger component = null!;
    private SpawnedEffectWithFinish? breakEffect;
    private bool foundNoTargets;

    public event Action<Point, ColorParameters>? ColorChangeStarted;

    public event Action<Point, ColorParameters>? ColorChangeSpriteSet;

    public event Action<Point, ColorParameters>? ColorChangeEnded;

    /// <summary>
    /// Clears what an earlier piece may have left behind; a stale foundNoTargets would suppress the
    /// next break effect.
    /// </summary>
    protected override void OnCreated(ColorChanger changer)
    {
        (component, breakEffect, foundNoTargets) = (changer, null, false);
        changer.EntityColored += EntityColored;
        changer.ColorChangerRemoved += PlayRemovedEffect;
    }

    protected override void OnDestroyed()
    {
        component.EntityColored -= EntityColored;
        component.ColorChangerRemoved -= PlayRemovedEffect;
    }

    private void PlayRemovedEffect(HittedColorChanger hittedColorChanger)
    {
        hittedColorChanger.FoundNoTargets += OnFoundNoTargets;
        var (position, scale) = (Transform.Position, component.Entity.BoardScale());
        Run(() => SpawnRemovedEffect(hittedColorChanger, position, scale));
    }

    // Held back to the hit's logic time, by which a hit that found nothing to recolour has said so.
    private void SpawnRemovedEffect(HittedColorChanger hittedColorChanger, Vector3 position, Vector3 scale)
    {
        if (foundNoTargets || string.IsNullOrEmpty(removedEffectName))
            return;
        // The cast gives null for an effect of another type, and the later Finish calls then do
        // nothing.
        breakEffect =
            this.SpawnScaled(removedEffectName, position, scale, hittedColorChanger) as SpawnedEffectWithFinish;
    }

    /// <summary>
    /// Works in either order: before the queued spawn the flag prevents the effect, after it Finish
    /// ends the one already running.
    /// </summary>
    private void OnFoundNoTargets()
    {
        foundNoTargets = true;
        breakEffect?.Finish();
    }

    private void EntityColored(ColorChanger.ColorChangeData data)
    {
        // An entity without a cell, a renderable or a board camera gets no ray, and none of the
        // three public events is raised for it.
        if (
            data.Entity.GetComponent<BoardPosition>()?.Position is not { } cell
            || data.Entity.FindRenderable()?.Transform is not { } piece
            || data.Entity.BoardCamera() is not { } camera
        )
            return;
        var colorParameters = new ColorParameters(data, camera.LogicToWorld(cell), piece);
        var spawnPosition = effectSpawnPosition.Position;
        var scale = data.Entity.BoardScale();
        Run(() => SpawnEffect(colorParameters, spawnPosition, cell, scale));
    }

    private void SpawnEffect(ColorParameters colorParameters, Vector3 spawnPosition, Point boardPosition, Vector3 scale)
    {
        var effect = this.SpawnScaled(effectName, spawnPosition, scale, colorParameters);
        if (effect is ColorChangerRayEffect ray)
            ray.onNewColorSpriteChanged += () => ColorChangeSpriteSet?.Invoke(boardPosition, colorParameters);
        effect?.onFinished += () => ColorChangeEnded?.Invoke(boardPosition, colorParameters);
        ColorChangeStarted?.Invoke(boardPosition, colorParameters);
        breakEffect?.Finish();
    }
}
