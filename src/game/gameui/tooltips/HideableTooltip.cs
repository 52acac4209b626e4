using CorvaneModules.BriskUi;
using Orvelind.Engine.Animation;
using Orvelind.Engine.Input;

namespace CorvaneModules.Tooltips;

/// <summary>A small box that grows out of its pivot when something is tapped, and shrinks away at the next press anywhere.</summary>
public class HideableTooltip : Component
{
    private const float ClosedScale = 0.01f;

    [Authored]
    public Transform tooltipPivot = null!;

    [Authored]
    public Curve? tooltipCurve;

    [Authored]
    public float tooltipTime = 0.18f;

    /// <summary>How far in front of a list's picture a tooltip lifted out of the list stands.</summary>
    private const float LiftedZ = -12;

    private readonly Fiber fiber = new(FiberBucket.Update);
    private bool tooltipOpen;

    // A tooltip on a cell of a clipped list would be cut at the list's edge, as the list's camera draws only its own
    // rectangle: while it shows, its pivot stands above the list and follows the cell instead.
    private Transform? liftedFrom;
    private Vector3 liftedLocalPosition;
    private UIClipAreaBase? liftedOver;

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
        Lift();
        tooltipPivot.SceneObject.SetActive(true);
        tooltipOpen = true;
        Shown();
    }

    public void HideInstantly()
    {
        tooltipPivot.SceneObject.SetActive(false);
        tooltipOpen = false;
        PutBack();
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
        PutBack();
    }

    public void OnClicked(UIEvent e) => Show();

    protected override void OnUpdate()
    {
        // A press anywhere, the tooltip's own included, closes it.
        if (!IsAnimating && tooltipOpen && AnyPress())
            fiber.Start(HideTooltip());
    }

    protected override void OnLateUpdate()
    {
        if (liftedFrom is null)
            return;
        // The cell went out of sight or away with its list: the tooltip goes with it.
        if (!liftedFrom.SceneObject.IsAlive() || !liftedFrom.SceneObject.ActiveInHierarchy || !liftedOver.IsAlive())
        {
            fiber.Terminate();
            HideInstantly();
            return;
        }
        Follow();
    }

    protected override void OnDisable()
    {
        if (liftedFrom is not null)
        {
            fiber.Terminate();
            HideInstantly();
        }
    }

    protected override void OnDestroy()
    {
        fiber.Terminate();
        // Lifted, the pivot is no longer below this object and would outlive it.
        if (liftedFrom is not null && tooltipPivot.SceneObject.IsAlive())
            tooltipPivot.SceneObject.Destroy();
    }

    private void Lift()
    {
        if (liftedFrom is not null || tooltipPivot.Parent is not { } parent)
            return;
        var clip = ClipAreaAbove();
        if (clip?.Transform.Parent is not { } above)
            return;
        (liftedFrom, liftedLocalPosition, liftedOver) = (parent, tooltipPivot.LocalPosition, clip);
        tooltipPivot.SetParent(above, keepWorld: true);
        tooltipPivot.SceneObject.SetLayerRecursively(above.SceneObject.Layer);
        Follow();
    }

    private void Follow()
    {
        if (liftedFrom is null || liftedOver is null)
            return;
        tooltipPivot.Position = liftedFrom
            .TransformPoint(liftedLocalPosition)
            .WithZ(liftedOver.Transform.Position.Z + LiftedZ);
        if (tooltipPivot.Parent?.SceneObject.Get<UIElement>() is { } above)
        {
            var (middle, half) = (above.Transform.Position.X, above.Size.X * above.Transform.WorldScale.X / 2);
            KeepWithin(middle - half, middle + half);
        }
    }

    /// <summary>Moves the box, not the pivot, so that it lies between two world x positions, as far as it fits.</summary>
    protected virtual void KeepWithin(float left, float right) { }

    private void PutBack()
    {
        if (liftedFrom is null)
            return;
        var parent = liftedFrom;
        (liftedFrom, liftedOver) = (null, null);
        if (!parent.SceneObject.IsAlive() || !tooltipPivot.SceneObject.IsAlive())
            return;
        tooltipPivot.SetParent(parent, keepWorld: false);
        tooltipPivot.LocalPosition = liftedLocalPosition;
        tooltipPivot.SceneObject.SetLayerRecursively(parent.SceneObject.Layer);
    }

    private UIClipAreaBase? ClipAreaAbove()
    {
        for (var at = Transform.Parent; at is not null; at = at.Parent)
            if (at.SceneObject.Get<UIClipAreaBase>() is { } clip)
                return clip;
        return null;
    }

    private IEnumerator ShowTooltip()
    {
        Shown();
        Lift();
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
