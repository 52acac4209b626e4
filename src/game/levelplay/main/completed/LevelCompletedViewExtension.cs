using System.Collections;
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Inventory;
using Orvelind.Engine.Animation;

namespace CorvaneModules.MainLevels;

/// <summary>Pops the won star in, lets it beat until it is tapped, and clears the screen as it flies off.</summary>
public sealed class LevelCompletedViewExtension : Component, ILevelCompletedViewExtension
{
    private const float HintFadeSeconds = 0.3f;

    [Authored, Required]
    private ClipPlayer animator = null!;

    [Authored]
    private string startAnimation = "appear";

    [Authored]
    private string fadeOutAnimation = "leave";

    [Authored, Required]
    private ParticleEmitter pulsateParticles = null!;

    [Authored, Required]
    private ParticleEmitter activateParticles = null!;

    [Authored, Required]
    private ParticleEmitter streakParticles = null!;

    [Authored]
    private LevelCompletedStarAnimator? claimStarAnimator = null;

    [Authored, Required]
    private Transform pulsatePivot = null!;

    [Authored, Required]
    private Curve pulsateCurve = null!;

    /// <summary>The time on the curve at which the beat starts.</summary>
    [Authored]
    private float startPulsateProgress = 0;

    [Authored, Required]
    private UILabel tapToContinue = null!;

    // >> double stars (listener, clip and objects)
    private bool isPulsatingStarted;
    private float pulsatingProgress;
    private Vector3 initialPulsatingScale = Vector3.One;

    /// <summary>Without one, the star flies as any item does.</summary>
    public IFlyingItemsAnimator? ClaimStarAnimator => claimStarAnimator;

    public IEnumerator FadeIn(float delay)
    {
        var clip = Clip(startAnimation);
        yield return new Fiber.OnExit(() => Show(clip, clip.Length));
        Show(clip, 0);
        animator.Stop();
        yield return FiberHelper.Wait(delay);
        animator.Play(startAnimation);
        streakParticles.Play();
        yield return FiberHelper.Wait(clip.Length);
        pulsateParticles.Play();
        StartPulsating();
    }

    public void StarClicked()
    {
        if (!pulsateParticles.IsPlaying)
            return;
        pulsateParticles.Stop();
        activateParticles.Play();
        StopPulsating();
    }

    public IEnumerator FadeOut()
    {
        // Without its own flight the star gives way to the icons that fly for it.
        if (claimStarAnimator is null)
            pulsatePivot.SceneObject.SetActive(false);
        yield return FiberAnimation.Animate(HintFadeSeconds, t => tapToContinue.Alpha = 1 - t);
        streakParticles.Stop();
        streakParticles.SceneObject.SetActive(false);
        var clip = Clip(fadeOutAnimation);
        animator.Play(fadeOutAnimation);
        clip.Time = 0;
        animator.Sample();
        yield return FiberHelper.Wait(clip.Length);
    }

    protected override void OnStart()
    {
        if (SceneObject.GetInChildren<ThemedLevelCompletedStarExtension>(includeInactive: true) is { } themedStar)
            MakeSpaceForThemedStar(themedStar);
    }

    public void StartPulsating()
    {
        isPulsatingStarted = true;
        pulsatingProgress = startPulsateProgress;
        initialPulsatingScale = pulsatePivot.LocalScale;
    }

    /// <summary>The scale stays where the beat left it.</summary>
    public void StopPulsating() => isPulsatingStarted = false;

    protected override void OnUpdate()
    {
        if (!isPulsatingStarted)
            return;
        // Past its last key the curve's own wrap decides whether the beat repeats.
        pulsatePivot.LocalScale = initialPulsatingScale * pulsateCurve.Evaluate(pulsatingProgress);
        pulsatingProgress += Time.Delta;
    }

    /// <summary>Stands the won star mirrored to the themed one about the middle.</summary>
    /// <remarks>Moves the beating pivot rather than the clip's root, which here is the whole view.</remarks>
    private void MakeSpaceForThemedStar(ThemedLevelCompletedStarExtension themedStar)
    {
        var star = pulsatePivot;
        star.LocalPosition = star.LocalPosition with { X = -themedStar.StarOffset };
    }

    private ClipState Clip(string name) =>
        animator.FindState(name) ?? throw new InvalidOperationException($"The star has no clip '{name}'.");

    private void Show(ClipState clip, float time)
    {
        animator.Play(startAnimation);
        clip.Time = time;
        animator.Sample();
    }
}
