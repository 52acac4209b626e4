using CorvaneModules.GameCore.AftermathForRureze;
using CorvaneModules.PiggyBankRureze;
using Orvelind.Engine.Animation;

namespace Moravel.PiggyBank;

/// <summary>The banner slides in, up to so many coins fly from it to the vault's target, and it slides out.</summary>
[Authored]
public sealed class PiggyBankAftermathBannerExtension : Component, IPiggyBankAftermathBannerExtension
{
    private Transform animatingPivot = null!;

    private Transform outLocation = null!;

    private Transform inLocation = null!;

    private Curve animateInCurve = Curve.EaseInOut(0, 0, 0.4f, 1);

    private Curve animateOutCurve = Curve.EaseInOut(0, 0, 0.3f, 1);

    private CoinAnimator coinAnimator = null!;

    private Transform coinTarget = null!;

    private int maxAnimatedCoins = 30;

    private SceneObject? coinIcon = null;

    [NotAuthored]
    private readonly Fiber animationFiber = new(FiberBucket.Manual);

    [NotAuthored]
    private bool interrupted;

    public void Initialize(int coins) => coinAnimator.Initialize();

    // The coins' pool is made at once, but the animator is woken only with the slide, which an interrupted banner
    // never shows: the banner lets go of the pool itself, or a pool of idle coins would stay for every won level.
    protected override void OnDestroy() => coinAnimator.Destroy();

    public IEnumerator Run()
    {
        animationFiber.Start(FiberHelper.RunSerial(AnimateIn(), AnimateCoins(), AnimateOut()));
        while (animationFiber.Step())
            yield return null;
    }

    /// <remarks>Every wait of the animation gives way once interrupted, so the rest completes within this call.</remarks>
    public void InterruptAnimation()
    {
        interrupted = true;
        coinAnimator.InterruptAnimation();
        animationFiber.StepUntilTerminated();
    }

    private IEnumerator AnimateIn()
    {
        animatingPivot.SceneObject.SetActive(true);
        yield return Move(outLocation.LocalPosition, inLocation.LocalPosition, animateInCurve);
    }

    private IEnumerator AnimateCoins()
    {
        coinIcon?.SetActive(false);
        var layer = Transform.Parent?.SceneObject.Layer ?? SceneObject.Layer;
        yield return coinAnimator.AnimateFlyingItems(
            "Coin",
            layer,
            coinAnimator.Transform.Position,
            coinTarget.Position,
            maxAnimatedCoins
        );
    }

    private IEnumerator AnimateOut()
    {
        yield return Move(inLocation.LocalPosition, outLocation.LocalPosition, animateOutCurve);
        animatingPivot.SceneObject.SetActive(false);
    }

    private IEnumerator Move(Vector3 from, Vector3 to, Curve curve)
    {
        var length = curve.EndTime;
        for (var elapsed = 0f; elapsed < length && !interrupted; elapsed += Time.Delta)
        {
            animatingPivot.LocalPosition = Vector3.Lerp(from, to, curve.Evaluate(elapsed));
            yield return null;
        }
        animatingPivot.LocalPosition = Vector3.Lerp(from, to, curve.Evaluate(length));
    }
}
