using ECS;

namespace Match3.Visuals;

// While magic rays play, and until their targets have gone, the order holds still so that nothing flickers under them.
public sealed partial class ZSorterSystem
{
    private const float ResumeDelay = 0.25f;

    private readonly Dictionary<Entity, VisualMagicEffect> magicPieces = [];
    private readonly HashSet<VisualMagicEffect> activeMagicFlasks = [];
    private float resumeTime;

    private bool IsPaused => activeMagicFlasks.Count > 0 || Time.Now < resumeTime;

    private void WatchMagic(Entity visualEntity)
    {
        if (visualEntity.GetComponent<Renderable>()?.SceneObject?.Get<VisualMagicEffect>() is not { } magic)
            return;
        magicPieces[visualEntity] = magic;
        magic.EffectStarted += OnMagicEffectStarted;
        magic.EffectFinished += OnMagicEffectFinished;
    }

    private void ForgetMagic(Entity visualEntity)
    {
        if (IsPaused)
            resumeTime = Time.Now + ResumeDelay;
        if (!magicPieces.Remove(visualEntity, out var magic))
            return;
        magic.EffectStarted -= OnMagicEffectStarted;
        magic.EffectFinished -= OnMagicEffectFinished;
        activeMagicFlasks.Remove(magic);
    }

    private void OnMagicEffectStarted(VisualMagicEffect magic) => activeMagicFlasks.Add(magic);

    private void OnMagicEffectFinished(VisualMagicEffect magic)
    {
        if (activeMagicFlasks.Remove(magic))
            resumeTime = Time.Now + ResumeDelay;
    }
}
