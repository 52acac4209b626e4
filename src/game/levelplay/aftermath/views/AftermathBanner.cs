/*
 * Moves the banner between two authored positions and, in between, dissolves its label while a
 * particle emitter travels along the text. Initialize comes first: it hides the banner, restores
 * the text and clears the interruption flag. AnimateIn, AnimateLabel and AnimateOut are separate
 * coroutines that the caller runs in sequence. InterruptAnimation only sets a flag, which cuts the
 * label step short and leaves the slides alone.
 */
using CorvaneModules.BriskUi;
using Orvelind.Engine.Animation;

namespace CorvaneModules.GameCore.AftermathForRureze;

/// <summary>A game-side skin of the banner, told how far its text has dissolved.</summary>
public interface IAftermathBannerExtension
{
    void Dissolve(float progress);
}

/// <summary>The banner that slides in over the won board, dissolves its text into sparks and slides out.</summary>
[Authored]
public sealed class AftermathBanner : ExtensibleVisual<IAftermathBannerExtension>
{
    /// <summary>
    /// Also the first value of the default dissolve curve, so the text does not jump when
    /// AnimateLabel takes over from Initialize.
    /// </summary>
    private const float Undissolved = -0.1f;

    private Transform animatingPivot = null!;

    private Transform outLocation = null!;

    private Transform inLocation = null!;

    private Curve animateInCurve = Curve.Linear(0, 0, 0.4f, 1);

    private Curve animateOutCurve = Curve.Linear(0, 0, 0.3f, 1);

    private UIDissolveModifier? labelDissolveModifier = null;

    private Curve dissolveCurve = Curve.Linear(0, Undissolved, 1, 1);

    private ParticleEmitter? dissolveParticleSystem = null;

    private UIElement? dissolveEffectArea = null;

    private SoundDefinition animateInSound = new();

    /// <summary>
    /// Cleared only by Initialize. An interruption that comes before AnimateLabel starts therefore
    /// skips the dissolve, particles included.
    /// </summary>
    [NotAuthored]
    private bool wasInterrupted;

    /// <summary>How long the text takes to dissolve.</summary>
    public float LabelAnimationDuration => dissolveCurve.Duration();

    public void Initialize()
    {
        animatingPivot.SceneObject.SetActive(false);
        dissolveParticleSystem?.SceneObject.SetActive(false);
        SetDissolveProgress(Undissolved);
        wasInterrupted = false;
    }

    /// <summary>
    /// Keeps the built-in modifier and the skin's extension in step; either may be absent.
    /// </summary>
    public void SetDissolveProgress(float progress)
    {
        labelDissolveModifier?.Progress = progress;
        Extension?.Dissolve(progress);
    }

    public IEnumerator AnimateIn()
    {
        animatingPivot.SceneObject.SetActive(true);
        animateInSound.Play();
        yield return FiberAnimation.MoveLocalTransform(
            animatingPivot,
            outLocation.LocalPosition,
            inLocation.LocalPosition,
            animateInCurve,
            animateInCurve.Duration()
        );
    }

    public IEnumerator AnimateOut()
    {
        yield return FiberAnimation.MoveLocalTransform(
            animatingPivot,
            inLocation.LocalPosition,
            outLocation.LocalPosition,
            animateOutCurve,
            animateOutCurve.Duration()
        );
        animatingPivot.SceneObject.SetActive(false);
    }

    public IEnumerator AnimateLabel()
    {
        if (wasInterrupted)
            yield break;
        var particles = dissolveParticleSystem;
        particles?.SceneObject.SetActive(true);
        particles?.Play();
        // Registered before the loop so that the emitter stops however the fiber ends, including
        // after an interruption.
        yield return new Fiber.OnExit(() => particles?.Stop());

        // The sweep runs between the area's left and right edges in world space: a width of 200
        // gives local ends of -100 and 100. Without an area both ends are the banner's own
        // position, so the emitter's X does not travel.
        var (left, right) = dissolveEffectArea is { } area
            ? (
                area.Transform.TransformPoint(new(-area.Size.X / 2, 0, 0)),
                area.Transform.TransformPoint(new(area.Size.X / 2, 0, 0))
            )
            : (Transform.Position, Transform.Position);
        var duration = dissolveCurve.Duration();
        // An interruption ends the loop with the text at its last progress; it is not pushed on to
        // fully dissolved.
        for (var t = 0f; t < duration && !wasInterrupted; )
        {
            t += Time.Delta;
            // Time is advanced first and then clamped, so a full run ends exactly on the curve's
            // last key: with a duration of 1, t = 1.03 is evaluated at 1.
            var progress = dissolveCurve.Evaluate(Maths.Clamp01(t / duration) * duration);
            SetDissolveProgress(progress);
            if (particles is not null)
            {
                var at = particles.Transform.Position;
                // Unclamped because progress can start at -0.1: with edges at 0 and 200 the
                // emitter then begins at -20, just ahead of the text.
                particles.Transform.Position = at with { X = Maths.LerpUnclamped(left.X, right.X, progress) };
            }
            yield return null;
        }
    }

    public void InterruptAnimation() => wasInterrupted = true;
}
