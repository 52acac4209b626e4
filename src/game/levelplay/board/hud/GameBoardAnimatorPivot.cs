using CorvaneModules.BriskUi;
using Orvelind.Engine.Animation;

namespace Code.GameUI;

/// <summary>Gets a sliding element ready before it is placed or moved.</summary>
public interface IGameBoardAnimatorPivotExtension
{
    void Initialize();
    void PreAnimation();
}

/// <summary>One element around the board that slides in and out with it.</summary>
public sealed class GameBoardAnimatorPivot : ExtensibleVisual<IGameBoardAnimatorPivotExtension>
{
    [Authored]
    private Transform pivotToAnimate = null!;

    [Authored]
    private Transform hiddenLocation = null!;

    [Authored]
    private Curve movementCurve = null!;

    [Authored]
    private bool animateParent = false;

    private HudSlide slide = null!;
    private bool isIn;
    private bool isAside;

    /// <summary>The element stays while a win plays out.</summary>
    [Authored]
    public bool AnimateAfterSimulationCompleted { get; private set; }

    public Transform AnimatingTransform => (animateParent ? pivotToAnimate.Parent : null) ?? pivotToAnimate;

    public void Initialize()
    {
        slide = new(AnimatingTransform, hiddenLocation, movementCurve);
        slide.Hide();
        isIn = false;
        Extension?.Initialize();
    }

    public IEnumerator AnimateIn()
    {
        Extension?.PreAnimation();
        isIn = true;
        yield return Follow();
    }

    public IEnumerator AnimateOut()
    {
        Extension?.PreAnimation();
        isIn = false;
        yield return Follow();
    }

    /// <summary>Out of the way while something stands over the board; the board's own in and out still hold after.</summary>
    public IEnumerator StepAside(bool aside)
    {
        isAside = aside;
        // Even when it changes nothing: the routine that asked before may have been cut off before it moved.
        if (isIn)
            yield return Follow();
    }

    private IEnumerator Follow() => isIn && !isAside ? slide.In() : slide.Out();
}
