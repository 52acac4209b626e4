using CorvaneModules.BriskUi;
using Orvelind.Engine.Animation;
using Orvelind.Engine.Input;

namespace CorvaneModules.Tooltips;

/// <summary>A small box that grows out of its pivot when something is tapped, and shrinks away at the next press anywhere.</summary>
public class HideableTooltip : Component
{
    private const float ClosedScale = 0.01f;

    [Authored, Required]
    public Transform tooltipPivot = null!;

    [Authored]
    public Curve? tooltipCurve;

    [Authored]
    public float tooltipTime = 0.18f;

    private readonly Fiber fiber = new(FiberBucket.Update);
    private bool tooltipOpen;

    public event Action Shown = delegate { };

    public bool IsOpen => tooltipOpen;

    public bool IsAnimating => !fiber.IsTerminated;

    public virtual bool ReadyToShow => true;

    public void Show()
    {
        if (!IsAnimating && ReadyToShow && !tooltipOpen)
            fiber.Start(ShowTooltip());
    }

    public void ShowInstantly()
    {
        tooltipPivot.SceneObject.SetActive(true);
        tooltipOpen = true;
        Shown();
    }

    public void HideInstantly()
    {
        tooltipPivot.SceneObject.SetActive(false);
        tooltipOpen = false;
    }

    public IEnumerator HideTooltip()
    {
        yield return FiberAnimation.ScaleTransform(
            tooltipPivot,
            Vector3.One,
            Vector3.One * ClosedScale,
            tooltipCurve,
            tooltipTime
        );
        tooltipPivot.SceneObject.SetActive(false);
        tooltipOpen = false;
    }

    public void OnClicked(UIEvent e) => Show();

    protected override void OnUpdate()
    {
        // A press anywhere, the tooltip's own included, closes it.
        if (!IsAnimating && tooltipOpen && AnyPress())
            fiber.Start(HideTooltip());
    }

    protected override void OnDestroy() => fiber.Terminate();

    private IEnumerator ShowTooltip()
    {
        Shown();
        tooltipPivot.SceneObject.SetActive(true);
        yield return FiberAnimation.ScaleTransform(
            tooltipPivot,
            Vector3.One * ClosedScale,
            Vector3.One,
            tooltipCurve,
            tooltipTime
        );
        tooltipOpen = true;
    }

    private static bool AnyPress() =>
        Mouse.WentDown()
        || Keyboard.TypedText.Length > 0
        || Touches.All.ToArray().Any(touch => touch.Phase == TouchPhase.Began);
}
