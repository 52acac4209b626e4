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

    [Authored, Required]
    private Transform effectSpawnPosition = null!;

    private ColorChanger component = null!;
    private SpawnedEffectWithFinish? breakEffect;
    private bool foundNoTargets;

    public event Action<Point, ColorParameters>? ColorChangeStarted;

    public event Action<Point, ColorParameters>? ColorChangeSpriteSet;

    public event Action<Point, ColorParameters>? ColorChangeEnded;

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

    private void PlayRemovedEffect(HittedColorChanger hitted)
    {
        hitted.FoundNoTargets += OnFoundNoTargets;
        var (position, scale) = (Transform.Position, component.Entity.BoardScale());
        Run(() =>
        {
            if (!foundNoTargets)
                breakEffect = this.SpawnScaled(removedEffectName, position, scale, hitted) as SpawnedEffectWithFinish;
        });
    }

    private void OnFoundNoTargets()
    {
        foundNoTargets = true;
        breakEffect?.Finish();
    }

    private void EntityColored(ColorChanger.ColorChangeData data)
    {
        if (
            data.Entity.GetComponent<BoardPosition>()?.Position is not { } cell
            || data.Entity.FindRenderable()?.Transform is not { } piece
            || data.Entity.BoardCamera() is not { } camera
        )
            return;
        var change = new ColorParameters(data, camera.LogicToWorld(cell), piece);
        var (position, scale) = (effectSpawnPosition.Position, data.Entity.BoardScale());
        Run(() =>
        {
            var effect = this.SpawnScaled(effectName, position, scale, change);
            if (effect is ColorChangerRayEffect ray)
                ray.onNewColorSpriteChanged += () => ColorChangeSpriteSet?.Invoke(cell, change);
            effect?.onFinished += () => ColorChangeEnded?.Invoke(cell, change);
            ColorChangeStarted?.Invoke(cell, change);
            breakEffect?.Finish();
        });
    }
}
