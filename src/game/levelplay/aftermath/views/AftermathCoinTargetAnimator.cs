/*
 * Makes the coin counter react to landings reported by a set of CoinAnimators. The first OnEnable
 * subscribes to them, and Landed fires the one-shot effects and starts Bounce on a single fiber
 * that OnUpdate steps. Bounce runs the icon scale, the label scale and the shine together, each
 * over the length of its own curve. OnDestroy ends the fiber and undoes the subscriptions.
 */
using CorvaneModules.BriskUi;
using Orvelind.Engine.Animation;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.GameCore.AftermathForRureze;

/// <summary>The coin counter of the aftermath, which bounces, shines and sparkles at each coin that lands.</summary>
[Authored]
public sealed class AftermathCoinTargetAnimator : Component
{
    private const string ShinePeriod = "_ShinePeriod";

    private Transform scaleTransform = null!;

    private Curve scaleCurve = Curve.Constant(1);

    private Transform labelTransform = null!;

    private Curve labelBounceCurve = Curve.Constant(1);

    private Renderer? coinRenderer = null;

    private Curve shineCurve = Curve.Constant(0);

    private CoinAnimator[] coinAnimators = [];

    private ParticleEmitter? hitParticles = null;

    private ParticleEmitter? activeParticles = null;

    private SoundDefinition landSound = new();

    /// <summary>
    /// A manual fiber moves only when OnUpdate steps it, so the bounce depends on this component
    /// being updated.
    /// </summary>
    [NotAuthored]
    private readonly Fiber animFiber = new(FiberBucket.Manual);

    [NotAuthored]
    private Material? coinMaterial;

    /// <summary>
    /// OnEnable can run again after a disable, and subscribing twice would play the effects twice
    /// per coin. The handlers stay attached until OnDestroy.
    /// </summary>
    [NotAuthored]
    private bool subscribed;

    protected override void OnEnable()
    {
        if (subscribed)
            return;
        subscribed = true;
        coinMaterial = coinRenderer?.Material;
        foreach (var animator in coinAnimators)
            animator.CoinLanded += Landed;
    }

    protected override void OnUpdate() => animFiber.Step();

    protected override void OnDestroy()
    {
        animFiber.Terminate();
        // An animator may be destroyed before this component, so it is checked before the handler
        // is removed.
        foreach (var animator in coinAnimators)
            if (animator.IsAlive())
                animator.CoinLanded -= Landed;
    }

    private void Landed()
    {
        activeParticles?.Play();
        hitParticles?.Emit(1);
        landSound.Play();
        animFiber.Start(Bounce());
    }

    private IEnumerator Bounce()
    {
        yield return FiberHelper.RunParallel(
            FiberAnimation.ScaleTransform(scaleTransform, Vector3.Zero, Vector3.One, scaleCurve, scaleCurve.Duration()),
            FiberAnimation.Animate(shineCurve.Duration(), shineCurve, Shine),
            FiberAnimation.ScaleTransform(
                labelTransform,
                Vector3.Zero,
                Vector3.One,
                labelBounceCurve,
                labelBounceCurve.Duration()
            )
        );
        // Reached once the parallel animations are over, so the longest of the three curves
        // decides how long the active particles play.
        activeParticles?.Stop();
    }

    private void Shine(float period)
    {
        // Writes the period only when there is a material and its shader declares the property, so
        // a renderer with another shader simply does not shine.
        if (coinMaterial is { } material && material.Shader.Source.Declares(ShinePeriod))
            material.Values.Set(ShinePeriod, period);
    }
}
