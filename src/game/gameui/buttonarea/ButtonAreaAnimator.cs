using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.ViewStackAnimation;

namespace Corvane.GameCore.ButtonArea;

/// <summary>Slides a strip of buttons off the screen while another view covers it.</summary>
public class ButtonAreaAnimator : UIViewAnimator, IViewAnimateAtStackChange
{
    private const float Seconds = 0.15f;

    [Required]
    public Transform InvisiblePosition = null!;

    public bool SetPositionOnAwake;

    private Vector3 startPosition;
    private Vector3 invisiblePosition;
    private bool positionSet;

    public void SetPositions()
    {
        if (!positionSet)
            (startPosition, invisiblePosition, positionSet) = (Transform.Position, InvisiblePosition.Position, true);
    }

    public override IEnumerator AnimateIn()
    {
        SetPositions();
        yield return FiberAnimation.MoveTransform(Transform, invisiblePosition, startPosition, null, Seconds);
    }

    public override IEnumerator AnimateOut()
    {
        SetPositions();
        yield return FiberAnimation.MoveTransform(Transform, startPosition, invisiblePosition, null, Seconds);
    }

    protected override void OnCreate()
    {
        if (SetPositionOnAwake)
            SetPositions();
    }
}
