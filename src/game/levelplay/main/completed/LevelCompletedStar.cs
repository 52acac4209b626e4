using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Inventory;
using Orvelind.Engine.Animation;

namespace CorvaneModules.MainLevels;

/// <summary>
/// A won star of the level-completed screens: it pops in with a clip and a streak, sparkles and beats until the tap,
/// flashes, and leaves. The won star and the themed star differ only in when the sparkle starts and how they leave.
/// </summary>
[Authored]
public abstract class LevelCompletedStar(float pulsateParticlesDelay = 0) : Component
{
    private const float HintFadeSeconds = 0.3f;

    private ClipPlayer animator = null!;

    private string startAnimation = "appear";

    private ParticleEmitter pulsateParticles = null!;

    private ParticleEmitter activateParticles = null!;

    private ParticleEmitter streakParticles = null!;

    private LevelCompletedStarAnimator? claimStarAnimator = null;

    private Transform pulsatePivot = null!;

    private Curve pulsateCurve = null!;

    /// <summary>The time on the curve at which the beat starts.</summary>
    private float startPulsateProgress = 0;

    /// <summary>Seconds from the moment the sparkle is due to when it starts.</summary>
    private float pulsateParticlesDelay = pulsateParticlesDelay;

    /// <summary>As the star pops in.</summary>
    private SoundDefinition appearSound = new();

    /// <summary>As the tap flashes it.</summary>
    private SoundDefinition flashSound = new();

    [NotAuthored]
    private bool isPulsatingStarted;

    [NotAuthored]
    private float pulsatingProgress;

    [NotAuthored]
    private Vector3 initialPulsatingScale = Vector3.One;

    /// <summary>Without one, the star flies as any item does.</summary>
    public IFlyingItemsAnimator? ClaimStarAnimator => claimStarAnimator;

    /// <summary>How far from the middle this star stands; a star beside it stands as far on the other side.</summary>
    public float StarOffset => animator.Transform.LocalPosition.X;

    public bool IsPulsating => isPulsatingStarted;

    protected Transform PulsatePivot => pulsatePivot;

    protected ParticleEmitter PulsateParticles => pulsateParticles;

    /// <summary>True when the sparkle is timed from the start of the pop-in rather than its end.</summary>
    protected virtual bool SparklesDuringPopIn => false;

    /// <summary>True when a fade-in cut short before its pop-in began leaves the star on the first frame.</summary>
    protected virtual bool StaysHiddenWhenCutBeforePopIn => false;

    /// <summary>
    /// Shows the pop-in's first frame, waits, and plays it; however it ends, the star stands in its final pose (cut
    /// short during the wait, a star that <see cref="StaysHiddenWhenCutBeforePopIn"/> keeps its first frame).
    /// </summary>
    public virtual IEnumerator FadeIn(float delay)
    {
        var clip = Clip(startAnimation);
        var standAtEnd = new Fiber.OnExit(() =>
        {
            Pose(clip, clip.Length);
            PoseExtraPopInAtEnd(animator);
        });
        if (!StaysHiddenWhenCutBeforePopIn)
            yield return standAtEnd;
        Pose(clip, 0);
        animator.Stop();
        BeforePopInDelay();
        yield return FiberHelper.Wait(delay);
        if (StaysHiddenWhenCutBeforePopIn)
            yield return standAtEnd;
        animator.Play(startAnimation);
        BlendExtraPopIn(animator);
        animator.Sample();
        appearSound.Play();
        streakParticles.Play();
        var sparkleAt = pulsateParticlesDelay + (SparklesDuringPopIn ? 0 : clip.Length);
        yield return FiberHelper.RunParallel([FiberHelper.Wait(clip.Length), PlayPulsateParticles(sparkleAt)]);
        StartPulsating();
    }

    public abstract IEnumerator FadeOut();

    /// <summary>
    /// Poses the pop-in at its start and its end, for a copy that is never shown: the first pose of a run samples
    /// the clip's tracks for the first time, 3 to 4.7 ms in the frame that shows the star.
    /// </summary>
    public void RehearsePopIn()
    {
        var clip = Clip(startAnimation);
        Pose(clip, 0);
        Pose(clip, clip.Length);
        animator.Stop();
    }

    /// <summary>Before the pop-in waits out its delay, with the star on the pop-in's first frame.</summary>
    protected virtual void BeforePopInDelay() { }

    /// <summary>As the pop-in's clip starts: another clip may play beside it.</summary>
    protected virtual void BlendExtraPopIn(ClipPlayer clips) { }

    /// <summary>However the pop-in ends: a clip played beside it stands at its end too.</summary>
    protected virtual void PoseExtraPopInAtEnd(ClipPlayer clips) { }

    /// <summary>Flashes the star and stills its beat.</summary>
    public virtual void StarClicked() => Flash(clearSparkle: true);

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

    /// <param name="clearSparkle">Whether the sparkle vanishes at once rather than dying out.</param>
    protected void Flash(bool clearSparkle)
    {
        pulsateParticles.Stop();
        if (clearSparkle)
            pulsateParticles.Clear();
        activateParticles.Play();
        flashSound.Play();
        StopPulsating();
    }

    protected void StopStreak()
    {
        streakParticles.Stop();
        streakParticles.SceneObject.SetActive(false);
    }

    /// <summary>Fades the tap hint out, stops the streak, and plays the screen's leaving clip to its end.</summary>
    protected IEnumerator Leave(UILabel tapToContinue, string fadeOutAnimation)
    {
        yield return FiberAnimation.Animate(HintFadeSeconds, t => tapToContinue.Alpha = 1 - t);
        StopStreak();
        yield return PlayToEnd(fadeOutAnimation);
    }

    /// <summary>Plays a clip from its start and waits for its end.</summary>
    protected IEnumerator PlayToEnd(string clipName)
    {
        var clip = Clip(clipName);
        animator.Play(clipName);
        clip.Time = 0;
        animator.Sample();
        yield return FiberHelper.Wait(clip.Length);
    }

    private IEnumerator PlayPulsateParticles(float delay)
    {
        yield return FiberHelper.Wait(delay);
        pulsateParticles.Play();
    }

    private ClipState Clip(string name) =>
        animator.FindState(name)
        ?? throw new InvalidOperationException($"{SceneObject.Name}: the star has no clip '{name}'.");

    private void Pose(ClipState clip, float time)
    {
        animator.Play(startAnimation);
        clip.Time = time;
        animator.Sample();
    }
}
