using CorvaneModules.BriskUi;
using Orvelind.Engine.Animation;

namespace Code.GameUI;

/// <summary>Brings the board and its counters in when play starts, and takes them out in two waves when it ends.</summary>
[Authored]
public sealed class GameBoardAnimator : Component
{
    private Transform scaleTransform = null!;

    private float enabledScale = 1;

    private float disabledScale = 0;

    private Curve scaleCurve = null!;

    private GameBoardBannerAnimator topBannerAnimator = null!;

    [NotAuthored]
    private GameBoardAnimatorPivot[] animatingPivots = [];

    [NotAuthored]
    private bool isEnabled;

    /// <summary>Between a slide-in and the second wave of the slide-out.</summary>
    public bool IsEnabled => isEnabled;

    public void Initialize()
    {
        animatingPivots =
        [
            .. (GetInParent<UIView>()?.SceneObject ?? SceneObject).GetAllInChildren<GameBoardAnimatorPivot>(),
        ];
        foreach (var pivot in animatingPivots)
            pivot.Initialize();
        topBannerAnimator.Initialize();
        scaleTransform.LocalScale = new(disabledScale, disabledScale, 1);
    }

    public IEnumerator Enable()
    {
        if (isEnabled)
            yield break;
        isEnabled = true;
        yield return FiberHelper.RunParallel([
            .. animatingPivots.Select(pivot => pivot.AnimateIn()),
            topBannerAnimator.AnimateIn(),
            Scale(enabledScale),
        ]);
    }

    public IEnumerator DisableBeforeSimulationCompleted()
    {
        if (isEnabled)
            yield return FiberHelper.RunParallel([.. SlideOut(secondWave: false), topBannerAnimator.AnimateOut()]);
    }

    public IEnumerator DisableAfterSimulationCompleted()
    {
        if (!isEnabled)
            yield break;
        isEnabled = false;
        yield return FiberHelper.RunParallel([.. SlideOut(secondWave: true), Scale(disabledScale)]);
    }

    private IEnumerable<IEnumerator> SlideOut(bool secondWave) =>
        animatingPivots
            .Where(pivot => pivot.AnimateAfterSimulationCompleted == secondWave)
            .Select(pivot => pivot.AnimateOut());

    // Depth keeps its scale, so that the pieces keep their order however small the board is.
    private IEnumerator Scale(float endScale) =>
        FiberAnimation.ScaleTransform(
            scaleTransform,
            scaleTransform.LocalScale,
            new(endScale, endScale, 1),
            scaleCurve,
            0
        );
}
