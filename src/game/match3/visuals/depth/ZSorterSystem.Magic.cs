/*
 * Pauses depth sorting while magic effects play and resumes it after a delay. A start event
 * switches sorting off and puts the effect in the active set, and its finish or the removal of its
 * entity takes it out. The finish alone does not resume sorting: ForgetMagic arms the timer, and
 * IsSortingDue, asked on each visual step, switches sorting on once the time is up.
 */
using ECS;

namespace Match3.Visuals;

// Depths stand still while magic rays play, since the rays are laid out by the depths of their targets.
public sealed partial class ZSorterSystem
{
    private const float EnableSortTime = 0.25f;

    private readonly HashSet<VisualMagicEffect> activeMagicFlasks = [];
    private readonly Dictionary<Entity, VisualMagicEffect> magicByEntity = [];
    private bool isEnabled = true;
    private bool mustEnable;
    private float mustEnableTime;

    protected override void VisualWorldCleared()
    {
        activeMagicFlasks.Clear();
        (isEnabled, mustEnable, mustEnableTime) = (true, false, 0);
    }

    private static VisualMagicEffect? MagicOf(Entity visualEntity) =>
        visualEntity.Require<Renderable>().SceneObject?.Get<VisualMagicEffect>();

    private bool IsSortingDue()
    {
        // If the last removal is at 10 s, the first step at or after 10.25 s sorts again.
        if (mustEnable && activeMagicFlasks.Count == 0 && Time.Now - mustEnableTime >= EnableSortTime)
            (isEnabled, mustEnable) = (true, false);
        return isEnabled;
    }

    private void WatchMagic(Entity visualEntity)
    {
        if (MagicOf(visualEntity) is not { } magic)
            return;
        magic.EffectStarted += OnMagicEffectStarted;
        magic.EffectFinished += OnMagicEffectFinished;
        magicByEntity[visualEntity] = magic;
    }

    private void ForgetMagic(Entity visualEntity)
    {
        // The stored effect is used, so the handlers leave the same object they were added to.
        if (magicByEntity.Remove(visualEntity, out var magic))
        {
            magic.EffectStarted -= OnMagicEffectStarted;
            magic.EffectFinished -= OnMagicEffectFinished;
            activeMagicFlasks.Remove(magic);
        }
        // Each removal while no magic plays stamps the time anew: sorting resumes a while after the last one.
        mustEnable = !isEnabled && activeMagicFlasks.Count == 0;
        if (mustEnable)
            mustEnableTime = Time.Now;
    }

    private void OnMagicEffectStarted(VisualMagicEffect effect)
    {
        (isEnabled, mustEnable, mustEnableTime) = (false, false, 0);
        activeMagicFlasks.Add(effect);
    }

    private void OnMagicEffectFinished(VisualMagicEffect effect)
    {
        // An effect that reports a finish while EffectHasFinished is false still counts as active.
        if (effect.EffectHasFinished)
            activeMagicFlasks.Remove(effect);
    }
}
