/*
 * Shows a chapter and its progress on the tasks button and plays the change when progress has
 * moved. Initialize sets the idle look, then either writes the values at once or starts a fiber on
 * Animate, which waits, plays the skeleton's progress clip, fills the bar with particles at its
 * edge, and last writes the chapter and returns to idle. A running fiber is terminated before
 * another starts, and when the component is disabled or destroyed.
 */
using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using Orvelind.Engine.Animation;

namespace Moravel.GameUI;

/// <summary>The tasks button's chapter, chapter progress bar and idle look, with the bar filling when progress was made.</summary>
[Authored]
public sealed class TasksButtonVisuals : Component
{
    private const float ParticleZ = -2;

    private string chapterAlias = "Day";

    private UILabel chapterLabel = null!;

    private UILabel? progressLabel = null;

    private UIFillModifier progressBarFillModifier = null!;

    private Curve? progressAnimationCurve = null;

    private float animationTime = 0.8f;

    private ParticleEmitter? progressBarParticles = null;

    private SkeletonPlayer? spineAnimation = null;

    private ParticleEmitter? particlesClaim = null;

    private float animationDelay = 0.4f;

    private string defaultIdleAnimation = "Idle";

    private string rewardIdleAnimation = "IdleReward";

    private string progressAnimation = "Progress";

    private bool waitForProgressAnimationToFinish = false;

    [NotAuthored]
    private Fiber? fiber;

    [NotAuthored]
    private string? currentIdleAnimation;

    public void Initialize(int chapter, float progressBefore, float progressAfter, bool hasClaimableRewards)
    {
        SetIdleAnimation(hasClaimableRewards);
        progressBarParticles?.Emitting = false;
        // The comparison has a tolerance because both are floats; a match skips the delay, the
        // clip and the particles.
        if (Maths.Approximately(progressBefore, progressAfter))
        {
            SetProgressValue(progressAfter);
            SetChapterValue(chapter);
            return;
        }
        StopAnimation();
        fiber = new Fiber(Animate(chapter, progressBefore, progressAfter, hasClaimableRewards));
    }

    protected override void OnStart()
    {
        // Initialize may run before the skeleton is valid; it then only stores the idle name, and
        // the loop starts here.
        if (currentIdleAnimation != null && SkeletonReady is { } skeleton)
            skeleton.Tracks.Play(0, currentIdleAnimation, loop: true);
    }

    protected override void OnDisable() => StopAnimation();

    protected override void OnDestroy() => StopAnimation();

    /// <summary>The bar's text, such as 46%, for a progress that may overshoot.</summary>
    public static string ProgressText(float value) =>
        string.Format(CultureInfo.InvariantCulture, "{0:0%}", Math.Min(value, 1));

    private SkeletonPlayer? SkeletonReady =>
        spineAnimation is { } skeleton && skeleton.IsAlive() && skeleton.IsValid ? skeleton : null;

    private void SetIdleAnimation(bool hasClaimableRewards)
    {
        currentIdleAnimation = hasClaimableRewards ? rewardIdleAnimation : defaultIdleAnimation;
        particlesClaim?.Emitting = hasClaimableRewards;
        // Particles that already play are left alone, so a repeated call does not restart them.
        if (hasClaimableRewards && particlesClaim is { IsPlaying: false } claim)
            claim.Play();
        SkeletonReady?.Tracks.Play(0, currentIdleAnimation, loop: true);
    }

    private void SetProgressValue(float value)
    {
        // Only the upper end is capped: 1.2 fills the bar as 1 does.
        value = Math.Min(value, 1);
        progressLabel?.text = ProgressText(value);
        progressBarFillModifier.FillAmount = value;
    }

    private void SetChapterValue(int chapter) =>
        chapterLabel.text = string.Format(CultureInfo.InvariantCulture, "{0} {1}", L.Get(chapterAlias), chapter);

    private IEnumerator Animate(int chapter, float start, float end, bool hasClaimableRewards)
    {
        yield return FiberHelper.Wait(animationDelay);
        // Play is evaluated first, so the clip starts whatever the flag says; the flag only
        // decides whether the bar waits for the clip's end. Without a ready skeleton both are
        // skipped.
        if (
            SkeletonReady?.Tracks.Play(0, progressAnimation, loop: false) is { } entry
            && waitForProgressAnimationToFinish
        )
            yield return FiberHelper.Wait(entry.EndTime);

        var sizeX = progressBarFillModifier.Get<UIElement>()?.Size.X ?? 0;
        // Puts the emitter at the bar's present edge one frame before it begins to emit.
        MatchParticlesToFill(sizeX);
        yield return null;

        if (progressBarParticles is { } particles)
        {
            particles.Emitting = true;
            if (!particles.IsPlaying)
                particles.Play();
        }
        yield return FiberAnimation.Animate(
            animationTime,
            progressAnimationCurve,
            value =>
            {
                // The clamp keeps an overshooting curve within start and end: from 0.2 to 0.6, a
                // curve value of 0.5 gives 0.4.
                SetProgressValue(start + (end - start) * Maths.Clamp01(value));
                MatchParticlesToFill(sizeX);
            }
        );
        progressBarParticles?.Emitting = false;
        SetChapterValue(chapter);
        // Idle shares track 0 with the progress clip, so this must come after the fill or it would
        // replace that clip.
        SetIdleAnimation(hasClaimableRewards);
    }

    /// <summary>
    /// Takes the bar as centred on its origin: at a width of 200, a fill of 0.25 gives x = -50 and
    /// a full bar 100. A width of 0 keeps the emitter in the middle.
    /// </summary>
    private void MatchParticlesToFill(float sizeX)
    {
        if (progressBarParticles is { } particles)
            particles.Transform.LocalPosition = new((progressBarFillModifier.FillAmount - 0.5f) * sizeX, 0, ParticleZ);
    }

    private void StopAnimation()
    {
        fiber?.Terminate();
        fiber = null;
    }
}
