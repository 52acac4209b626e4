/*
 * Plays one blocker's idle, hit and drop-through animations on track 0, choosing each from its
 * list by the current hit points. Health changes, hits and StartDropThroughMovement each start a
 * sequence through RunWhileBound, which keeps it going only until OnDestroyed changes the binding
 * number. Two flags keep the sequences in order: an idle waits for a hit to finish, and a
 * drop-through requested during another one is ignored.
 */
using CorvaneModules.EffectPoolModule;
using CorvaneModules.Skeletal;
using Match3.Logic;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>A blocker that pieces drop through; each list has an animation for one hit point, for two, and so on.</summary>
public sealed class VisualDropThroughBlocker : VisualBaseSpine<Health, Hittable>
{
    private const float HitAnimationScale = 1;
    private const float MoveAnimationScale = 1.3f;

    [Authored, SkeletonAnimationName]
    public string[] idleAnimations = [];

    [Authored, SkeletonAnimationName]
    public string[] dropAnimations = [];

    [Authored, SkeletonAnimationName]
    public string[] hitAnimations = [];

    private Health health = null!;
    private Hittable hittable = null!;
    private bool isPlayingHit;

    // Sequences outlast their piece, and must leave the look alone once it serves another.
    private int binding;

    public Point BoardPosition { get; set; }

    public Transform2d Transform2d { get; set; } = null!;

    /// <summary>A fall below it has been seen.</summary>
    public bool IsInitialized { get; set; }

    private bool isPlayingDropthrough;

    public bool IsPlayingDropthroughAnimation => isPlayingDropthrough;

    public void StartDropThroughMovement() => RunWhileBound(PlayDropThroughAnimation());

    protected override void OnCreated(Health component, Hittable component2)
    {
        (health, hittable) = (component, component2);
        // A sequence cut off by a new binding never reaches the line that clears its flag. A
        // leftover isPlayingHit would keep the next idle waiting forever.
        IsInitialized = isPlayingDropthrough = isPlayingHit = false;
        health.HealthChanged += OnHealthChanged;
        hittable.Hitted += OnHitted;
        // Called by hand to start the first idle, as no change has been reported to this handler
        // yet.
        OnHealthChanged(health);
    }

    protected override void OnDestroyed()
    {
        binding++;
        health.HealthChanged -= OnHealthChanged;
        hittable.Hitted -= OnHitted;
    }

    private void OnHealthChanged(Health changed) => RunWhileBound(PlayHealthAnimation(changed.Hitpoints));

    private void OnHitted(Hittable.HitInfo hit) => RunWhileBound(PlayHitAnimation(health.Hitpoints));

    private void RunWhileBound(IEnumerator sequence)
    {
        var current = binding;
        Run(FiberHelper.RunWhile(sequence, () => binding == current));
    }

    private IEnumerator PlayHealthAnimation(int hitPoints)
    {
        // Idle entries start at one hit point, so 0 or a count beyond the list leaves the current
        // animation alone instead of clamping.
        if (hitPoints < 1 || hitPoints > idleAnimations.Length)
            yield break;
        while (isPlayingHit)
            yield return null;
        spine.Tracks.ClearAll();
        spine.PlayAnimation(0, idleAnimations[hitPoints - 1], loop: true);
    }

    private IEnumerator PlayHitAnimation(int oldHitpoints)
    {
        if (oldHitpoints <= 0)
            yield break;
        isPlayingHit = true;
        var duration = PlayOnce(hitAnimations, oldHitpoints, HitAnimationScale);
        RunHitEffect();
        yield return FiberHelper.Wait(duration);
        isPlayingHit = false;
    }

    private IEnumerator PlayDropThroughAnimation()
    {
        if (isPlayingDropthrough)
            yield break;
        isPlayingDropthrough = true;
        yield return FiberHelper.Wait(PlayOnce(dropAnimations, health.Hitpoints, MoveAnimationScale));
        isPlayingDropthrough = false;
        // Hit points are read again after the wait, so the idle matches damage taken during the
        // sway.
        yield return PlayHealthAnimation(health.Hitpoints);
    }

    private void RunHitEffect()
    {
        var effect = EffectPool.Instance.SpawnEffect(EffectPool.ParticleWheat, Transform.Position, SceneObject.Layer);
        effect?.Transform.LocalScale = new Vector3(Transform.WorldScale.X);
    }

    /// <returns>The seconds that it takes.</returns>
    private float PlayOnce(string[] animations, int hitPoints, float timeScale)
    {
        if (animations.Length == 0)
            return 0;
        spine.Tracks.ClearAll();
        // With three animations, 5 hit points pick index 2 and 0 picks index 0.
        var entry = spine.PlayAnimation(0, animations[Math.Clamp(hitPoints, 1, animations.Length) - 1], loop: false);
        entry.TimeScale = timeScale;
        // A clip that ends at 1.3 seconds lasts 1 second at a scale of 1.3.
        return entry.EndTime / timeScale;
    }
}
