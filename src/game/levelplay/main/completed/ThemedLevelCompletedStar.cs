using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Inventory;
using Orvelind.Engine.Animation;

namespace CorvaneModules.MainLevels;

/// <summary>The look and motion of the themed star that a story event adds beside the won star.</summary>
public interface IThemedLevelCompletedStarExtension
{
    IEnumerator FadeIn(float delay);

    IEnumerator FadeOut();

    void StarClicked();

    Vector3 GetStarPivot();

    IFlyingItemsAnimator? ClaimStarAnimator { get; }
}

/// <summary>The themed star's place in the level-completed view; without its extension it does nothing.</summary>
public sealed class ThemedLevelCompletedStar : ExtensibleVisual<IThemedLevelCompletedStarExtension>
{
    public IEnumerator FadeIn(float delay)
    {
        if (Extension is { } extension)
            yield return extension.FadeIn(delay);
    }

    public IEnumerator FadeOut()
    {
        if (Extension is { } extension)
            yield return extension.FadeOut();
    }

    public void StarClicked() => Extension?.StarClicked();

    public Vector3 GetStarPivot() => Extension?.GetStarPivot() ?? Vector3.Zero;

    public IFlyingItemsAnimator? ClaimStarAnimator => Extension?.ClaimStarAnimator;
}

/// <summary>Pops the themed star in, sparkles and beats until the claim, then lets its streak die away.</summary>
public sealed class ThemedLevelCompletedStarExtension : Component, IThemedLevelCompletedStarExtension
{
    [Authored, Required]
    private ClipPlayer animator = null!;

    [Authored]
    private string startAnimation = "appear";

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

    [Authored]
    private float startPulsateProgress = 0;

    [Authored]
    private float pulsateParticlesDelay = 0.3f;

    [Authored]
    private float fadeOutDelay = 0.2f;

    [Authored, Required]
    private Transform starPivot = null!;

    private bool isPulsatingStarted;
    private float pulsatingProgress;
    private Vector3 initialPulsatingScale = Vector3.One;

    /// <summary>How far from the middle this star stands; the won star stands as far on the other side.</summary>
    public float StarOffset => animator.Transform.LocalPosition.X;

    public Transform StarPivot => starPivot;

    public IFlyingItemsAnimator? ClaimStarAnimator => claimStarAnimator;

    public Vector3 GetStarPivot() => starPivot.Position;

    public IEnumerator FadeIn(float delay)
    {
        var clip =
            animator.FindState(startAnimation)
            ?? throw new InvalidOperationException($"The themed star has no clip '{startAnimation}'.");
        animator.Play(startAnimation);
        clip.Time = 0;
        animator.Sample();
        animator.Stop();
        yield return FiberHelper.Wait(delay);
        animator.Play(startAnimation);
        animator.Sample();
        yield return new Fiber.OnExit(() =>
        {
            animator.Play(startAnimation);
            clip.Time = clip.Length;
            animator.Sample();
        });
        streakParticles.Play();
        // The sparkle may begin before the pop-in has finished.
        var sparkle = new Fiber(PlayPulsateParticles());
        yield return FiberHelper.Wait(clip.Length);
        while (!sparkle.IsTerminated)
            yield return null;
        StartPulsating();
    }

    public IEnumerator FadeOut()
    {
        yield return FiberHelper.Wait(fadeOutDelay);
        streakParticles.Stop();
        streakParticles.SceneObject.SetActive(false);
    }

    public void StarClicked()
    {
        pulsateParticles.Stop();
        pulsateParticles.Clear();
        activateParticles.Play();
        StopPulsating();
    }

    public void StartPulsating()
    {
        isPulsatingStarted = true;
        pulsatingProgress = startPulsateProgress;
        initialPulsatingScale = pulsatePivot.LocalScale;
    }

    public void StopPulsating() => isPulsatingStarted = false;

    protected override void OnUpdate()
    {
        if (!isPulsatingStarted)
            return;
        pulsatePivot.LocalScale = initialPulsatingScale * pulsateCurve.Evaluate(pulsatingProgress);
        pulsatingProgress += Time.Delta;
    }

    private IEnumerator PlayPulsateParticles()
    {
        yield return FiberHelper.Wait(pulsateParticlesDelay);
        pulsateParticles.Play();
    }
}
