/*
 * Slides a banner in from its hiding spot and later out again, with two fibers of its own for the
 * timed exit, so that AnimateIn ends while the wait still runs. Initialize has to come first,
 * because it creates the slide that both routines use.
 */
using Orvelind.Engine.Animation;

namespace Code.GameUI;

/// <summary>The banner that greets a level, stays a moment and leaves by itself.</summary>
public sealed class GameBoardBannerAnimator : Component
{
    private readonly Fiber waitFiber = new();
    private readonly Fiber animateOutFiber = new();

    [Authored]
    private Transform bannerPivot = null!;

    [Authored]
    private Transform hiddenLocation = null!;

    [Authored]
    private Curve movementCurve = null!;

    [Authored]
    private int secondsBeforeAnimateOut = 2;

    private HudSlide slide = null!;

    public void Initialize()
    {
        slide = new(bannerPivot, hiddenLocation, movementCurve);
        slide.Hide();
    }

    public IEnumerator AnimateIn()
    {
        yield return slide.In();
        waitFiber.Start(FiberHelper.RunDelayed(secondsBeforeAnimateOut, () => animateOutFiber.Start(slide.Out())));
    }

    public IEnumerator AnimateOut()
    {
        // Ending the wait keeps the timed exit from starting later; an exit already under way is
        // not restarted, only waited for below.
        waitFiber.Terminate();
        if (animateOutFiber.IsTerminated)
            animateOutFiber.Start(slide.Out());
        while (!animateOutFiber.IsTerminated)
            yield return null;
    }

    protected override void OnDestroy()
    {
        waitFiber.Terminate();
        animateOutFiber.Terminate();
    }
}
