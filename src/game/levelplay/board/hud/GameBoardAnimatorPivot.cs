using System.Collections;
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
    [Authored, Required]
    private Transform pivotToAnimate = null!;

    [Authored, Required]
    private Transform hiddenLocation = null!;

    [Authored, Required]
    private Curve movementCurve = null!;

    [Authored]
    private bool animateParent = false;

    private HudSlide slide = null!;

    /// <summary>The element stays while a win plays out.</summary>
    [Authored]
    public bool AnimateAfterSimulationCompleted { get; private set; }

    public Transform AnimatingTransform => (animateParent ? pivotToAnimate.Parent : null) ?? pivotToAnimate;

    public void Initialize()
    {
        slide = new(AnimatingTransform, hiddenLocation, movementCurve);
        slide.Hide();
        Extension?.Initialize();
    }

    public IEnumerator AnimateIn()
    {
        Extension?.PreAnimation();
        yield return slide.In();
    }

    public IEnumerator AnimateOut()
    {
        Extension?.PreAnimation();
        yield return slide.Out();
    }
}
