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

    [Authored, Required]
    private Transform pulsatePivot = null!;

    [Authored, Required]
    private Curve pulsateCurve = null!;

    [Authored, Required]
    private UILabel tapToContinue = null!;

    // >> double stars, room for the themed star
    private float? pulsatingProgress;

    // >> the LevelCompletedStarAnimator; without one, the star flies as any item does
    public IFlyingItemsAnimator? ClaimStarAnimator => Get<IFlyingItemsAnimator>();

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
        if (pulsatingProgress is null)
            return;
        pulsateParticles.Stop();
        activateParticles.Play();
        StopPulsating();
    }

    public IEnumerator FadeOut()
    {
        pulsatePivot.SceneObject.SetActive(false);
        yield return FiberAnimation.Animate(HintFadeSeconds, t => tapToContinue.Alpha = 1 - t);
        streakParticles.SceneObject.SetActive(false);
        animator.Play(fadeOutAnimation);
        yield return FiberHelper.Wait(Clip(fadeOutAnimation).Length);
    }

    public void StartPulsating() => pulsatingProgress = 0;

    public void StopPulsating()
    {
        pulsatingProgress = null;
        pulsatePivot.LocalScale = Vector3.One;
    }

    protected override void OnUpdate()
    {
        if ((pulsatingProgress += Time.Delta) is { } time)
            pulsatePivot.LocalScale = Vector3.One * pulsateCurve.Evaluate(time % pulsateCurve.Duration());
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
